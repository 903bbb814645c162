/*
 * Boots the game on a temporary data folder, makes its files misbehave, and checks that progress
 * survives and that each fault is reported. FaultyFiles steps in for the file layer while it is in
 * scope and can fail, hold or kill a chosen operation; saves run in the background, so tests call
 * WaitForSaves before they look at files or logs. A save goes to a .tmp file first and is then
 * moved over the .dat, and a load can fall back on the .tmp, which is why the tests treat the two
 * apart.
 */
using System.Diagnostics;
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

/// <summary>Saves and loads under files that fail, block, hold or die in the middle of a write.</summary>
public class SaveFaultTests
{
    /// <summary>
    /// The three storages that save during a boot, in the order StorageOrder sorts their log lines
    /// by.
    /// </summary>
    static readonly string[] Storages = ["AnalyticStorage", "AdsvertisementStorage", "GameStorage"];

    [Fact]
    public void A_lone_temporary_file_keeps_the_progress_through_a_kill_in_the_middle_of_the_next_save()
    {
        using var folder = new DataFolder();
        SavedProgress.Write(folder, (true, [3, 2]));
        // Leaves the progress in the temporary file alone, as if the game had died after writing
        // it but before the move.
        File.Move(folder.SaveFile("GameStorage.dat"), folder.SaveFile("GameStorage.tmp"));
        using (var files = new FaultyFiles())
        {
            files.KillAt(FileOp.Write, "GameStorage.tmp");
            using var game = new TestGame(folder).Boot();
            game.Frames();
            // Losing the focus makes the game save, which is the write that gets killed.
            game.Backend.HasFocus = false;
            game.Frames();
            TestGame.WaitForSaves();
            // The temporary file has been emptied by now, so the 5 stars found at the next boot (3
            // + 2) can't come from it. The progress must have reached another file before this
            // save touched the old one.
            Assert.Equal(0, new FileInfo(folder.SaveFile("GameStorage.tmp")).Length);
        }

        using (new TestGame(folder).Boot())
            Assert.Equal(5, GameInformation.Instance.listChapters.CurrentStar);
    }

    /// <summary>
    /// A FIFO blocks a reader until somebody writes, the device never ends, and the last file is
    /// one byte over the cap. SetLength gives it that size without writing the bytes. Making a FIFO
    /// needs the mkfifo tool, so these cases want a Unix system.
    /// </summary>
    public static TheoryData<string, Action<string>> NotSaves => new()
    {
        { "a FIFO", path => Process.Start("mkfifo", [path]).WaitForExit() },
        { "a link to a device", path => File.CreateSymbolicLink(path, "/dev/zero") },
        { "a file over the size cap", path => new FileStream(path, FileMode.CreateNew).Using(f => f.SetLength(BaseUserStorage.MaxFileBytes + 1)) },
    };

    [Theory]
    [MemberData(nameof(NotSaves))]
    public async Task A_save_path_that_is_not_a_small_regular_file_is_kept_aside_unread_and_the_next_source_loads(string what, Action<string> make)
    {
        using var folder = new DataFolder();
        SaveFiles.WriteJson(folder.SaveFile("GameStorage.tmp"), "{\"ItemData\":{\"coin\":8}}");
        make(folder.SaveFile("GameStorage.dat"));

        // The boot runs on another thread, so a read stuck on the FIFO or the endless device shows
        // up as a timeout after 30 seconds instead of hanging the test run.
        var boot = Task.Run(() =>
        {
            using var game = new TestGame(folder).Boot();
            game.Frames();
            return (GameStorage.Instance.Data.ItemData.coin, Errors: game.LogLines(LogLevel.Error).ToList());
        });

        var (coin, errors) = await boot.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(8, coin);
        Assert.Single(errors, l => l.StartsWith("Load GameStorage: GameStorage.dat is unreadable") && l.EndsWith("kept it as GameStorage.dat.unreadable"));
        Assert.True(Path.Exists(folder.SaveFile("GameStorage.dat.unreadable")), what);
        // The size is unchanged, so the file was set aside whole, neither cut nor rewritten.
        if (what.Contains("size")) Assert.Equal(BaseUserStorage.MaxFileBytes + 1, new FileInfo(folder.SaveFile("GameStorage.dat.unreadable")).Length);
    }

    /// <summary>
    /// A fault function gets the operation and its path and returns the exception to throw, or null
    /// to let the operation go ahead. The braces in the expected lines are filled with the folder's
    /// real paths in the test.
    /// </summary>
    public static TheoryData<string, Func<FileOp, string, Exception?>, string> FailedSaves => new()
    {
        {
            "the temporary file cannot be written",
            (op, path) => op == FileOp.Write && path.EndsWith("GameStorage.tmp") ? new IOException("No space left on device") : null,
            "Save GameStorage failed while writing {tmp}: No space left on device"
        },
        {
            "the final rename fails",
            (op, path) => op == FileOp.Move && path.EndsWith("GameStorage.tmp") ? new IOException("Read-only file system") : null,
            "Save GameStorage failed while moving {tmp} over {dat}: Read-only file system"
        },
        {
            "a failure that is not the file system's",
            (op, path) => op == FileOp.Write && path.EndsWith("GameStorage.tmp") ? new InvalidOperationException("a fault in the layer") : null,
            "Save GameStorage failed while writing {tmp}: System.InvalidOperationException: a fault in the layer"
        },
        {
            "the save folder cannot be made",
            (op, _) => op == FileOp.CreateDirectory ? new UnauthorizedAccessException("Access denied") : null,
            "Save GameStorage failed while making the save folder {folder}: Access denied"
        },
    };

    [Theory]
    [MemberData(nameof(FailedSaves))]
    public void A_failed_save_is_reported_once_with_its_file_and_reason_and_the_main_file_stays(string what, Func<FileOp, string, Exception?> fault, string line)
    {
        using var folder = new DataFolder();
        using var game = new TestGame(folder).Boot();
        TestGame.WaitForSaves();
        // Taken after the boot's own saves have finished, so that the main file exists and none of
        // them can change it later.
        var before = File.ReadAllBytes(folder.SaveFile("GameStorage.dat"));
        var failures = new List<string>();
        GameStorage.Instance.OnSaveFailed += failures.Add;
        // A failure that is not the file system's is a fault of the code: the fault channel carries it.
        if (line.Contains("Exception:")) FaultWatch.Expect<InvalidOperationException>("a fault in the layer");
        var expected = line.Replace("{tmp}", folder.SaveFile("GameStorage.tmp")).Replace("{dat}", folder.SaveFile("GameStorage.dat")).Replace("{folder}", folder.Saves);

        // The faults last only for this block. The save after it meets working files and must
        // write coin 99, which shows that a failure neither loses the data in memory nor blocks
        // later saves.
        using (new FaultyFiles { Fault = fault })
        {
            GameStorage.Instance.Data.ItemData.coin = 99;
            GameStorage.Instance.Save();
            TestGame.WaitForSaves();
        }

        Assert.Single(failures);
        var reported = Assert.Single(game.LogLines(LogLevel.Error), l => l.StartsWith("Save GameStorage failed"));
        // Only the start is compared, because a failure that isn't the file system's is logged
        // with its full exception text, which runs on after the message.
        Assert.True(reported.StartsWith(expected), $"{what}: {reported}");
        Assert.Equal(before, File.ReadAllBytes(folder.SaveFile("GameStorage.dat")));
        GameStorage.Instance.Save();
        TestGame.WaitForSaves();
        Assert.Contains("\"coin\":99", SaveFiles.ReadJson(folder.SaveFile("GameStorage.dat")));
    }

    [Fact]
    public void A_save_asked_for_while_one_runs_is_dropped()
    {
        using var folder = new DataFolder();
        using var game = new TestGame(folder).Boot();
        TestGame.WaitForSaves();
        var storage = GameStorage.Instance;
        using var files = new FaultyFiles();
        // The gate stops the first save inside its write, so the second call is certain to come
        // while one is running.
        var gate = files.Hold(FileOp.Write, "GameStorage.tmp");

        storage.Data.ItemData.coin = 1;
        storage.Save();
        gate.WaitUntilReached();
        storage.Data.ItemData.coin = 2;
        storage.Save();
        gate.Open();
        TestGame.WaitForSaves();

        // One write in all, so the second request was dropped and not queued. The file holds coin
        // 1 because the data had been captured before the value changed to 2; a further save is
        // needed to store that.
        Assert.Single(files.Done, d => d == (FileOp.Write, "GameStorage.tmp"));
        Assert.Contains("\"coin\":1", SaveFiles.ReadJson(folder.SaveFile("GameStorage.dat")));
        storage.Save();
        TestGame.WaitForSaves();
        Assert.Contains("\"coin\":2", SaveFiles.ReadJson(folder.SaveFile("GameStorage.dat")));
    }

    [Fact]
    public void Saving_all_calls_back_only_for_its_own_saves()
    {
        using var folder = new DataFolder();
        using var game = new TestGame(folder).Boot();
        TestGame.WaitForSaves();
        using var files = new FaultyFiles();
        var gate = files.Hold(FileOp.Write, "GameStorage.tmp");
        // Keeps one storage busy with a save that SaveData did not start.
        GameStorage.Instance.Save();
        gate.WaitUntilReached();

        var first = 0;
        StorageHelper.Instance.SaveData(() => Interlocked.Increment(ref first));
        gate.Open();
        TestGame.WaitForSaves();
        var second = 0;
        StorageHelper.Instance.SaveData(() => Interlocked.Increment(ref second));
        TestGame.WaitForSaves();

        // The first call finds GameStorage busy, so its own save there is dropped and its callback
        // never comes, not even when the older save ends. The second call finds all of them idle
        // and gets one callback for the whole set, not one per storage.
        Assert.Equal((0, 1), (first, second));
        // Neither call may leave its handler behind, or a later, unrelated save would set off an
        // old callback.
        Assert.All(BaseUserStorage.ListAllStorage, storage => Assert.Null(storage.OnSaveCompleted));
    }

    [Fact]
    public void A_read_only_data_folder_starts_with_its_saved_stars_and_reports_each_failed_save_once()
    {
        using var folder = new DataFolder();
        SavedProgress.Write(folder, (true, [3, 3, 1, 0]), (false, [0]), (false, [0]));
        SaveFiles.WriteJson(folder.SaveFile("AnalyticStorage.dat"), "{\"isSignedUp\":true}");
        SaveFiles.WriteJson(folder.SaveFile("AdsvertisementStorage.dat"), "{\"IsRated\":false}");
        var before = Snapshot(folder);
        using var files = new FaultyFiles { Fault = FaultyFiles.ReadOnly };
        using var game = new TestGame(folder);
        try
        {
            DebugLog.OpenFileIn(folder.Path);
            game.Boot();
            game.Frames();
            var menu = SceneManager.FindObjectOfType<UIMainMenu>()!;
            game.Tap(menu._uiMainMenuPanel._chapterListButton.Node);
            game.Seconds(0.7f);
            // The stars of the first chapter add up to 7: 3 + 3 + 1 + 0.
            Assert.Equal("7/ 90", menu._uiChapterListPanel._uiCurrentStar._text.Text);

            game.Backend.HasFocus = false;
            game.Frames();
            TestGame.WaitForSaves();
        }
        finally
        {
            // The log file belongs to DebugLog as a whole and not to one game, so it is closed
            // even when an assertion fails, before another test can write to it.
            DebugLog.CloseFile();
        }

        Assert.Single(game.LogLines(LogLevel.Warning), l => l.StartsWith($"the log file {folder.Path}/buzzline.log cannot be written"));
        var failed = game.LogLines(LogLevel.Error).Where(l => l.StartsWith("Save ")).ToList();
        // The saves may finish in any order, so the lines are sorted before the comparison.
        // Comparing whole lists also proves that each storage reported exactly once.
        Assert.Equal(Storages.Select(s => $"Save {s} failed while writing {folder.SaveFile(s + ".tmp")}: Access to the path '{folder.SaveFile(s + ".tmp")}' is denied."), failed.OrderBy(StorageOrder));
        // No file changed, and none was added either, since the snapshot holds the names as well
        // as the bytes.
        Assert.Equal(before, Snapshot(folder));
    }

    [Fact]
    public void On_a_full_disk_the_game_plays_on_with_its_log_given_up_and_its_saves_failed_and_the_old_files_kept()
    {
        using var folder = new DataFolder();
        // A first boot on a working disk creates the save files that the full disk must then leave
        // alone.
        using (new TestGame(folder).Boot()) { }
        var before = Snapshot(folder);
        using var files = new FaultyFiles { Fault = FaultyFiles.DiskFull };
        var game = new TestGame(folder);
        try
        {
            DebugLog.OpenFileIn(folder.Path);
            game.Boot();
            game.Frames(3);
            Assert.Equal(3, SceneManager.FindObjectOfType<UIMainMenu>()!._uiChapterListPanel._contentRoot.ChildCount);
        }
        finally
        {
            game.Dispose();
            DebugLog.CloseFile();
        }

        Assert.Single(game.LogLines(LogLevel.Warning), l => l.StartsWith($"the log file {folder.Path}/buzzline.log cannot be written (No space left on device)"));
        Assert.Equal(3, game.LogLines(LogLevel.Error).Count(l => l.StartsWith("Save ") && l.EndsWith(".tmp: No space left on device")));
        // Temporary files are left out, as a write that ran out of space may leave one behind; the
        // main files have to match byte for byte.
        Assert.Equal(before.Where(f => f.Name.StartsWith("urst/")), Snapshot(folder).Where(f => f.Name.StartsWith("urst/") && !f.Name.EndsWith(".tmp")));
    }

    [Fact]
    public void A_failing_load_completion_handler_is_logged_and_the_boot_still_hands_over()
    {
        using var folder = new DataFolder();
        SaveFiles.WriteJson(folder.SaveFile("GameStorage.dat"), "{\"ItemData\":{\"coin\":4}}");
        using var game = new TestGame(folder);
        // Added before the boot, because the load it listens to happens there.
        GameStorage.Instance.OnLoadCompleted += () => throw new InvalidOperationException("a broken listener");
        game.Boot();
        game.Frames();

        Assert.Equal(4, GameStorage.Instance.Data.ItemData.coin);
        Assert.Single(game.LogLines(LogLevel.Error), l => l.StartsWith("Load GameStorage: a completion handler failed: System.InvalidOperationException: a broken listener"));
        Assert.Contains("Load GameStorage completed!", game.LogLines(LogLevel.Message));
        Assert.Equal(3, SceneManager.FindObjectOfType<UIMainMenu>()!._uiChapterListPanel._contentRoot.ChildCount);
    }

    [Fact]
    public void A_record_whose_after_load_step_fails_is_treated_as_unreadable()
    {
        using var folder = new DataFolder();
        using var game = new TestGame(folder);
        // Well-formed JSON, but any value other than 0 makes the record's after-load step throw,
        // so it is that step and not the parser that rejects the file.
        SaveFiles.WriteJson(folder.SaveFile("Unwhole.dat"), "{\"value\":1}");
        var completions = 0;
        UnwholeStorage.Instance.OnLoadCompleted += () => completions++;

        UnwholeStorage.Instance.Load();
        TestGame.WaitForSaves();

        // The load still completes, once, with the default value. The rejected file is kept aside
        // and a fresh default record is saved in its place.
        Assert.Equal((0, 1), (UnwholeStorage.Instance.Data.value, completions));
        Assert.True(File.Exists(folder.SaveFile("Unwhole.dat.unreadable")));
        Assert.Equal("{\"value\":0}", SaveFiles.ReadJson(folder.SaveFile("Unwhole.dat")));
    }

    /// <summary>
    /// The space after the name keeps a storage from matching a longer name that begins the same
    /// way. A line that fits none gives -1 and sorts first.
    /// </summary>
    static int StorageOrder(string line) => Array.FindIndex(Storages, s => line.StartsWith($"Save {s} "));

    /// <summary>
    /// Bytes are turned into hex text because arrays inside tuples would compare by reference. The
    /// sorting makes two snapshots of an unchanged folder equal element by element.
    /// </summary>
    static List<(string Name, string Bytes)> Snapshot(DataFolder folder) =>
        [.. Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories).Order()
            .Select(f => (Path.GetRelativePath(folder.Path, f), Convert.ToHexString(File.ReadAllBytes(f))))];

    /// <summary>
    /// A storage whose record accepts only the value 0 after loading, to reach the failure of the
    /// after-load step, which the JSON alone can't bring about.
    /// </summary>
    public sealed class UnwholeStorage : UserStorage<UnwholeStorage, UnwholeStorage.Record>
    {
        public override string FileName => "Unwhole";

        public sealed class Record : StorageData
        {
            public int value;

            public override void ResetToDefaultValue() => value = 0;

            public override void ProcessDataOnLoadCompleted()
            {
                if (value != 0) throw new InvalidOperationException("cannot be made whole");
            }
        }
    }
}

/// <summary>
/// Lets a stream be opened, used and closed in a single expression, as the case tables need; it is
/// closed even when the action throws.
/// </summary>
static class StreamUse
{
    public static void Using(this Stream stream, Action<Stream> use)
    {
        using (stream) use(stream);
    }
}
