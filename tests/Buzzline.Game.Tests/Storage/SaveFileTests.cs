/*
 * Runs the game's storages end to end: a test takes a DataFolder, may plant save files in it,
 * boots a TestGame on it, then checks the static storage instances, the files on disk and the log.
 * Saves finish in the background, so a test calls WaitForSaves, or disposes the game, before it
 * reads a file a save has just written. Disposing the game also saves the current state, which is
 * how values survive into a second boot. The folder is declared before the game, so it outlives
 * it.
 */
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

public class SaveFileTests
{
    /// <summary>
    /// Compared as a whole string, so field order and every default are pinned here; a new or
    /// reordered field in the record changes this text.
    /// </summary>
    const string FreshGameRecord =
        "{\"CurrentLanguage\":0,\"SettingData\":{\"MusicOn\":true,\"SoundEffectOn\":true,\"VibrationOn\":true}," +
        "\"ClearData\":{\"ChapterDatas\":[]},\"Star\":0,\"RandomSeedValue\":-1,\"ItemData\":{\"coin\":0}}";

    /// <summary>
    /// Registry order, which is the order the log must show. It differs from the alphabetical order
    /// of MainFiles, which is compared with a sorted directory listing.
    /// </summary>
    static readonly string[] LoadLines = ["Load AnalyticStorage completed!", "Load AdsvertisementStorage completed!", "Load GameStorage completed!"];
    static readonly string[] MainFiles = ["AdsvertisementStorage.dat", "AnalyticStorage.dat", "GameStorage.dat"];

    [Fact]
    public void First_start_writes_the_three_files_and_logs_the_loads_in_registry_order()
    {
        using var folder = new DataFolder();
        // The inner block ends the game early, so the read after it sees what the shutdown saved
        // rather than what the load saved.
        using (var game = new TestGame(folder).Boot())
        {
            TestGame.WaitForSaves();
            // Comparing the full listing also proves that no temporary file is left beside the
            // three main ones.
            Assert.Equal(MainFiles, Directory.GetFiles(folder.Saves).Select(Path.GetFileName).Order());
            Assert.Equal(LoadLines, game.LogLines(LogLevel.Message).Where(l => l.StartsWith("Load ")));
            // The defaults are saved as the load finds no file, before the catalogue grows the chapter list.
            Assert.Equal(FreshGameRecord, SaveFiles.ReadJson(folder.SaveFile("GameStorage.dat")));
            Assert.True(GameInformation.Instance.IsInitialized);
        }

        var saved = SaveFiles.ReadJson(folder.SaveFile("GameStorage.dat"));
        // By now the chapter list has grown from empty: the first chapter is open, the second
        // locked, and each starts with one zero stage record.
        Assert.Contains("\"ChapterDatas\":[{\"StageDatas\":[{\"Stars\":0,\"Score\":0}],\"Unlocked\":true},{\"StageDatas\":[{\"Stars\":0,\"Score\":0}],\"Unlocked\":false},", saved);
        Assert.Equal(MainFiles, Directory.GetFiles(folder.Saves).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_second_start_reads_back_what_the_first_saved()
    {
        using var folder = new DataFolder();
        using (new TestGame(folder).Boot())
        {
            // Nothing here calls Save; both changes reach the disk through the disposal at the end
            // of the block.
            GameStorage.Instance.Data.ItemData.coin = 42;
            GameInformation.Instance.listChapters.UpdateWinStage(0, 0, 2, 7);
        }
        using (new TestGame(folder).Boot())
        {
            Assert.Equal(42, GameStorage.Instance.Data.ItemData.coin);
            Assert.Equal(2, GameInformation.Instance.listChapters.GetAndInitStage(0, 0).CurrentStar);
            // Passing -1 for both indexes yields stage 1, the stage after the one won before the
            // restart.
            Assert.Equal(1, GameInformation.Instance.listChapters.GetAndInitStage(-1, -1).StageIndex);
        }
    }

    /// <summary>
    /// Each row holds a label, the ClearData JSON and the star total expected after loading. Null
    /// entries add nothing while their neighbours still count: the last row gives 2 + 1 = 3.
    /// </summary>
    public static TheoryData<string, string, int> NullLists => new()
    {
        { "no chapter list", "{\"ChapterDatas\":null}", 0 },
        { "a null chapter", "{\"ChapterDatas\":[null,{\"StageDatas\":[{\"Stars\":3,\"Score\":0}],\"Unlocked\":true}]}", 3 },
        { "no stage list", "{\"ChapterDatas\":[{\"StageDatas\":null,\"Unlocked\":true},{\"StageDatas\":[{\"Stars\":3,\"Score\":0}],\"Unlocked\":true}]}", 3 },
        { "a null stage", "{\"ChapterDatas\":[{\"StageDatas\":[null,{\"Stars\":2,\"Score\":0}],\"Unlocked\":true},{\"StageDatas\":[{\"Stars\":1,\"Score\":0}],\"Unlocked\":true}]}", 3 },
    };

    [Theory]
    [MemberData(nameof(NullLists))]
    public void A_save_with_null_lists_boots_to_the_main_menu_with_the_rest_of_its_progress_and_so_does_the_next_start(string what, string clearData, int stars)
    {
        using var folder = new DataFolder();
        SaveFiles.WriteJson(folder.SaveFile("GameStorage.dat"), $"{{\"ClearData\":{clearData},\"ItemData\":{{\"coin\":7}}}}");

        // The second pass loads what the first one saved, so a repair made only in memory would
        // show up here. The game is disposed at the end of each pass, which writes that file.
        for (var start = 1; start <= 2; start++)
        {
            using var game = new TestGame(folder).Boot();
            game.Frames();
            // Assert.True is used instead of Assert.Equal because it takes a message, which names
            // the row and the start that failed.
            Assert.True(3 == SceneManager.FindObjectOfType<UIMainMenu>()!._uiChapterListPanel._contentRoot.ChildCount, $"{what}, start {start}: no hand-over");
            Assert.Equal(7, GameStorage.Instance.Data.ItemData.coin);
            Assert.Equal(stars, GameInformation.Instance.listChapters.CurrentStar);
            Assert.Empty(StorageFaults(game));
        }
        Assert.DoesNotContain("null", SaveFiles.ReadJson(folder.SaveFile("GameStorage.dat")));
    }

    [Fact]
    public void A_lone_temporary_file_is_loaded_and_a_main_file_wins_over_it()
    {
        using var folder = new DataFolder();
        // This storage has no main file, so its temporary file is the only source for the 5 coins.
        SaveFiles.WriteJson(folder.SaveFile("GameStorage.tmp"), "{\"ItemData\":{\"coin\":5}}");
        SaveFiles.WriteJson(folder.SaveFile("AnalyticStorage.tmp"), "{\"isSignedUp\":true}");
        // The click count is only in the main file, so reading 3 shows that this file was used and
        // not the temporary one.
        SaveFiles.WriteJson(folder.SaveFile("AnalyticStorage.dat"), "{\"isSignedUp\":false,\"countAdClick\":3}");
        using var game = new TestGame(folder).Boot();

        Assert.Equal(5, GameStorage.Instance.Data.ItemData.coin);
        Assert.Equal(3, AnalyticStorage.Instance.Data.countAdClick);
        Assert.Equal(3, game.LogLines(LogLevel.Message).Count(l => l.StartsWith("Load ")));
    }

    /// <summary>
    /// The rows fail in different ways. The truncated text is cut inside a value, the one with
    /// another key is sound JSON before scrambling, and the last two unscramble to valid JSON that
    /// is not an object.
    /// </summary>
    public static TheoryData<string, byte[]> CorruptFiles => new()
    {
        { "random bytes", [0x93, 0x00, 0xff, 0x41, 0x7b, 0x22, 0xfe] },
        { "truncated", Scrambled("{\"CurrentLanguage\":0,\"SettingData\":{\"MusicOn\":tr") },
        { "empty", [] },
        { "another key", Scrambled("{\"ItemData\":{\"coin\":5}}", "another-key-14") },
        { "not a record", Scrambled("[1,2,3]") },
        { "the JSON null", Scrambled("null") },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void An_unreadable_main_file_boots_to_defaults_and_is_kept_aside(string what, byte[] content)
    {
        using var folder = new DataFolder();
        // The two healthy files carry non-default values, so the test can tell a storage that was
        // loaded from one that was reset.
        SaveFiles.WriteJson(folder.SaveFile("AnalyticStorage.dat"), "{\"isSignedUp\":true,\"countAdClick\":4}");
        SaveFiles.WriteJson(folder.SaveFile("AdsvertisementStorage.dat"), "{\"IsRated\":true}");
        File.WriteAllBytes(folder.SaveFile("GameStorage.dat"), content);

        using (var game = new TestGame(folder).Boot())
        {
            Assert.Equal(3, game.LogLines(LogLevel.Message).Count(l => l.StartsWith("Load ")));
            // Assert.Single with a filter demands exactly one such line, so reporting the same
            // file twice fails too.
            Assert.Single(game.LogLines(LogLevel.Error), l => l.StartsWith("Load GameStorage: GameStorage.dat is unreadable") && l.EndsWith("kept it as GameStorage.dat.unreadable"));
            Assert.Equal(0, GameStorage.Instance.Data.ItemData.coin);
            Assert.True(GameStorage.Instance.Data.SettingData.MusicOn);
            Assert.Equal(-1, GameStorage.Instance.Data.RandomSeedValue);
            // Defaults start with an empty chapter list; the count of 3 shows that the start-up
            // after the failed load still filled it.
            Assert.Equal(3, GameStorage.Instance.Data.ClearData.ChapterDatas.Count);
            // The other storages are untouched: the sign-up went out in an earlier run.
            Assert.Equal(4, AnalyticStorage.Instance.Data.countAdClick);
            Assert.True(AdsvertisementStorage.Instance.Data.IsRated);
            Assert.False(File.Exists(folder.Path + "/" + Buzzline.Engine.AnalyticsEventFile.EngineFileName));
        }
        Assert.True(File.Exists(folder.SaveFile("GameStorage.dat.unreadable")), what);
        Assert.Equal(content, File.ReadAllBytes(folder.SaveFile("GameStorage.dat.unreadable")));
        // Setting the bad file aside frees its name, and a fresh default record is then written
        // under it.
        Assert.StartsWith("{\"CurrentLanguage\":0,", SaveFiles.ReadJson(folder.SaveFile("GameStorage.dat")));
    }

    [Fact]
    public void An_unreadable_main_file_falls_back_to_a_readable_temporary_file_and_earlier_set_aside_files_are_kept()
    {
        using var folder = new DataFolder();
        Directory.CreateDirectory(folder.Saves);
        // This file occupies the first set-aside name, so the newly rejected one has to take the
        // suffix -2 instead of overwriting it.
        File.WriteAllText(folder.SaveFile("GameStorage.dat.unreadable"), "older");
        File.WriteAllBytes(folder.SaveFile("GameStorage.dat"), [1, 2, 3]);
        SaveFiles.WriteJson(folder.SaveFile("GameStorage.tmp"), "{\"ItemData\":{\"coin\":8}}");

        using (new TestGame(folder).Boot())
            Assert.Equal(8, GameStorage.Instance.Data.ItemData.coin);

        Assert.Equal("older", File.ReadAllText(folder.SaveFile("GameStorage.dat.unreadable")));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(folder.SaveFile("GameStorage.dat.unreadable-2")));
        // The state recovered from the temporary file is written back under the main name.
        Assert.Contains("\"coin\":8", SaveFiles.ReadJson(folder.SaveFile("GameStorage.dat")));
    }

    [Fact]
    public void Quitting_while_a_save_runs_still_saves_the_last_state()
    {
        using var folder = new DataFolder();
        using (var game = new TestGame(folder).Boot())
        {
            TestGame.WaitForSaves();
            // The sleeping handler keeps the first save busy for 200 ms, so the block ends while
            // it is still running. The coin becomes 2 after the Save call and no second call
            // follows, so the shutdown has to pick up that value.
            GameStorage.Instance.OnSaveCompleted += () => Thread.Sleep(200);
            GameStorage.Instance.Data.ItemData.coin = 1;
            GameStorage.Instance.Save();
            GameStorage.Instance.Data.ItemData.coin = 2;
        }
        Assert.Contains("\"coin\":2", SaveFiles.ReadJson(folder.SaveFile("GameStorage.dat")));
    }

    [Fact]
    public void Losing_focus_saves_every_storage_and_leaves_no_error_and_no_handler_behind()
    {
        using var folder = new DataFolder();
        using var game = new TestGame(folder).Boot();
        game.Frames();
        TestGame.WaitForSaves();
        // Changing two different storages shows that the save on focus loss is not limited to the
        // game record.
        GameStorage.Instance.Data.ItemData.coin = 11;
        AnalyticStorage.Instance.Data.countGameplay = 6;

        game.Backend.HasFocus = false;
        // The backend flag alone triggers nothing here; a frame has to run for the game to notice
        // the change.
        game.Frames();
        TestGame.WaitForSaves();

        Assert.Contains("\"coin\":11", SaveFiles.ReadJson(folder.SaveFile("GameStorage.dat")));
        Assert.Contains("\"countGameplay\":6", SaveFiles.ReadJson(folder.SaveFile("AnalyticStorage.dat")));
        Assert.Empty(Directory.GetFiles(folder.Saves, "*.tmp"));
        Assert.Empty(StorageFaults(game));
        // A handler left subscribed would run again on later saves and pile up with each loss of
        // focus.
        Assert.All(BaseUserStorage.ListAllStorage, storage => Assert.Null(storage.OnSaveCompleted));
    }

    [Fact]
    public void A_fault_in_a_save_completion_handler_reaches_the_fault_channel_after_the_file_is_replaced()
    {
        using var folder = new DataFolder();
        using var game = new TestGame(folder).Boot();
        TestGame.WaitForSaves();
        // The exception is announced before it is thrown, as it is a deliberate part of this test.
        FaultWatch.Expect<InvalidOperationException>("handler broke");
        var failures = new List<string>();
        GameStorage.Instance.OnSaveFailed += failures.Add;
        // Completion handlers run after the main file is replaced. That is why the save is
        // reported as failed although the file already holds the 7 coins.
        GameStorage.Instance.OnSaveCompleted += () => throw new InvalidOperationException("handler broke");

        GameStorage.Instance.Data.ItemData.coin = 7;
        GameStorage.Instance.Save();
        TestGame.WaitForSaves();

        // Failure handlers get just the exception's message, while the log line also carries its
        // type and the stage that failed.
        Assert.Equal(["handler broke"], failures);
        Assert.Contains("\"coin\":7", SaveFiles.ReadJson(folder.SaveFile("GameStorage.dat")));
        Assert.Contains(game.LogLines(LogLevel.Error), l => l.StartsWith("Save GameStorage failed while reporting the completed save: System.InvalidOperationException: handler broke"));
    }

    [Fact]
    public void A_temporary_file_that_cannot_be_written_reports_the_failure_once_and_keeps_the_main_file()
    {
        using var folder = new DataFolder();
        using var game = new TestGame(folder).Boot();
        TestGame.WaitForSaves();
        // Taken after the waiting saves are done, so a late write from the boot cannot alter the
        // file between the two reads.
        var before = File.ReadAllBytes(folder.SaveFile("GameStorage.dat"));
        // A directory under the temporary file's name makes opening that file for writing fail
        // without touching permissions.
        Directory.CreateDirectory(folder.SaveFile("GameStorage.tmp"));
        var failures = new List<string>();
        GameStorage.Instance.OnSaveFailed += failures.Add;

        GameStorage.Instance.Data.ItemData.coin = 99;
        GameStorage.Instance.Save();
        TestGame.WaitForSaves();

        Assert.Single(failures);
        Assert.Equal(before, File.ReadAllBytes(folder.SaveFile("GameStorage.dat")));
        Assert.Single(game.LogLines(LogLevel.Error), l => l.StartsWith("Save GameStorage failed while writing " + folder.SaveFile("GameStorage.tmp") + ": "));
        // The storage is free again: the next save goes through once the obstacle is gone.
        Directory.Delete(folder.SaveFile("GameStorage.tmp"));
        // The coin is not set again: the 99 stayed in memory through the failed save, and this
        // save writes it.
        GameStorage.Instance.Save();
        TestGame.WaitForSaves();
        Assert.Contains("\"coin\":99", SaveFiles.ReadJson(folder.SaveFile("GameStorage.dat")));
    }

    [Fact]
    public void A_save_folder_that_cannot_be_made_still_lets_the_game_start_on_defaults()
    {
        using var folder = new DataFolder();
        // A plain file at the folder's path makes creating the directory fail, so each of the
        // three storages fails its first save and logs one error.
        File.WriteAllText(folder.Saves, "a file where the save folder should be");
        using var game = new TestGame(folder).Boot();
        game.Frames(3);

        Assert.Equal(LoadLines, game.LogLines(LogLevel.Message).Where(l => l.StartsWith("Load ")));
        Assert.Equal(3, game.LogLines(LogLevel.Error).Count(l => l.StartsWith("Save ") && l.Contains("failed")));
        Assert.Equal(3, GameStorage.Instance.Data.ClearData.ChapterDatas.Count);
        Assert.Equal(GameManager.MainMenuSceneName, SceneManager.ActiveScene.Name);
    }

    /// <summary>Errors of the loads and saves, and any fault; the analytics stand-in logs its events as errors too.</summary>
    static IEnumerable<string> StorageFaults(TestGame game) =>
        game.LogLines(LogLevel.Error).Where(l => l.StartsWith("Load ") || l.StartsWith("Save ") || l.Contains("Exception"));

    /// <summary>
    /// Builds the bytes of a save file from JSON text. The key can be replaced so that a row can
    /// hold content the game's own key does not unscramble.
    /// </summary>
    static byte[] Scrambled(string json, string key = SaveFiles.Key) =>
        System.Text.Encoding.UTF8.GetBytes(SaveGameSimpleEncoder.EncryptDecrypt(json, key));
}
