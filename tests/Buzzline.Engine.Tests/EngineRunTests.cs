/*
 * Runs one host, dirties the engine's static state, and checks that a second host sees none of it.
 * A further test counts the event that marks the end of a run. Both matter because settings,
 * registrations and handlers here are static and would otherwise pass from one host to the next.
 */
using System.Numerics;

namespace Buzzline.Engine.Tests;

/// <summary>Every host runs on a state of its own: nothing one run leaves behind reaches the next.</summary>
public class EngineRunTests
{
    sealed class Idle : Component;

    [Fact]
    public void A_new_host_starts_from_a_clean_slate_whatever_the_last_run_left()
    {
        var review = new StandInInAppReview();
        using (var first = new HeadlessWorld())
        {
            Time.TimeScale = 0.5f;
            Time.TargetFrameRate = 30;
            Physics2D.Gravity = Vector2.Zero;
            SceneManager.Register("Old", _ => { });
            Resources.Register("thing", new object());
            OutsideServices.InAppReview = review;
            // If this handler outlived its run, the press made in the next one would set it off.
            TouchInput.FingerDown += _ => throw new InvalidOperationException("a handler of the last run");
            var node = new SceneNode("mover");
            // The ten-second tween and the endless routine are both unfinished when the host goes,
            // so the end of the run has to drop them.
            node.TweenMove(Vector3.One, 10f);
            node.AddComponent<Idle>().StartRoutine(Forever());
            first.Step(3);
        }

        using var next = new HeadlessWorld();
        next.Backend.Pointer.Press(new Vector2(10f, 10f));
        next.Step();

        // The frame count is 1 because the new host has stepped once; the three frames of the
        // first must not be added.
        Assert.Equal((1f, -1, 1), (Time.TimeScale, Time.TargetFrameRate, Time.FrameCount));
        Assert.Equal(Physics2D.DefaultGravity, Physics2D.Gravity);
        Assert.False(SceneManager.IsRegistered("Old"));
        Assert.Null(Resources.Load<object>("thing"));
        Assert.NotSame(review, OutsideServices.InAppReview);
        Assert.Equal(0, TweenRunner.Count);
    }

    [Fact]
    public void The_end_of_a_run_is_told_once_when_its_host_goes()
    {
        var ends = 0;
        void Count() => ends++;
        EngineRun.Ended += Count;
        try
        {
            var host = new HeadlessWorld();
            Assert.Equal(0, ends);
            host.Dispose();
            // A second Dispose of the same host must not raise the event again.
            host.Dispose();
            Assert.Equal(1, ends);

            using (new HeadlessWorld()) { }
            Assert.Equal(2, ends);
        }
        finally
        {
            // The event is static, so a handler left on it would go on counting the hosts of other
            // tests.
            EngineRun.Ended -= Count;
        }
    }

    static System.Collections.IEnumerator Forever()
    {
        while (true) yield return null;
    }
}
