using Xunit.Abstractions;

namespace Buzzline.Smoke.Tests;

/// <summary>How a test reaches a real window: the user's display, or a virtual one through xvfb-run.</summary>
public static class WindowLauncher
{
    /// <summary>Set by CI: a machine without any way to open a window fails the window tests instead of passing them by.</summary>
    public static bool Required => Environment.GetEnvironmentVariable("BUZZLINE_REQUIRE_WINDOW") == "1";

    /// <summary>
    /// The words to put in front of the app; or false, noted in the test's output, when no window can open here
    /// (which fails the test where a window is required).
    /// </summary>
    public static bool TryFind(ITestOutputHelper output, out IReadOnlyList<string> launcher)
    {
        if (TryFind(out launcher, out var whyNot)) return true;
        Assert.False(Required, "BUZZLINE_REQUIRE_WINDOW=1 but " + whyNot);
        output.WriteLine("not run: " + whyNot);
        return false;
    }

    /// <summary>The words to put in front of the app, or false with the reason no window can open here.</summary>
    public static bool TryFind(out IReadOnlyList<string> launcher, out string whyNot)
    {
        whyNot = "";
        launcher = [];
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return true;
        if (FindOnPath("xvfb-run") is { } xvfbRun)
        {
            // Some xvfb-run versions default to a small 8-bit screen: ask for one that holds the largest window the
            // tests open (the full 1080 × 1920 reference layout), in true colour.
            launcher = [xvfbRun, "-a", "-s", "-screen 0 1280x2048x24"];
            return true;
        }
        whyNot = "no DISPLAY is set and xvfb-run is not installed (apt-get install xvfb xauth)";
        return false;
    }

    static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(folder => Path.Combine(folder, name))
        .FirstOrDefault(File.Exists);
}
