using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Xunit.Abstractions;

namespace Buzzline.Smoke.Tests;

/// <summary>
/// An Xvfb server of its own, so a test can drive its pointer and read its pixels without touching anyone's screen.
/// The server picks a free display itself and says which; it is ended with a terminate signal, so it removes its
/// socket (and lock file, where it made one), and whatever a server that died left behind is removed here.
/// </summary>
public sealed partial class VirtualScreen : IDisposable
{
    const int Terminate = 15;
    static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(10);
    static readonly TimeSpan EndPatience = TimeSpan.FromSeconds(10);
    static readonly List<int> StartedNumbers = [];

    readonly Process _server;

    VirtualScreen(Process server, int number)
    {
        _server = server;
        Number = number;
    }

    /// <summary>The display numbers of every server started in this test run, ended or not.</summary>
    public static IReadOnlyList<int> Started => StartedNumbers;

    public int Number { get; }

    /// <summary>The DISPLAY value of the server, such as ":3".</summary>
    public string Display => $":{Number}";

    public int ServerProcessId => _server.Id;

    public static string LockFile(int number) => $"/tmp/.X{number}-lock";

    public static string Socket(int number) => $"/tmp/.X11-unix/X{number}";

    /// <summary>
    /// A server on a display it chose; or null, noted in the test's output, when none starts (which fails the test
    /// where a window is required).
    /// </summary>
    public static VirtualScreen? TryStart(ITestOutputHelper output)
    {
        var screen = TryStart(out var whyNot);
        if (screen is not null) return screen;
        Assert.False(WindowLauncher.Required, "BUZZLINE_REQUIRE_WINDOW=1 but " + whyNot);
        output.WriteLine("not run: " + whyNot);
        return null;
    }

    /// <summary>A server on a display it chose, or null with the reason when Xvfb is not installed or does not start.</summary>
    static VirtualScreen? TryStart(out string whyNot)
    {
        whyNot = "";
        var xvfb = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
        if (xvfb is null)
        {
            whyNot = "Xvfb is not installed (apt-get install xvfb)";
            return null;
        }
        // With -displayfd the server takes the first free display and writes its number once it accepts clients.
        var start = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(argument);
        var server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var announced = server.StandardOutput.ReadLineAsync();
        if (!announced.Wait(StartPatience) || !int.TryParse(announced.Result, out var number))
        {
            whyNot = $"Xvfb did not start: {(server.HasExited ? $"exit {server.ExitCode}" : "no display number")}";
            End(server);
            server.Dispose();
            return null;
        }
        lock (StartedNumbers) StartedNumbers.Add(number);
        return new VirtualScreen(server, number);
    }

    public void Dispose()
    {
        End(_server);
        RemoveLeftovers(Number, _server.Id);
        _server.Dispose();
    }

    // A terminate signal lets the server clean up after itself; a kill is the last resort.
    static void End(Process server)
    {
        if (server.HasExited) return;
        kill(server.Id, Terminate);
        if (server.WaitForExit(EndPatience)) return;
        server.Kill();
        server.WaitForExit();
    }

    // Only what is this server's is removed: another server may have taken the number since.
    static void RemoveLeftovers(int number, int serverProcessId)
    {
        var lockFile = LockFile(number);
        if (File.Exists(lockFile) && int.TryParse(File.ReadAllText(lockFile).Trim(), out var owner) && owner == serverProcessId)
            File.Delete(lockFile);
        if (File.Exists(Socket(number)) && !Answers(Socket(number)))
            File.Delete(Socket(number));
    }

    static bool Answers(string socketPath)
    {
        using var probe = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            probe.Connect(new UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (SocketException refused) when (refused.SocketErrorCode == SocketError.ConnectionRefused)
        {
            return false;
        }
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int pid, int signal);
}
