using System.Reflection;
using Buzzline.App;
using Buzzline.Engine;

const string BootScene = "Boot";

if (!CommandLineParser.TryParse(args, out var options, out var usageError))
{
    Console.Error.WriteLine("buzzline: " + usageError);
    Console.Error.Write(CommandLineParser.Usage);
    return 2;
}

try
{
    AppFacts.Version = VersionText();
    AppFacts.IsDevelopmentBuild = options.Dev || IsDebugBuild();
    AppFacts.PersistentDataPath = options.DataDir is { } dataDir ? Path.GetFullPath(dataDir) : AppFacts.DefaultDataFolder();
    Directory.CreateDirectory(AppFacts.PersistentDataPath);
    OpenLogFile(AppFacts.PersistentDataPath);

    using IBackend backend = options.Headless
        ? new HeadlessBackend { ScreenSize = new(options.WindowWidth, options.WindowHeight) }
        : new RaylibBackend(options.WindowWidth, options.WindowHeight, "Buzzline");
    using var host = new GameHost(backend, new HostOptions { Seed = options.Seed });
    // Until the game's own scenes exist, the app boots into an empty one.
    SceneManager.Register(BootScene, _ => { });
    SceneManager.LoadScene(BootScene);
    host.Run(options.Frames);
    if (options.ScreenshotPath is { } screenshot)
        backend.SaveScreenshot(Path.GetFullPath(screenshot));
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

static void OpenLogFile(string dataFolder)
{
    // One run's log at a time, plus the one before it, so the file never grows without end.
    var log = Path.Combine(dataFolder, "buzzline.log");
    if (File.Exists(log))
        File.Move(log, Path.Combine(dataFolder, "buzzline-previous.log"), overwrite: true);
    DebugLog.OpenFile(log);
}
