/*
 * Pins down the order in which a component's hooks run, from creation to destruction and quitting.
 * Recorder writes a line for each hook into one static list, which the tests compare with the
 * expected sequence after stepping frames. Because the list is shared, a test that reads it clears
 * it before making its own nodes. Other tests cover inactive nodes, components made in mid-frame,
 * templates and what is left over when a new host starts.
 */
using Buzzline.Engine;

namespace Buzzline.Engine.Tests;

public class LifecycleTests
{
    sealed class Recorder : Component
    {
        /// <summary>
        /// Shared by all recorders; the node's name in front of each entry tells them apart.
        /// </summary>
        public static readonly List<string> Calls = [];
        string Tag => Node.Name;
        protected internal override void OnCreate() => Calls.Add(Tag + ".create");
        protected internal override void OnEnable() => Calls.Add(Tag + ".enable");
        protected internal override void OnStart() => Calls.Add(Tag + ".start");
        protected internal override void OnPhysicsStep() => Calls.Add(Tag + ".physics");
        protected internal override void OnUpdate() => Calls.Add(Tag + ".update");
        protected internal override void OnLateUpdate() => Calls.Add(Tag + ".late");
        protected internal override void OnDisable() => Calls.Add(Tag + ".disable");
        protected internal override void OnDestroy() => Calls.Add(Tag + ".destroy");
        protected internal override void OnQuit() => Calls.Add(Tag + ".quit");
    }

    [Fact]
    public void Hooks_run_in_life_order_and_destruction_waits_for_the_end_of_the_frame()
    {
        using var world = new HeadlessWorld();
        // Physics runs at 50 steps a second, so a frame of 0.02 seconds gives exactly one
        // "physics" entry.
        world.Backend.FrameSeconds = 0.02f;
        Recorder.Calls.Clear();
        var node = new SceneNode("a");
        node.AddComponent<Recorder>();
        // Create and enable run inside AddComponent, before any frame.
        Assert.Equal(["a.create", "a.enable"], Recorder.Calls);

        world.Step();
        Assert.Equal(["a.create", "a.enable", "a.start", "a.physics", "a.update", "a.late"], Recorder.Calls);

        Recorder.Calls.Clear();
        EngineObject.Destroy(node);
        // Destroy only books the node for destruction: it still gets a full frame of physics,
        // update and late update before disable and destroy.
        Assert.False(node.IsDestroyed);
        Assert.Empty(Recorder.Calls);
        world.Step();
        Assert.Equal(["a.physics", "a.update", "a.late", "a.disable", "a.destroy"], Recorder.Calls);
        Assert.True(node.IsDestroyed);
    }

    [Fact]
    public void Inactive_node_creates_its_components_when_first_activated()
    {
        using var world = new HeadlessWorld();
        Recorder.Calls.Clear();
        var node = new SceneNode("b");
        // The node has to be inactive before the component is added, otherwise create and enable
        // would run at once.
        node.SetActive(false);
        node.AddComponent<Recorder>();
        world.Step();
        Assert.Empty(Recorder.Calls);

        node.SetActive(true);
        Assert.Equal(["b.create", "b.enable"], Recorder.Calls);
        world.Step();
        Assert.Contains("b.start", Recorder.Calls);
        node.SetActive(false);
        Assert.Equal("b.disable", Recorder.Calls[^1]);
    }

    /// <summary>
    /// In the first case the component is disabled before any frame, so its start is still owed and
    /// comes after enabling. In the second it has started already, and enabling brings no other
    /// start. The step taken while disabled adds nothing in either case.
    /// </summary>
    [Theory]
    [InlineData(false, "c.create c.enable c.disable c.enable c.start c.physics c.update c.late")]
    [InlineData(true, "c.create c.enable c.start c.physics c.update c.late c.disable c.enable c.physics c.update c.late")]
    public void A_component_starts_once_however_often_it_is_disabled_and_enabled(bool stepBeforeDisabling, string calls)
    {
        using var world = new HeadlessWorld();
        world.Backend.FrameSeconds = 0.02f;
        Recorder.Calls.Clear();
        var recorder = new SceneNode("c").AddComponent<Recorder>();
        if (stepBeforeDisabling) world.Step();

        recorder.Enabled = false;
        Assert.False(recorder.IsActiveAndEnabled);
        world.Step();
        recorder.Enabled = true;
        world.Step();

        Assert.Equal(calls.Split(' '), Recorder.Calls);
    }

    [Fact]
    public void A_component_never_created_is_destroyed_without_its_destroy_hook()
    {
        using var world = new HeadlessWorld();
        Recorder.Calls.Clear();
        var node = new SceneNode("d");
        node.SetActive(false);
        node.AddComponent<Recorder>();

        // This destroys at once, so no step is needed. Since create never ran, neither disable nor
        // destroy may be heard.
        EngineObject.DestroyImmediate(node);

        Assert.Empty(Recorder.Calls);
        Assert.True(node.IsDestroyed);
    }

    [Fact]
    public void Component_created_during_update_starts_before_its_first_update_on_the_next_frame()
    {
        using var world = new HeadlessWorld();
        Recorder.Calls.Clear();
        var spawner = new SceneNode("spawner").AddComponent<Spawner>();
        world.Step();
        // The spawner's update made the recorder in this frame: create and enable ran on the spot,
        // but not even the late update of the same frame reaches it.
        Assert.Equal(["late.create", "late.enable"], Recorder.Calls);
        world.Step();
        // The last entry is the node name "late" followed by the late update hook.
        Assert.Equal(["late.create", "late.enable", "late.start", "late.physics", "late.update", "late.late"], Recorder.Calls);
        Assert.NotNull(spawner);
    }

    sealed class Spawner : Component
    {
        bool _done;
        protected internal override void OnUpdate()
        {
            // Without this guard the second frame would make another recorder and add its create
            // and enable to the list.
            if (_done) return;
            _done = true;
            new SceneNode("late").AddComponent<Recorder>();
        }
    }

    [Fact]
    public void Quit_reaches_running_components()
    {
        var world = new HeadlessWorld();
        Recorder.Calls.Clear();
        new SceneNode("q").AddComponent<Recorder>();
        world.Host.Run(maxFrames: 2);
        // Checked before Dispose, so nothing that Dispose does can affect the last entry.
        Assert.Equal("q.quit", Recorder.Calls[^1]);
        world.Dispose();
    }

    [Fact]
    public void Template_hooks_never_run()
    {
        using var world = new HeadlessWorld();
        Recorder.Calls.Clear();
        var template = Template.Create("t");
        template.AddComponent<Recorder>();
        world.Step(3);
        // Not even create is recorded, although an ordinary active node would have it right after
        // AddComponent.
        Assert.Empty(Recorder.Calls);
        Assert.True(template.IsTemplate);
    }

    [Fact]
    public void A_new_host_counts_what_the_last_run_left_alive_as_destroyed()
    {
        SceneNode survivor;
        Component component;
        using (new HeadlessWorld())
        {
            survivor = new SceneNode("survivor");
            // Building the next world loads a scene. The mark keeps that load from being what
            // destroys the node, so the new host itself has to.
            survivor.MarkSurviveSceneLoads();
            component = survivor.AddComponent<Recorder>();
        }
        // Made while no host is running, the template must outlive the start of the next one.
        var template = Template.Create("t");
        template.AddComponent<Recorder>();

        using var next = new HeadlessWorld();

        Assert.True(component.IsDestroyed);
        Assert.True(survivor.IsDestroyed);
        Assert.False(template.IsDestroyed);
    }
}
