using Buzzline.Engine;

namespace Buzzline.Game.Tests.Extensions;

/// <summary>A fresh headless host with an empty scene and one node to run routines on, stepped frame by frame.</summary>
public sealed class HeadlessFrames : IDisposable
{
    /// <summary>A power of two, so that progress sums are exact.</summary>
    public const float FrameSeconds = 1f / 16f;

    private readonly GameHost host;

    public HeadlessFrames(int seed = 1)
    {
        DebugLog.EchoToConsole = false;
        host = new GameHost(new HeadlessBackend(FrameSeconds), new HostOptions { Seed = seed });
        SceneManager.Register("Extensions", _ => { });
        SceneManager.LoadScene("Extensions");
        Runner = new SceneNode("Runner").AddComponent<RoutineRunner>();
    }

    public RoutineRunner Runner { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            host.RunFrame();
        }
    }

    /// <summary>Steps until the routine has ended; fails if it runs past <paramref name="maxFrames"/>.</summary>
    public int StepUntilDone(Routine routine, int maxFrames = 200)
    {
        int frames = 0;
        while (!routine.IsDone)
        {
            Assert.True(frames < maxFrames, "routine did not end");
            Step();
            frames++;
        }
        return frames;
    }

    public void Dispose() => host.Dispose();

    public sealed class RoutineRunner : Component
    {
    }
}
