namespace Buzzline.Game;

/// <summary>The sign-up flag and event counters.</summary>
public class AnalyticStorage : UserStorage<AnalyticStorage, AnalyticStorage.AnalyticData>
{
    public override string FileName => "AnalyticStorage";

    [Serializable]
    public class AnalyticData : StorageData
    {
        /// <summary>Set once the sign-up event has been sent in this installation.</summary>
        public bool isSignedUp;

        public int countGameplay;
        public int countUsePowerUp;
        public int countAdComplete;
        public int countLeagueGameStart;
        public int countLoginReward;
        public int countGachaDrone;
        public int countGachaEquipment;
        public int countAdClick;
        public int countLuckyWheelSpin;
        public int countPresentOffer;
        public int countUnlockLevel;

        /// <summary>Ad clicks, wheel spins and present offers survive a reset.</summary>
        public override void ResetToDefaultValue()
        {
            isSignedUp = false;
            countGameplay = 0;
            countUsePowerUp = 0;
            countAdComplete = 0;
            countLeagueGameStart = 0;
            countLoginReward = 0;
            countGachaDrone = 0;
            countGachaEquipment = 0;
            countUnlockLevel = 0;
        }
    }
}
