/*
 * Runs the built app as a separate process and judges it from outside, by exit code, printed text
 * and the files it leaves. The expected codes are 0 for a good run or help, 1 for a failure at
 * start, and 2 for bad options or a missing display. Tests that need a window first ask
 * WindowLauncher for a way to open one and return early if there is none. xUnit creates a new
 * instance for each test case, so each case has its own temporary folder, disposed at its end.
 */
using Buzzline.App;
using Xunit.Abstractions;

namespace Buzzline.Smoke.Tests;

public sealed class AppSmokeTests(ITestOutputHelper output) : IDisposable
{
    const string NoDisplayLine = "no display: set DISPLAY or run with --headless";

    readonly TempFolder _temp = new();

    [Fact]
    public void WindowRunsItsFramesAndSavesTheLastOneAsAPngOfTheWindowSize()
    {
        if (!WindowLauncher.TryFind(output, out var launcher)) return;
        var screenshot = _temp.File("last-frame.png");

        var run = AppProcess.Run(launcher, ["--frames", "120", "--screenshot", screenshot, "--data-dir", _temp.Path]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        // No --window option was passed, so this also pins the default window size.
        Assert.Equal((540, 960), PngHeader.ReadSize(screenshot));
    }

    [Fact]
    public void WithoutADisplayTheWindowedAppSaysSoInOneLineAndExits2()
    {
        // Removing both variables, with no launcher in front, hides the display even when the
        // tests run on a desktop.
        var run = AppProcess.Run([], ["--frames", "1", "--data-dir", _temp.Path], "DISPLAY", "WAYLAND_DISPLAY");

        Assert.Equal(2, run.ExitCode);
        // Comparing the whole stream proves that nothing else, such as a stack trace, was printed.
        Assert.Equal(NoDisplayLine + "\n", run.StandardError.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void HeadlessRunNeedsNoDisplayAndKeepsItsLogInTheDataFolder()
    {
        var run = AppProcess.Run([], ["--headless", "--frames", "30", "--seed", "7", "--data-dir", _temp.Path], "DISPLAY", "WAYLAND_DISPLAY");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        Assert.True(File.Exists(_temp.File("buzzline.log")));
    }

    /// <summary>
    /// Each case pairs a signal's name, used only in the failure message, with the number handed to
    /// kill.
    /// </summary>
    [Theory]
    [InlineData("SIGINT", 2)]
    [InlineData("SIGTERM", 15)]
    public void AQuitSignalWritesTheLastSaveAndExits0(string name, int signal)
    {
        // The boot saves the defaults; the sign-up at its end reaches the files only with the quit save.
        var analytics = Path.Combine(_temp.Path, "urst", "AnalyticStorage.dat");
        // The analytics file is the sign that the boot has got far enough. A signal sent at once
        // could arrive before the sign-up that the quit save must write.
        var run = AppProcess.RunUntilSignalled(["--headless", "--data-dir", _temp.Path],
            () => File.Exists(_temp.File("analytics-engine.jsonl")), signal);

        Assert.True(run.ExitCode == 0, $"{name}: exit {run.ExitCode}\n{run.StandardError}");
        // The save is stored encoded, so it is decoded with the key from the content beside the
        // tests before its JSON is searched.
        var key = Buzzline.Content.ContentSettings.Load(AppContext.BaseDirectory).SaveFileKey;
        Assert.Contains("\"isSignedUp\":true", Buzzline.Game.SaveGameSimpleEncoder.EncryptDecrypt(File.ReadAllText(analytics), key));
        Assert.DoesNotContain("still running", run.StandardError);
    }

    [Fact]
    public void UnknownOptionPrintsUsageAndExits2()
    {
        // --headless is a valid option, so the refusal can only be about --fullscreen.
        var run = AppProcess.Run([], ["--headless", "--fullscreen"]);

        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("buzzline: unknown option '--fullscreen'\nusage: buzzline [options]\n", run.StandardError.ReplaceLineEndings("\n"));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void HelpPrintsUsageAndExits0(string option)
    {
        var run = AppProcess.Run([], [option]);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.StandardError);
        // The expected text comes from the parser's own constant, so rewording the help does not
        // break this test.
        Assert.Equal(CommandLineParser.Usage + "\n", run.StandardOutput.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void AWindowLargerThanTheScreenOpensAtTheScreensSizeAndARunPrintsNoLibraryChatter()
    {
        if (!WindowLauncher.TryFind(output, out var launcher)) return;
        var screenshot = _temp.File("huge.png");

        var run = AppProcess.Run(launcher, ["--window", "100000x100000", "--frames", "5", "--screenshot", screenshot, "--data-dir", _temp.Path]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        var (width, height) = PngHeader.ReadSize(screenshot);
        // The screen's size varies by machine, so the test only requires something smaller than
        // was asked for.
        Assert.InRange(width, 1, 99_999);
        Assert.InRange(height, 1, 99_999);
        // The size read from the PNG must also be the one named in the warning, which ties the
        // saved frame to the size announced.
        Assert.Contains($"warning: a 100000x100000 window does not fit the {width}x{height} screen: opening {width}x{height}", run.StandardError);
        // Both streams are searched together, since a library may write to either.
        var printed = (run.StandardOutput + run.StandardError).ReplaceLineEndings("\n").Split('\n');
        Assert.DoesNotContain(printed, line => line.StartsWith("INFO:") || line.StartsWith("ALSA lib") || line.Contains("AUDIO:"));
        // A machine with sound prints no such line, and one without may print it only once.
        Assert.True(printed.Count(line => line.Contains("no sound device")) <= 1, string.Join('\n', printed));
    }

    [Fact]
    public void WithDevTheWindowLibrarysWholeLogIsPrinted()
    {
        if (!WindowLauncher.TryFind(output, out var launcher)) return;

        var run = AppProcess.Run(launcher, ["--dev", "--frames", "2", "--data-dir", _temp.Path]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        // The counterpart of the chatter check: an INFO line is forbidden in a normal run and
        // required with --dev.
        Assert.Contains("INFO: Initializing raylib", run.StandardOutput);
    }

    [Fact]
    public void FailurePrintsOneLineAndANonZeroCode()
    {
        // A data folder that is a file cannot hold saves.
        var notAFolder = _temp.File("occupied");
        File.WriteAllText(notAFolder, "");

        var run = AppProcess.Run([], ["--headless", "--frames", "1", "--data-dir", notAFolder]);

        Assert.Equal(1, run.ExitCode);
        // The final newline is trimmed first, or Split would return an empty second entry and the
        // single-line check would fail.
        var lines = run.StandardError.ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');
        Assert.Single(lines);
        // Only the start is compared, which leaves the reason after the colon free to differ.
        Assert.StartsWith($"buzzline: cannot use {notAFolder} as the data folder: ", lines[0]);
    }

    public void Dispose() => _temp.Dispose();
}
