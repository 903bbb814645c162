using System.Diagnostics;
using System.Numerics;
using Buzzline.Content;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Bench;

/// <summary>
/// A whole stage on the headless host with the real content, from the lift of its hint line to the win: the real-time
/// factor (simulated seconds per wall second) and the bytes allocated per frame while every bee is out and chasing.
/// </summary>
static class StageRun
{
    // Stage 1-10: two dogs, three hives, fifteen bees, spikes; the busiest stage of the chapter.
    const int Chapter = 0, Stage = 9;

    // The fifth bee of a hive is out at most 2.6 s after the lift; from then on only the chase runs.
    const float AllOutSeconds = 2.7f;

    const int Runs = 5;

    public static void Run()
    {
        DebugLog.EchoToConsole = false;
        var data = Path.Combine(Path.GetTempPath(), "buzzline-bench-" + Guid.NewGuid().ToString("N"));
        AppFacts.PersistentDataPath = data;
        try
        {
            for (var run = 0; run < Runs; run++) Once(run == 0);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    // The first run warms the code paths up and is not printed.
    static void Once(bool warmUp)
    {
        var backend = new HeadlessBackend();
        using var host = new GameHost(backend, new HostOptions { Seed = 1 });
        GameContent.Install();
        SceneManager.LoadScene(GameManager.GameplaySceneName);
        for (var i = 0; i < 3; i++) host.RunFrame();
        GameManager.Instance.LoadGameplay(GameInformation.Instance.listChapters.GetAndInitStage(Chapter, Stage));
        host.RunFrame();
        DrawHint(backend.Pointer, host);

        var manager = GameplayManager.Instance;
        var frames = 0;
        var chaseFrames = 0;
        long chaseBytes = 0;
        var clock = Stopwatch.StartNew();
        var simulatedStart = Time.SinceStartPrecise;
        while (manager.GameplayStatus != GameplayState.Endgame)
        {
            var chasing = Time.SinceStartPrecise - simulatedStart >= AllOutSeconds;
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrame();
            if (chasing)
            {
                chaseBytes += GC.GetAllocatedBytesForCurrentThread() - before;
                chaseFrames++;
            }
            frames++;
        }
        clock.Stop();
        var simulated = Time.SinceStartPrecise - simulatedStart;
        if (warmUp) return;
        var bees = GameplayUtils.ListBeeInStage.Count(b => b.Node.ActiveInHierarchy);
        Console.WriteLine($"stage 1-{Stage + 1}: {simulated:F1} s simulated in {clock.Elapsed.TotalSeconds:F3} s = real-time factor " +
                          $"{simulated / clock.Elapsed.TotalSeconds:F0}, {frames} frames; while {bees} bees chase: " +
                          $"{chaseBytes / (double)Math.Max(chaseFrames, 1):F1} bytes allocated per frame over {chaseFrames} frames");
    }

    static void DrawHint(HeadlessPointer finger, GameHost host)
    {
        var hint = GameplayManager.Instance.CurrentStageController!._tutorialPath!;
        finger.PressAt(hint[0]);
        host.RunFrame();
        for (var i = 1; i < hint.Count; i++)
        {
            var moves = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(hint[i - 1], hint[i]) / 0.12f));
            for (var m = 1; m <= moves; m++)
            {
                finger.PressAt(Vector3.Lerp(hint[i - 1], hint[i], m / (float)moves));
                host.RunFrame();
            }
        }
        finger.ReleaseAt(hint[^1]);
        host.RunFrame();
    }
}
