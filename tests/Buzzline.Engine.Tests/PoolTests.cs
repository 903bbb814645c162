/*
 * Checks how ObjectPool hands out, takes back and makes ahead copies of a template component.
 * Spawn prefers a waiting copy to a new one, TakeBack switches a copy off at once or after a
 * delay, and Prefill fills the pool before the first spawn. Small private components stand as
 * templates, some counting their hook calls. Each test opens a HeadlessWorld first, and those that
 * depend on time or on destruction step it.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Engine.Tests;

public class PoolTests
{
    sealed class Puff : Component;

    static Puff NewTemplate()
    {
        var template = Template.Create("puff");
        template.LocalPosition = new Vector3(0, 1, 0);
        return template.AddComponent<Puff>();
    }

    [Fact]
    public void Taken_back_copy_is_reused_at_the_template_placement()
    {
        using var world = new HeadlessWorld();
        var template = NewTemplate();
        var parent = new SceneNode("parent") { LocalPosition = new Vector3(5, 0, 0) };
        var first = ObjectPool.Spawn(template, parent);
        // Moved away so that the second spawn can only land right if the placement is reset: the
        // parent's 5 and the template's local height of 1 give (5, 1, 0).
        first.Node.LocalPosition = new Vector3(9, 9, 0);
        ObjectPool.TakeBack(first);
        Assert.False(first.Node.ActiveSelf);

        var second = ObjectPool.Spawn(template, parent);
        Assert.Same(first, second);
        Assert.True(second.Node.ActiveInHierarchy);
        Assert.Equal(new Vector3(5, 1, 0), second.Node.Position);
    }

    /// <summary>
    /// Counts its hook calls, which shows whether a copy has really come to life or is only
    /// waiting.
    /// </summary>
    sealed class Hooked : Component
    {
        public int Creations, Enables;
        protected internal override void OnCreate() => Creations++;
        protected internal override void OnEnable() => Enables++;
    }

    [Fact]
    public void Copies_made_ahead_wait_switched_off_without_their_hooks_and_are_handed_out_before_any_new_copy()
    {
        using var world = new HeadlessWorld();
        var template = Template.Create("puff").AddComponent<Hooked>();
        var parent = new SceneNode("parent");

        var made = ObjectPool.Prefill(template, 3, parent);
        // A negative count makes nothing and returns an empty result instead of failing.
        Assert.Empty(ObjectPool.Prefill(template, -1));

        Assert.Equal(3, ObjectPool.Waiting(template));
        Assert.All(made, copy =>
        {
            Assert.False(copy.Node.ActiveSelf);
            Assert.Same(parent, copy.Node.Parent);
            Assert.Equal((0, 0), (copy.Creations, copy.Enables));
        });
        var spawned = Enumerable.Range(0, 3).Select(_ => ObjectPool.Spawn(template, parent)).ToList();
        // Compared as sets, since the order in which waiting copies are handed out is not fixed
        // here.
        Assert.Equal(made.ToHashSet(), spawned.ToHashSet());
        Assert.All(spawned, copy => Assert.Equal((1, 1), (copy.Creations, copy.Enables)));
        Assert.Equal(0, ObjectPool.Waiting(template));
        // With none left waiting, the fourth spawn has to make a copy of its own.
        Assert.DoesNotContain(ObjectPool.Spawn(template, parent), made);
    }

    // Types no other test meets, so that their hooks are read here for the first time.
    sealed class FirstOfItsKind : Component
    {
        protected internal override void OnUpdate() { }
    }

    sealed class ChildOfItsKind : Component
    {
        protected internal override void OnLateUpdate() { }
    }

    [Fact]
    public void Making_copies_ahead_reads_their_hooks_so_that_the_first_spawn_of_a_new_kind_reads_no_type()
    {
        using var world = new HeadlessWorld();
        var template = Template.Create("kind").AddComponent<FirstOfItsKind>();
        // The child has a type of its own, so the copy made ahead must have had the hooks of its
        // whole tree read, not just the root's.
        new SceneNode("child", template.Node).AddComponent<ChildOfItsKind>();
        ObjectPool.Prefill(template, 1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        ObjectPool.Spawn(template, null);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // reading a type's hooks by reflection takes kilobytes; a spawn of a copy made ahead takes at most a list's growth
        Assert.True(allocated < 1024, $"{allocated} bytes");
    }

    [Fact]
    public void Destroyed_copy_is_never_handed_out_again()
    {
        using var world = new HeadlessWorld();
        var template = NewTemplate();
        var first = ObjectPool.Spawn(template, null);
        ObjectPool.TakeBack(first);
        EngineObject.Destroy(first.Node);
        // Destroy takes effect at the end of a frame, so the step is needed before the pool is
        // asked again.
        world.Step();

        var next = ObjectPool.Spawn(template, null);
        Assert.NotSame(first, next);
        Assert.False(next.IsDestroyed);
    }

    [Fact]
    public void Delayed_take_back_happens_on_game_time_and_a_respawn_cancels_it()
    {
        using var world = new HeadlessWorld();
        var template = NewTemplate();
        var copy = ObjectPool.Spawn(template, null);
        ObjectPool.TakeBack(copy, 0.5f);
        // The delay must run out on frame 30 or 31: after 29 frames the copy is still on, after 31
        // it is off.
        world.Step(29);
        Assert.True(copy.Node.ActiveSelf);
        world.Step(2);
        Assert.False(copy.Node.ActiveSelf);

        var again = ObjectPool.Spawn(template, null);
        // A delayed take-back is left pending, then the copy goes back at once and out again.
        // Forty frames outlast the half second, so the old delay would switch the copy off if it
        // still counted.
        ObjectPool.TakeBack(again, 0.5f);
        ObjectPool.TakeBack(again);
        Assert.Same(again, ObjectPool.Spawn(template, null));
        world.Step(40);
        Assert.True(again.Node.ActiveSelf);
    }
}
