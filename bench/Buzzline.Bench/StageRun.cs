using System.Diagnostics;
using Buzzline.Engine;

namespace Buzzline.Bench;

/// <summary>
/// One stage a chapter (1-10, 2-10, 3-9, 3-10) on the headless host, from the moment every bee is out to the win: the
/// game's real-time factor, that of the same bodies stepped in bare Aether, their ratio, and the bytes allocated per
/// frame meanwhile.
/// </summary>
static class StageRun
{
    static readonly (int Chapter, int Stage)[] Stages = [(0, 9), (1, 9), (2, 8), (2, 9)];
    const int Runs = 5;

    public static void Run()
    {
        foreach (var (chapter, stage) in Stages) Chase.Play(chapter, stage); // warm-up, not printed
        for (var run = 0; run < Runs; run++)
            foreach (var (chapter, stage) in Stages)
            {
                var chase = Chase.Play(chapter, stage);
                Console.WriteLine($"stage {chase.Name}: {chase.Bees:F0} bees, {chase.Steps} steps; real-time factor game {chase.GameFactor:F0}, " +
                                  $"bare Aether {chase.BareFactor:F0}, ratio {chase.GameFactor / chase.BareFactor:F2}; " +
                                  $"{chase.BytesPerFrame:F1} bytes allocated per chase frame; outcome {chase.Outcome}");
            }
    }
}

/// <summary>The chase of one stage measured in the game and in a bare Aether copy of its world.</summary>
/// <param name="StepBytesPerFrame">The part of <paramref name="BytesPerFrame"/> allocated inside Aether's step.</param>
sealed record Chase(string Name, double Bees, long Steps, double GameSeconds, double BareSeconds, double BytesPerFrame, double StepBytesPerFrame,
    long WinFrameBytes, string Outcome)
{
    public const float StepSeconds = 0.02f;

    public double GameFactor => Steps * StepSeconds / GameSeconds;
    public double BareFactor => Steps * StepSeconds / BareSeconds;
    public double GameMicrosecondsPerStep => GameSeconds * 1e6 / Steps;
    public double BareMicrosecondsPerStep => BareSeconds * 1e6 / Steps;

    /// <param name="fromFirstBee">Measures from when the first bee is out, while the others come out, instead of from
    /// when all are out; <see cref="Bees"/> is then the mean number out over the steps.</param>
    public static Chase Play(int chapter, int stage, int? beesPerHive = null, bool fromFirstBee = false)
    {
        using var play = new BenchStage(chapter, stage, beesPerHive);
        while (!(fromFirstBee ? play.BeesOut > 0 : play.AllOut) && !play.Ended) play.Host.RunFrame();
        // the first bee's shape comes with the next step
        for (var step = Time.PhysicsStepCount; fromFirstBee && Time.PhysicsStepCount == step;) play.Host.RunFrame();
        var bare = new BareAether(mostSteps: 5000);
        bare.Capture();

        long frames = 0, bytes = 0, last = 0, stepBytes = 0, lastStepBytes = 0;
        var firstStep = Time.PhysicsStepCount;
        var clock = new Stopwatch();
        while (!play.Ended)
        {
            var step = Time.PhysicsStepCount;
            var stepBefore = Physics2D.World.StepAllocatedBytes;
            var before = GC.GetAllocatedBytesForCurrentThread();
            clock.Start();
            play.Host.RunFrame();
            clock.Stop();
            last = GC.GetAllocatedBytesForCurrentThread() - before;
            lastStepBytes = Physics2D.World.StepAllocatedBytes - stepBefore;
            bytes += last;
            stepBytes += lastStepBytes;
            frames++;
            if (Time.PhysicsStepCount != step) bare.Capture();
        }
        var steps = Time.PhysicsStepCount - firstStep;
        var outcome = play.Outcome();

        var bareClock = Stopwatch.StartNew();
        bare.Replay(StepSeconds);
        bareClock.Stop();
        var chaseFrames = (double)Math.Max(frames - 1, 1);
        return new Chase(play.Name, bare.MeanBeesOut, steps, clock.Elapsed.TotalSeconds, bareClock.Elapsed.TotalSeconds,
            (bytes - last) / chaseFrames, (stepBytes - lastStepBytes) / chaseFrames, last, outcome);
    }
}
