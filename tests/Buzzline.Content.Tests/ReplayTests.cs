/*
 * Plays all stages three times, forwards, backwards and in a child process that runs this same
 * assembly as a program, and expects identical lines each time.
 */
using System.Diagnostics;

namespace Buzzline.Content.Tests;

/// <summary>The same seed and the same line give the same game, to the last bit of every body.</summary>
public class ReplayTests
{
    [Fact]
    public void Every_stage_replays_to_the_same_bodies_in_this_process_in_any_order_and_in_a_fresh_one()
    {
        var first = Replay.PlayEveryStage();

        // PlayEveryStage turns its lines back into catalogue order, so the two lists can be
        // compared directly.
        Assert.Equal(first, Replay.PlayEveryStage(backwards: true));
        Assert.Equal(first, ReplayInFreshProcess());
    }

    static List<string> ReplayInFreshProcess()
    {
        var assembly = typeof(ReplayTests).Assembly.Location;
        // Prefers the dotnet host named by the environment and otherwise relies on the one on the
        // PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { "exec", assembly, "replay" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read; otherwise a
        // child filling the error pipe would block and neither side would finish.
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(5)), "the replay process did not end");
        Assert.True(process.ExitCode == 0, $"the replay process failed ({process.ExitCode}): {error.Result}");
        return [.. output.Split('\n', StringSplitOptions.RemoveEmptyEntries)];
    }
}
