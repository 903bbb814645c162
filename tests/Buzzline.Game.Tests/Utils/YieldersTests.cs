/*
 * Checks the cache of wait objects that routines share: equal durations give the same object, and
 * sharing one must not shorten anybody's wait.
 */
using System.Collections;
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

public class YieldersTests
{
    /// <summary>
    /// Only exact float equality shares a wait: 0 and -0 compare equal, while 0.1 and 0.1000001 are
    /// different floats.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0f, true)]
    [InlineData(0f, -0f, true)]
    [InlineData(0.1f, 0.1000001f, false)]
    [InlineData(2.5f, 2.5f, true)]
    public void One_wait_per_duration(float first, float second, bool same) =>
        Assert.Equal(same, ReferenceEquals(Yielders.Get(first), Yielders.Get(second)));

    [Fact]
    public void The_shared_frame_waits_are_the_engine_ones()
    {
        Assert.Same(WaitForPhysicsStep.Instance, Yielders.FixedStep);
        Assert.Same(WaitForEndOfFrame.Instance, Yielders.EndOfFrame);
    }

    [Fact]
    public void Routines_sharing_a_wait_each_wait_its_full_time()
    {
        using var host = new GameHost(new HeadlessBackend(1f / 60f));
        var waiter = new SceneNode("waiter").AddComponent<Waiter>();
        waiter.StartRoutine(waiter.WaitOnce("first"));
        // Thirty frames of 1/60 s put the second start about 0.5 s after the first, halfway
        // through its one-second wait.
        for (var i = 0; i < 30; i++) host.RunFrame();
        waiter.StartRoutine(waiter.WaitOnce("second"));

        while (waiter.Ended.Count < 2) host.RunFrame();

        Assert.Equal(["first", "second"], waiter.Ended.Select(e => e.Name));
        // The ends must lie as far apart as the starts. If the shared object held the elapsed
        // time, the second routine would finish too early.
        Assert.InRange(waiter.Ended[1].At - waiter.Ended[0].At, 0.49, 0.51);
    }

    public sealed class Waiter : Component
    {
        public List<(string Name, double At)> Ended { get; } = [];

        public IEnumerator WaitOnce(string name)
        {
            yield return Yielders.Get(1f);
            Ended.Add((name, Time.SinceStartPrecise));
        }
    }
}
