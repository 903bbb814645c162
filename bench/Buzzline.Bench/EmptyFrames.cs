/*
 * Loads a scene of spinners on the headless host, lets it run unmeasured, then times a fixed
 * number of frames and prints the rate and the allocation per frame. Each spinner only adds the
 * frame time to an angle, so what is measured is chiefly the loop that calls it.
 */
using System.Diagnostics;
using Buzzline.Engine;

namespace Buzzline.Bench;

/// <summary>The bare cost of the frame loop: 1,000 nodes with a per-frame component, 10,000 headless frames.</summary>
static class EmptyFrames
{
    sealed class Spinner : Component
    {
        float _angle;
        protected internal override void OnUpdate() => _angle += Time.DeltaTime;
    }

    public static void Run()
    {
        const int nodes = 1000, warmup = 200, frames = 10_000;
        DebugLog.EchoToConsole = false;
        using var host = new GameHost(new HeadlessBackend(), new HostOptions { Seed = 1 });
        SceneManager.Register("Bench", scene =>
        {
            for (var i = 0; i < nodes; i++) new SceneNode("spinner " + i).AddComponent<Spinner>();
        });
        SceneManager.LoadScene("Bench");
        // Loading, first-call compilation and early buffer growth mostly fall in these frames,
        // ahead of both counters.
        for (var i = 0; i < warmup; i++) host.RunFrame();

        // Counts this thread's allocations only.
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) host.RunFrame();
        clock.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        Console.WriteLine($"empty frames: {nodes} nodes, {frames} frames in {clock.Elapsed.TotalSeconds:F2} s = " +
                          $"{frames / clock.Elapsed.TotalSeconds:F0} frames/s, {bytes / (double)frames:F1} bytes allocated per frame");
    }
}
