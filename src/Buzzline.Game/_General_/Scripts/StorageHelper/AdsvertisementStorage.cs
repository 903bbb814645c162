namespace Buzzline.Game;

/// <summary>The rating flag and ad counters.</summary>
public class AdsvertisementStorage : UserStorage<AdsvertisementStorage, AdsvertisementStorage.AdsvertisementData>
{
    public override string FileName => "AdsvertisementStorage";

    /// <summary>Always a new record, so every field takes its constructor value.</summary>
    public override void InitData()
    {
        _data = new AdsvertisementData();
        _data.ResetToDefaultValue();
    }

    [Serializable]
    public class AdsvertisementData : StorageData
    {
        public bool IsInited;

        /// <summary>Set when the rating flow has started once in this installation.</summary>
        public bool IsRated;

        public int NextLevelShowRateUs;
        public bool IsWatchAds;

        public override void ResetToDefaultValue() => IsInited = false;
    }
}
