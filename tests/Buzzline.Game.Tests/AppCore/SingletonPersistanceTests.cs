/*
 * Checks that SingletonPersistance registers one manager per type, removes a second one and keeps
 * the first across scene loads. Each test opens its own GameHost, and Probe makes the _isInit flag
 * readable as Registered.
 */
using System.Collections;
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

public class SingletonPersistanceTests
{
    [Fact]
    public void A_second_manager_of_a_type_removes_its_node_and_the_first_stays_registered()
    {
        using var host = new GameHost(new HeadlessBackend());
        var first = new SceneNode("first").AddComponent<Probe>();
        var second = new SceneNode("second").AddComponent<Probe>();

        Assert.Same(first, Probe.Instance);
        Assert.True(first.Registered);
        Assert.False(second.Registered);
        // The removal is not immediate: the second node goes during the next frame, so it must
        // still be alive at this point.
        Assert.False(second.Node.IsDestroyed);
        host.RunFrame();
        Assert.True(second.Node.IsDestroyed);
        Assert.False(first.Node.IsDestroyed);
    }

    [Fact]
    public void After_the_registered_manager_is_destroyed_the_next_one_registers()
    {
        using var host = new GameHost(new HeadlessBackend());
        var first = new SceneNode("first").AddComponent<Probe>();
        // Destroyed at once, without waiting for a frame, so the place is free before the next
        // manager is created.
        EngineObject.DestroyImmediate(first.Node);

        var next = new SceneNode("next").AddComponent<Probe>();

        Assert.Same(next, Probe.Instance);
        Assert.True(next.Registered);
    }

    [Fact]
    public void A_registered_manager_survives_scene_loads()
    {
        using var host = new GameHost(new HeadlessBackend());
        SceneManager.Register("A", _ => new SceneNode("manager").AddComponent<Probe>());
        SceneManager.Register("B", _ => { });
        SceneManager.LoadScene("A");
        var manager = Probe.Instance;

        SceneManager.LoadScene("B");

        Assert.Same(manager, Probe.Instance);
        Assert.False(manager.IsDestroyed);
    }

    public sealed class Probe : SingletonPersistance<Probe>
    {
        public bool Registered => _isInit;

        /// <summary>
        /// There is nothing to start, so completion is reported at once.
        /// </summary>
        public override IEnumerator DoActionOnCreate(Action? onCompleted = null)
        {
            onCompleted?.Invoke();
            yield break;
        }
    }
}
