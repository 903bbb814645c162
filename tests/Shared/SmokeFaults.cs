using Buzzline.Engine;

namespace Buzzline.Tests;

/// <summary>A smoke program fails on any fault the engine caught during its run, even when the run itself ended well.</summary>
public static class SmokeFaults
{
    public const int FaultExitCode = 3;

    /// <summary>The run's own exit code, or <see cref="FaultExitCode"/> when it ended well but faults were caught (each already logged).</summary>
    public static int ExitCodeOf(Func<int> run)
    {
        var faults = 0;
        void Count(Fault fault) => Interlocked.Increment(ref faults);
        GameHost.Faulted += Count;
        int code;
        try
        {
            code = run();
        }
        finally
        {
            GameHost.Faulted -= Count;
        }
        if (code != 0 || faults == 0) return code;
        Console.Error.WriteLine($"{faults} fault(s) caught during the run; see the log above");
        return FaultExitCode;
    }
}
