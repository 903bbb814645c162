/*
 * Checks the rules of the saved records directly, without booting a game: default values, current
 * chapter and stage, coin changes, settings events, and what clearing resets. The storages and
 * event listeners are static, so the constructor and Dispose empty both around each test. The one
 * test that writes files sets the data path and the password itself, since no boot does it.
 */
using GameSerializableObject;

namespace Buzzline.Game.Tests;

public class SavedRecordTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so this runs before every one and removes
    /// whatever earlier tests left in the static registries.
    /// </summary>
    public SavedRecordTests()
    {
        EventManager.RemoveAllListeners();
        BaseUserStorage.ForgetAll();
    }

    public void Dispose()
    {
        EventManager.RemoveAllListeners();
        BaseUserStorage.ForgetAll();
    }

    [Fact]
    public void A_new_chapter_record_is_locked_with_one_empty_stage_record()
    {
        var chapter = new ChaptersData.ChapterData();
        Assert.False(chapter.Unlocked);
        var stage = Assert.Single(chapter.StageDatas);
        Assert.Equal((0, 0), (stage.Stars, stage.Score));
        Assert.Equal(0, chapter.CurrentStageIndex);

        chapter.StageDatas.Clear();
        // Reading the index of an emptied list also puts one stage record back, so this line must
        // come before the count check below.
        Assert.Equal(0, chapter.CurrentStageIndex);
        Assert.Single(chapter.StageDatas);
    }

    /// <summary>
    /// Gaps do not matter: true, false, true gives 2, the last open index. An empty list and a list
    /// with no open chapter both give 0.
    /// </summary>
    [Theory]
    [InlineData(new bool[0], 0)]
    [InlineData(new[] { false, false, false }, 0)]
    [InlineData(new[] { true, false, true }, 2)]
    [InlineData(new[] { true, true, false }, 1)]
    public void The_current_chapter_is_the_highest_open_one(bool[] unlocked, int expected)
    {
        var data = new ChaptersData();
        foreach (var open in unlocked) data.ChapterDatas.Add(new ChaptersData.ChapterData { Unlocked = open });
        Assert.Equal(expected, data.CurrentChapterIndex);
    }

    /// <summary>
    /// A change is applied only if the result is at least 1. So 5 - 4 = 1 is accepted, while 5 - 5
    /// = 0 is refused and leaves 5; even 0 + 0 is refused.
    /// </summary>
    [Theory]
    [InlineData(0, 20, true, 20)]
    [InlineData(5, -4, true, 1)]
    [InlineData(5, -5, false, 5)]
    [InlineData(5, -6, false, 5)]
    [InlineData(0, 0, false, 0)]
    public void Coins_change_only_while_one_remains(int coins, int amount, bool changed, int after)
    {
        var items = new ItemData { coin = coins };
        Assert.Equal(changed, items.ChangeCoin(amount));
        Assert.Equal(after, items.coin);
    }

    [Fact]
    public void Changing_settings_raises_one_storage_event_even_when_nothing_changed()
    {
        var listener = new StorageListener();
        EventManager.AddListener(listener);
        var settings = new SettingData();

        // These are the values a new record already has, so the first event shows that no
        // comparison with the old settings is made.
        settings.ChangeSettings(true, true, true);
        settings.ChangeSettings(false, true, false);

        Assert.Equal([StorageEvent.Name.ChangeSettings, StorageEvent.Name.ChangeSettings], listener.Received);
        // Pins the numeric value of the enum member as well as its name.
        Assert.Equal(2, (int)listener.Received[0]);
        Assert.Equal((false, true, false), (settings.MusicOn, settings.SoundEffectOn, settings.VibrationOn));
    }

    [Fact]
    public void The_random_seed_is_minus_one_after_a_reset_but_zero_when_read_from_a_file_without_it()
    {
        Assert.Equal(-1, GameStorage.Instance.Data.RandomSeedValue);
        // The JSON has no seed, so the field ends up as 0 and not the -1 of a reset. The settings
        // object is missing too, yet it must not be null afterwards.
        GameStorage.Instance.OnLoadDataJson("{\"Star\":1}");
        Assert.Equal(0, GameStorage.Instance.Data.RandomSeedValue);
        Assert.NotNull(GameStorage.Instance.Data.SettingData);
    }

    [Fact]
    public void Clearing_resets_the_rating_flag_but_keeps_three_analytics_counters()
    {
        using var folder = new DataFolder();
        // ClearData also saves, so the path and password must be in place before it is called.
        Buzzline.Engine.AppFacts.PersistentDataPath = folder.Path;
        BaseUserStorage.encodePassword = SaveFiles.Key;
        var ads = AdsvertisementStorage.Instance.Data;
        ads.IsRated = true;
        ads.NextLevelShowRateUs = 4;
        var analytics = AnalyticStorage.Instance.Data;
        (analytics.isSignedUp, analytics.countGameplay, analytics.countAdClick, analytics.countLuckyWheelSpin, analytics.countPresentOffer, analytics.countUnlockLevel) = (true, 1, 2, 3, 4, 5);

        AdsvertisementStorage.Instance.ClearData();
        AnalyticStorage.Instance.ClearData();
        TestGame.WaitForSaves();

        // The two storages clear differently: this one swaps in a new record, so references held
        // to the old one go stale, while the analytics record is reset in place and stays the same
        // object.
        Assert.NotSame(ads, AdsvertisementStorage.Instance.Data);
        Assert.False(AdsvertisementStorage.Instance.Data.IsRated);
        Assert.Equal(0, AdsvertisementStorage.Instance.Data.NextLevelShowRateUs);
        Assert.Same(analytics, AnalyticStorage.Instance.Data);
        // The sign-up flag and the counts 1 and 5 go back to their defaults; the ad click, wheel
        // spin and offer counts keep 2, 3 and 4.
        Assert.Equal((false, 0, 2, 3, 4, 0), (analytics.isSignedUp, analytics.countGameplay, analytics.countAdClick, analytics.countLuckyWheelSpin, analytics.countPresentOffer, analytics.countUnlockLevel));
        Assert.Contains("\"countAdClick\":2", SaveFiles.ReadJson(folder.SaveFile("AnalyticStorage.dat")));
    }

    /// <summary>
    /// Keeps the event names in order of arrival, so a test can check both how many came and which.
    /// </summary>
    sealed class StorageListener : EventListener<StorageEvent>
    {
        public List<StorageEvent.Name> Received { get; } = [];

        public void OnEventTrigger(StorageEvent eventType) => Received.Add(eventType.eventName);
    }
}
