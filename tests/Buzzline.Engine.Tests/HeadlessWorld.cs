/*
 * Builds a game host on a headless backend and loads an empty scene named "Test", so a test can
 * make nodes, advance frames by hand through Step and dispose the host at its end.
 */
using Buzzline.Engine;

namespace Buzzline.Engine.Tests;

/// <summary>A fresh headless host per test, stepped frame by frame.</summary>
public sealed class HeadlessWorld : IDisposable
{
    public HeadlessWorld(int seed = 1)
    {
        DebugLog.EchoToConsole = false;
        Backend = new HeadlessBackend();
        Host = new GameHost(Backend, new HostOptions { Seed = seed });
        SceneManager.Register("Test", _ => { });
        SceneManager.LoadScene("Test");
    }

    public HeadlessBackend Backend { get; }
    public GameHost Host { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Host.RunFrame();
    }

    public void Dispose() => Host.Dispose();
}
