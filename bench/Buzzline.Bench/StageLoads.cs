using System.Numerics;
using Buzzline.Content;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Bench;

/// <summary>
/// The heap over many stage loads on the headless host: every stage of the catalogue in turn, each started with no
/// line (the bees come out) and played for half a second. A steady game shows the same heap after any number of loads.
/// </summary>
static class StageLoads
{
    static readonly int[] Checkpoints = [50, 200, 400];

    public static void Run()
    {
        DebugLog.EchoToConsole = false;
        var data = Path.Combine(Path.GetTempPath(), "buzzline-bench-" + Guid.NewGuid().ToString("N"));
        AppFacts.PersistentDataPath = data;
        try
        {
            var backend = new HeadlessBackend();
            using var host = new GameHost(backend, new HostOptions { Seed = 1 });
            GameContent.Install();
            SceneManager.LoadScene(GameManager.GameplaySceneName);
            for (var i = 0; i < 3; i++) host.RunFrame();

            var catalogue = GameInformation.Instance.listChapters;
            var loads = 0;
            var heaps = new List<string>();
            foreach (var checkpoint in Checkpoints)
            {
                for (; loads < checkpoint; loads++)
                {
                    GameManager.Instance.LoadGameplay(catalogue.GetAndInitStage(loads / 10 % 3, loads % 10));
                    host.RunFrame();
                    // A press and lift deep in the ground draws no line and starts the bees.
                    backend.Pointer.PressAt(new Vector3(-5f, -9f, 0f));
                    host.RunFrame();
                    backend.Pointer.ReleaseAt(new Vector3(-5f, -9f, 0f));
                    for (var frame = 0; frame < 30; frame++) host.RunFrame();
                }
                heaps.Add($"{GC.GetTotalMemory(forceFullCollection: true) / 1024} KB after {checkpoint}");
            }
            Console.WriteLine("stage loads: heap " + string.Join(", ", heaps));
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }
}
