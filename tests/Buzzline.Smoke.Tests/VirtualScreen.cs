using System.Diagnostics;

namespace Buzzline.Smoke.Tests;

/// <summary>An Xvfb server of its own, so a test can drive its pointer and read its pixels without touching anyone's screen.</summary>
public sealed class VirtualScreen : IDisposable
{
    static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(10);

    readonly Process _server;

    VirtualScreen(Process server, string display)
    {
        _server = server;
        Display = display;
    }

    /// <summary>The DISPLAY value of the server, such as ":93".</summary>
    public string Display { get; }

    /// <summary>A server on the first free display number, or null with the reason when Xvfb is not installed.</summary>
    public static VirtualScreen? TryStart(out string whyNot)
    {
        whyNot = "";
        var xvfb = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
        if (xvfb is null)
        {
            whyNot = "Xvfb is not installed (apt-get install xvfb)";
            return null;
        }
        var number = Enumerable.Range(90, 100).First(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"));
        var start = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in new[] { $":{number}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(argument);
        var server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        var watch = Stopwatch.StartNew();
        while (!File.Exists($"/tmp/.X11-unix/X{number}"))
        {
            if (server.HasExited || watch.Elapsed > StartPatience)
            {
                whyNot = $"Xvfb :{number} did not start";
                server.Dispose();
                return null;
            }
            Thread.Sleep(50);
        }
        return new VirtualScreen(server, $":{number}");
    }

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }
        _server.Dispose();
    }
}
