using System.Diagnostics;
using System.Numerics;
using SkiaSharp;

namespace Buzzline.Smoke.Tests;

/// <summary>
/// The real app in a window on a virtual screen, played with the real pointer: taps and drags go through the X
/// server as a mouse's would, and what the window shows is read back from the screen.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;
    const string Title = "Buzzline";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly Process _app;
    readonly X11Client _x;
    readonly Task<string> _errors;
    readonly string _shots;

    GameWindow(Process app, X11Client x, nuint window, string shots)
    {
        _app = app;
        _x = x;
        Window = window;
        _shots = shots;
        _errors = app.StandardError.ReadToEndAsync();
        app.StandardOutput.ReadToEndAsync();
    }

    public nuint Window { get; }

    /// <summary>Starts the app on the screen with that data folder and waits for its window.</summary>
    public static GameWindow Start(VirtualScreen screen, string dataFolder, string shotsFolder)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "buzzline.dll"), "--window", $"{Width}x{Height}", "--data-dir", dataFolder, "--seed", "1" })
            start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = screen.Display;
        var app = Process.Start(start)!;
        var x = X11Client.Open(screen.Display);
        var watch = Stopwatch.StartNew();
        nuint window;
        while ((window = x.FindWindow(Title)) == 0)
        {
            if (app.HasExited || watch.Elapsed > Patience)
                throw new InvalidOperationException($"no game window (exit {(app.HasExited ? app.ExitCode : -1)}): {app.StandardError.ReadToEnd()}");
            Thread.Sleep(50);
        }
        return new GameWindow(app, x, window, Directory.CreateDirectory(shotsFolder).FullName);
    }

    /// <summary>Presses and lifts the mouse at a window point, as a quick tap.</summary>
    public void Tap(Vector2 point)
    {
        _x.MoveTo(Window, point);
        Thread.Sleep(60);
        _x.Button(down: true);
        Thread.Sleep(90);
        _x.Button(down: false);
        Thread.Sleep(60);
    }

    /// <summary>Clicks at a window point with a press and a release that arrive together, shorter than any frame.</summary>
    public void ShortClick(Vector2 point)
    {
        _x.MoveTo(Window, point);
        Thread.Sleep(60);
        _x.Click();
    }

    /// <summary>Presses at the first point, moves through the others at a steady pace, and lifts at the last.</summary>
    public void Drag(IReadOnlyList<Vector2> points)
    {
        var stroke = Stroke(points);
        _x.MoveTo(Window, stroke[0]);
        Thread.Sleep(60);
        _x.Button(down: true);
        foreach (var point in stroke)
        {
            _x.MoveTo(Window, point);
            Thread.Sleep(16);
        }
        Thread.Sleep(60);
        _x.Button(down: false);
    }

    /// <summary>The points of a path a finger passes in one frame after another: about six pixels apart.</summary>
    public static List<Vector2> Stroke(IReadOnlyList<Vector2> points)
    {
        const float pixelsPerFrame = 6f;
        var stroke = new List<Vector2> { points[0] };
        for (var i = 1; i < points.Count; i++)
        {
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(points[i - 1], points[i]) / pixelsPerFrame));
            for (var step = 1; step <= steps; step++) stroke.Add(Vector2.Lerp(points[i - 1], points[i], step / (float)steps));
        }
        return stroke;
    }

    public SKBitmap Grab() => _x.Grab(Window);

    /// <summary>Waits until what the window shows passes the check; false when it never does within the patience.</summary>
    public bool WaitUntil(Func<SKBitmap, bool> check, TimeSpan? patience = null)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < (patience ?? Patience))
        {
            using (var picture = Grab())
                if (check(picture)) return true;
            if (_app.HasExited) return false;
            Thread.Sleep(100);
        }
        return false;
    }

    /// <summary>Saves what the window shows as NAME.png in the screenshots folder and returns its path.</summary>
    public string Shot(string name)
    {
        var path = Path.Combine(_shots, name + ".png");
        using var picture = Grab();
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
        return path;
    }

    /// <summary>Closes the window as a player would and waits for the app to end; returns its exit code and errors.</summary>
    public (int ExitCode, string Errors) Quit()
    {
        _x.Close(Window);
        if (!_app.WaitForExit(Patience)) _app.Kill(entireProcessTree: true);
        _app.WaitForExit();
        return (_app.ExitCode, _errors.Result);
    }

    public void Dispose()
    {
        if (!_app.HasExited)
        {
            _app.Kill(entireProcessTree: true);
            _app.WaitForExit();
        }
        _app.Dispose();
        _x.Dispose();
    }
}
