using System.Diagnostics;
using Raylib_cs;

namespace Buzzline.Bench;

/// <summary>
/// Start-up as a player meets it: the game's process from launch to the end of its first frame (the main menu), beside
/// a bare raylib process that opens the same window and draws one frame. Both run as `dotnet NAME.dll` on the display
/// the bench was given (under xvfb-run without a screen).
/// </summary>
static class Startup
{
    const int Runs = 5;
    public const string BareWindowMode = "startup-bare-window";

    public static void Run()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
            throw new InvalidOperationException("startup needs a display: run it under xvfb-run -a");
        var app = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Buzzline.App", "bin",
            "Release", "net10.0", "buzzline.dll"));
        var bench = Path.Combine(AppContext.BaseDirectory, "Buzzline.Bench.dll");
        var data = Directory.CreateTempSubdirectory("buzzline-startup-").FullName;
        try
        {
            Seconds(app, "--frames", "1", "--data-dir", data); // warm the disk caches, not printed
            Seconds(bench, BareWindowMode);
            for (var run = 0; run < Runs; run++)
            {
                var game = Seconds(app, "--frames", "1", "--data-dir", data);
                var bare = Seconds(bench, BareWindowMode);
                Console.WriteLine($"startup: game to its first main menu frame {game:F3} s, bare raylib window {bare:F3} s, ratio {game / bare:F2}");
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The other side of the comparison: a window of the game's size, one frame, closed.</summary>
    public static void BareWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.White);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
    }

    static double Seconds(string dll, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(dll);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var output = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        clock.Stop();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{Path.GetFileName(dll)} exited with {process.ExitCode}: {output.Result}");
        return clock.Elapsed.TotalSeconds;
    }
}
