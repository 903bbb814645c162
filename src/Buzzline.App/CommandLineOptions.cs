namespace Buzzline.App;

/// <summary>What the command line asked for; unset options keep these defaults.</summary>
public sealed record CommandLineOptions
{
    public const int DefaultWindowWidth = 540;
    public const int DefaultWindowHeight = 960;

    /// <summary>Print the usage and run nothing.</summary>
    public bool Help { get; init; }

    /// <summary>Run without a window, on a fixed frame time.</summary>
    public bool Headless { get; init; }

    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to save the last frame as PNG; null saves nothing.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Folder for saves and the log; null uses the usual per-user folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Turns on the development-build behaviour in a release build.</summary>
    public bool Dev { get; init; }

    /// <summary>Seed of the shared random generator; null picks one.</summary>
    public int? Seed { get; init; }

    public int WindowWidth { get; init; } = DefaultWindowWidth;

    public int WindowHeight { get; init; } = DefaultWindowHeight;
}
