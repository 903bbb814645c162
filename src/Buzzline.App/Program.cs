using System.Reflection;
using Buzzline.App;
using Buzzline.Content;
using Buzzline.Engine;
using Buzzline.Engine.Raylib;

if (!CommandLineParser.TryParse(args, out var options, out var usageError))
{
    Console.Error.WriteLine("buzzline: " + usageError);
    Console.Error.WriteLine(CommandLineParser.Usage);
    return 2;
}

if (options.Help)
{
    Console.Out.WriteLine(CommandLineParser.Usage);
    return 0;
}

try
{
    AppFacts.Version = VersionText();
    AppFacts.IsDevelopmentBuild = options.Dev || IsDebugBuild();
    AppFacts.PersistentDataPath = options.DataDir is { } dataDir ? Path.GetFullPath(dataDir) : AppFacts.DefaultDataFolder();
    OpenDataFolder(AppFacts.PersistentDataPath);
    // The content builds on a worker while the window and the sound device open: neither needs the other.
    var content = Task.Run(() => ContentPack.Load(AppContext.BaseDirectory));

    using IBackend backend = options.Headless
        ? new HeadlessBackend { ScreenSize = new(options.WindowWidth, options.WindowHeight) }
        : new RaylibBackend(options.WindowWidth, options.WindowHeight, "Buzzline", wholeLog: options.Dev,
            rasterCache: Path.Combine(AppFacts.PersistentDataPath, "raster-cache")) { KeepsFrames = options.ScreenshotPath is not null };
    using var host = new GameHost(backend, new HostOptions { Seed = options.Seed });
    using var signals = new QuitSignals(host);
    GameContent.Install(content.GetAwaiter().GetResult());
    SceneManager.LoadScene(GameContent.FirstSceneName);
    host.Run(options.Frames);
    if (options.ScreenshotPath is { } screenshot)
        SaveScreenshot(backend, Path.GetFullPath(screenshot));
    return 0;
}
catch (NoDisplayException noDisplay)
{
    Console.Error.WriteLine(noDisplay.Message);
    return 2;
}
catch (Exception failure)
{
    // The whole story goes to the log file; the terminal gets one line.
    DebugLog.EchoToConsole = false;
    DebugLog.Exception(failure);
    Console.Error.WriteLine("buzzline: " + failure.Message);
    return 1;
}
finally
{
    DebugLog.CloseFile();
}

static string VersionText()
{
    var version = typeof(CommandLineOptions).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
    // The build appends "+commit"; players see the plain version.
    return version.Split('+')[0];
}

static bool IsDebugBuild()
{
#if DEBUG
    return true;
#else
    return false;
#endif
}

static void OpenDataFolder(string folder)
{
    try
    {
        Directory.CreateDirectory(folder);
    }
    catch (Exception error) when (error is IOException or UnauthorizedAccessException)
    {
        throw new IOException($"cannot use {folder} as the data folder: {error.Message}", error);
    }
    // A log that cannot be written falls back to standard error; the saves in the folder still load.
    DebugLog.OpenFileIn(folder);
}

static void SaveScreenshot(IBackend backend, string path)
{
    try
    {
        backend.SaveScreenshot(path);
    }
    catch (Exception error) when (error is IOException or UnauthorizedAccessException)
    {
        throw new IOException($"cannot save the screenshot: {error.Message}", error);
    }
}
