using Xunit.Abstractions;

namespace Buzzline.Smoke.Tests;

public sealed class AppSmokeTests(ITestOutputHelper output) : IDisposable
{
    const string NoDisplayLine = "no display: set DISPLAY or run with --headless";

    readonly TempFolder _temp = new();

    [Fact]
    public void WindowRunsItsFramesAndSavesTheLastOneAsAPngOfTheWindowSize()
    {
        if (!WindowLauncher.TryFind(out var launcher, out var whyNot))
        {
            Assert.False(WindowLauncher.Required, "BUZZLINE_REQUIRE_WINDOW=1 but " + whyNot);
            output.WriteLine("not run: " + whyNot);
            return;
        }
        var screenshot = _temp.File("last-frame.png");

        var run = AppProcess.Run(launcher, ["--frames", "120", "--screenshot", screenshot, "--data-dir", _temp.Path]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        Assert.Equal((540, 960), PngHeader.ReadSize(screenshot));
    }

    [Fact]
    public void WithoutADisplayTheWindowedAppSaysSoInOneLineAndExits2()
    {
        var run = AppProcess.Run([], ["--frames", "1", "--data-dir", _temp.Path], "DISPLAY", "WAYLAND_DISPLAY");

        Assert.Equal(2, run.ExitCode);
        Assert.Equal(NoDisplayLine + "\n", run.StandardError.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void HeadlessRunNeedsNoDisplayAndKeepsItsLogInTheDataFolder()
    {
        var run = AppProcess.Run([], ["--headless", "--frames", "30", "--seed", "7", "--data-dir", _temp.Path], "DISPLAY", "WAYLAND_DISPLAY");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        Assert.True(File.Exists(_temp.File("buzzline.log")));
    }

    [Theory]
    [InlineData("SIGINT", 2)]
    [InlineData("SIGTERM", 15)]
    public void AQuitSignalWritesTheLastSaveAndExits0(string name, int signal)
    {
        // The boot saves the defaults; the sign-up at its end reaches the files only with the quit save.
        var analytics = Path.Combine(_temp.Path, "urst", "AnalyticStorage.dat");
        var run = AppProcess.RunUntilSignalled(["--headless", "--data-dir", _temp.Path],
            () => File.Exists(_temp.File("analytics-engine.jsonl")), signal);

        Assert.True(run.ExitCode == 0, $"{name}: exit {run.ExitCode}\n{run.StandardError}");
        var key = Buzzline.Content.ContentSettings.Load(AppContext.BaseDirectory).SaveFileKey;
        Assert.Contains("\"isSignedUp\":true", Buzzline.Game.SaveGameSimpleEncoder.EncryptDecrypt(File.ReadAllText(analytics), key));
        Assert.DoesNotContain("still running", run.StandardError);
    }

    [Fact]
    public void UnknownOptionPrintsUsageAndExits2()
    {
        var run = AppProcess.Run([], ["--headless", "--fullscreen"]);

        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("buzzline: unknown option '--fullscreen'\nusage: buzzline [options]\n", run.StandardError.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void FailurePrintsOneLineAndANonZeroCode()
    {
        // A data folder that is a file cannot hold saves.
        var notAFolder = _temp.File("occupied");
        File.WriteAllText(notAFolder, "");

        var run = AppProcess.Run([], ["--headless", "--frames", "1", "--data-dir", notAFolder]);

        Assert.Equal(1, run.ExitCode);
        var lines = run.StandardError.ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');
        Assert.Single(lines);
        Assert.StartsWith($"buzzline: cannot use {notAFolder} as the data folder: ", lines[0]);
    }

    public void Dispose() => _temp.Dispose();
}
