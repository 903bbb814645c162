using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Buzzline.Smoke.Tests;

/// <summary>Starts the built app (copied beside the tests) as its own process, the way a player would.</summary>
public static partial class AppProcess
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    /// <summary>Runs the app with <paramref name="launcher"/> in front of it (e.g. xvfb-run), or none.</summary>
    public static AppRun Run(IReadOnlyList<string> launcher, IReadOnlyList<string> args, params string[] unsetVariables) =>
        RunProgram("buzzline.dll", launcher, args, unsetVariables);

    /// <summary>Runs a scenario of the smoke tests' window program: its window size and arguments follow the name.</summary>
    public static AppRun RunScene(string scenario, IReadOnlyList<string> launcher, IReadOnlyList<string> args) =>
        RunProgram("Buzzline.Smoke.Scenes.dll", launcher, [scenario, .. args]);

    /// <summary>Runs another program built beside the tests, the same way.</summary>
    public static AppRun RunProgram(string dll, IReadOnlyList<string> launcher, IReadOnlyList<string> args, params string[] unsetVariables)
    {
        string[] command = [.. launcher, DotnetHost, Path.Combine(AppContext.BaseDirectory, dll), .. args];
        var start = new ProcessStartInfo(command[0])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in command.Skip(1))
            start.ArgumentList.Add(argument);
        foreach (var name in unsetVariables)
            start.Environment.Remove(name);

        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start " + command[0]);
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        return Finish(process, command, output, error);
    }

    /// <summary>Runs the app until <paramref name="ready"/> holds, then sends it <paramref name="signal"/> as a terminal or a session manager would.</summary>
    public static AppRun RunUntilSignalled(IReadOnlyList<string> args, Func<bool> ready, int signal)
    {
        string[] command = [DotnetHost, Path.Combine(AppContext.BaseDirectory, "buzzline.dll"), .. args];
        var start = new ProcessStartInfo(command[0]) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in command.Skip(1)) start.ArgumentList.Add(argument);

        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start " + command[0]);
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        var waited = Stopwatch.StartNew();
        while (!ready() && !process.HasExited && waited.Elapsed < Patience) Thread.Sleep(20);
        if (!process.HasExited && kill(process.Id, signal) != 0)
            throw new InvalidOperationException($"could not send signal {signal}: error {Marshal.GetLastPInvokeError()}");
        return Finish(process, command, output, error);
    }

    static AppRun Finish(Process process, string[] command, Task<string> output, Task<string> error)
    {
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the app ran longer than {Patience.TotalSeconds} s: {string.Join(' ', command)}");
        }
        return new AppRun(process.ExitCode, output.Result, error.Result);
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int pid, int signal);
}
