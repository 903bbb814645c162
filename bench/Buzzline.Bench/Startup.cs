using System.Diagnostics;
using System.Globalization;
using Buzzline.Engine;
using Raylib_cs;

namespace Buzzline.Bench;

/// <summary>
/// Start-up as a player meets it: from the launch of the game's process to the end of its first frame (the main menu),
/// beside a bare raylib process that opens the same window and draws one frame. Both run as `dotnet NAME.dll` on the
/// display the bench was given (under xvfb-run without a screen) and tell the time of day their first frame ended.
/// The game runs as published (precompiled, as a player gets it) and as built (compiled as it runs). Cold: the game's
/// raster cache emptied first, so every texture of the menu is rasterized; warm: the cache the run before left.
/// </summary>
static class Startup
{
    const int Runs = 5;
    public const string BareWindowMode = "startup-bare-window";

    public static void Run()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
            throw new InvalidOperationException("startup needs a display: run it under xvfb-run -a");
        var source = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Buzzline.App"));
        var built = Path.Combine(source, "bin", "Release", "net10.0", "buzzline.dll");
        var bench = Path.Combine(AppContext.BaseDirectory, "Buzzline.Bench.dll");
        var data = Directory.CreateTempSubdirectory("buzzline-startup-").FullName;
        try
        {
            var published = Publish(source, Path.Combine(data, "published"));
            var log = Path.Combine(data, "buzzline.log");
            var rasterCache = Path.Combine(data, "raster-cache");
            double Game(string app) => FirstFrame(app, () => File.ReadAllText(log), "--frames", "1", "--data-dir", data);
            double Cold()
            {
                if (Directory.Exists(rasterCache)) Directory.Delete(rasterCache, recursive: true);
                return Game(published);
            }
            double Bare() => FirstFrame(bench, null, BareWindowMode);
            Game(published); // warm the disk caches, not printed
            Game(built);
            Bare();
            for (var run = 0; run < Runs; run++)
            {
                var cold = Cold();
                var warm = Game(published);
                var builtWarm = Game(built);
                var bare = Bare();
                Console.WriteLine($"startup: game to its first main menu frame cold {cold:F3} s, warm {warm:F3} s, built warm {builtWarm:F3} s, " +
                                  $"bare raylib window {bare:F3} s, ratio cold {cold / bare:F2}, warm {warm / bare:F2}, built warm {builtWarm / bare:F2}");
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    // The app as its project publishes it (precompiled), into a folder of its own.
    static string Publish(string project, string folder)
    {
        RunToEnd(new ProcessStartInfo("dotnet", ["publish", project, "-c", "Release", "-o", folder, "--nologo", "-v", "quiet"]), "publishing the app");
        return Path.Combine(folder, "buzzline.dll");
    }

    /// <summary>The other side of the comparison: a window of the game's size, one frame, closed.</summary>
    public static void BareWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.White);
        Raylib.EndDrawing();
        Console.WriteLine($"{GameHost.FirstFrameLine} at {DateTime.UtcNow:O}");
        Raylib.CloseWindow();
    }

    // Seconds from just before the launch to the first frame's end as the process tells it, in its log or on its output.
    static double FirstFrame(string dll, Func<string>? log, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet");
        start.Environment["DOTNET_TieredCompilation"] = "1"; // both start as a player's process does, not as this bench runs
        start.ArgumentList.Add(dll);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        var launched = DateTime.UtcNow;
        var output = RunToEnd(start, Path.GetFileName(dll));
        var text = log?.Invoke() ?? output;
        var line = text.Split('\n').LastOrDefault(l => l.Contains(GameHost.FirstFrameLine))
                   ?? throw new InvalidOperationException($"{Path.GetFileName(dll)} did not tell when its first frame was drawn");
        var drawn = DateTime.Parse(line[(line.LastIndexOf(" at ", StringComparison.Ordinal) + 4)..], CultureInfo.InvariantCulture,
            DateTimeStyles.RoundtripKind);
        return (drawn - launched).TotalSeconds;
    }

    // The process's standard output once it has ended; a failure throws with what it printed.
    static string RunToEnd(ProcessStartInfo start, string what)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{what} failed with exit code {process.ExitCode}: {output}{errors.Result}");
        return output;
    }
}
