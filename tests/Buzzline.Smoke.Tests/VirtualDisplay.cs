using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Buzzline.Smoke.Tests;

/// <summary>
/// A display for windows opened inside the test process: the user's own, or an Xvfb server started for the test
/// and stopped after it (DISPLAY is put back as it was).
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly Process? _server;
    readonly string? _previous = Environment.GetEnvironmentVariable("DISPLAY");

    VirtualDisplay(Process? server) => _server = server;

    /// <summary>A display that holds a 1080 × 1920 window, or false with the reason there is none.</summary>
    public static bool TryOpen(out VirtualDisplay? display, out string whyNot)
    {
        display = null;
        whyNot = "";
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            display = new VirtualDisplay(null);
            return true;
        }
        if (!File.Exists("/usr/bin/Xvfb"))
        {
            whyNot = "no DISPLAY is set and Xvfb is not installed (apt-get install xvfb)";
            return false;
        }
        var number = Enumerable.Range(90, 100).First(n => !File.Exists($"/tmp/.X{n}-lock"));
        var start = new ProcessStartInfo("/usr/bin/Xvfb") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var argument in new[] { $":{number}", "-screen", "0", "1200x2000x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(argument);
        var server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var socket = $"/tmp/.X11-unix/X{number}";
        for (var wait = 0; wait < 100 && !File.Exists(socket) && !server.HasExited; wait++) Thread.Sleep(50);
        if (!File.Exists(socket))
        {
            if (!server.HasExited) server.Kill();
            server.Dispose();
            whyNot = $"Xvfb :{number} did not start";
            return false;
        }
        SetDisplay($":{number}");
        display = new VirtualDisplay(server);
        return true;
    }

    public void Dispose()
    {
        if (_server is null) return;
        SetDisplay(_previous);
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }
        _server.Dispose();
    }

    // The window library reads the process's native environment, which Environment.SetEnvironmentVariable leaves alone.
    static void SetDisplay(string? value)
    {
        Environment.SetEnvironmentVariable("DISPLAY", value);
        if (value is null) unsetenv("DISPLAY");
        else setenv("DISPLAY", value, 1);
    }

    [DllImport("libc")]
    static extern int setenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport("libc")]
    static extern int unsetenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}
