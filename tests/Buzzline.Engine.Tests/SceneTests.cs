/*
 * Checks scene loading through SceneManager in a HeadlessWorld, which starts with a scene named
 * Test active. The tests register a builder, or leave it out, ask for a load, and then look at the
 * active scene, the surviving nodes or the log. An async load finishes only when the world steps,
 * so Step stands between the request and its outcome.
 */
using Buzzline.Engine;

namespace Buzzline.Engine.Tests;

public class SceneTests
{
    sealed class Marker : Component
    {
        /// <summary>
        /// Static, so the count outlives a single test and is set back to zero just before the load
        /// that is measured.
        /// </summary>
        public static int Destroyed;
        protected internal override void OnDestroy() => Destroyed++;
    }

    [Fact]
    public void Single_mode_load_keeps_survivors_destroys_the_rest_and_is_done_only_on_a_later_frame()
    {
        using var world = new HeadlessWorld();
        SceneManager.Register("Next", scene => new SceneNode("built").AddComponent<Marker>());
        var survivor = new SceneNode("survivor");
        var child = new SceneNode("child", survivor);
        // Marking the child has to keep its root as well: survivor is not marked itself, yet must
        // outlive the load.
        child.MarkSurviveSceneLoads();
        var doomed = new SceneNode("doomed");
        doomed.AddComponent<Marker>();
        Marker.Destroyed = 0;

        var load = SceneManager.LoadSceneAsync("Next");
        Assert.False(load.IsDone);
        Assert.Equal("Test", SceneManager.ActiveScene.Name);

        world.Step();
        Assert.True(load.IsDone);
        Assert.Equal("Next", SceneManager.ActiveScene.Name);
        Assert.True(doomed.IsDestroyed);
        Assert.Equal(1, Marker.Destroyed);
        Assert.False(survivor.IsDestroyed);
        Assert.True(child.ActiveInHierarchy);
        // The doomed node's Marker is gone by now, so the one found here comes from the Next
        // builder.
        Assert.NotNull(SceneManager.FindObjectOfType<Marker>());
    }

    sealed class Lasting : Component
    {
        protected internal override void OnCreate() => Node.MarkSurviveSceneLoads();
    }

    [Fact]
    public void A_root_that_goes_to_the_survivors_as_its_scene_wakes_leaves_the_roots_after_it_awake()
    {
        using var world = new HeadlessWorld();
        SceneManager.Register("Next", scene =>
        {
            new SceneNode("manager").AddComponent<Lasting>();
            new SceneNode("first");
            new SceneNode("second");
        });

        SceneManager.LoadScene("Next");

        // The manager root has left this list during the load, and the two roots behind it must be
        // neither skipped nor left inactive.
        Assert.Equal(["first", "second"], SceneManager.ActiveScene.Roots.Select(r => r.Name));
        Assert.All(SceneManager.ActiveScene.Roots, r => Assert.True(r.ActiveInHierarchy));
    }

    [Fact]
    public void Loading_an_unknown_scene_is_logged_and_never_done()
    {
        using var world = new HeadlessWorld();
        var errors = new List<string>();
        void Listen(LogLevel level, string text) { if (level == LogLevel.Error) errors.Add(text); }
        DebugLog.Logged += Listen;
        try
        {
            var load = SceneManager.LoadSceneAsync("Missing");
            world.Step(3);
            Assert.False(load.IsDone);
            Assert.Equal(["no scene named 'Missing' is registered"], errors);
        }
        finally
        {
            DebugLog.Logged -= Listen;
        }
    }
}
