/*
 * Checks when routines started on a component take their steps, stop, and can be reused. The
 * theory builds one small scene per named case, lets the routines log what they do with the frame
 * number, and compares the whole log after ten more frames. Two facts cover handing a finished
 * Routine back to StartRoutine and starting hundreds without allocating. The iterator helpers at
 * the end supply the routine bodies, and a shared Mark callback ties them to the log.
 */
using System.Collections;
using Buzzline.Engine;

namespace Buzzline.Engine.Tests;

/// <summary>Each case logs "step@frame" entries; frames last 0.01 s so physics steps every other frame.</summary>
public class RoutineTests
{
    sealed class Host : Component;

    /// <summary>
    /// Starts its routine from inside an update, and so in frame 1 at the earliest, where the other
    /// cases start theirs between frames. Body is cleared after the start; otherwise later updates
    /// would start the same iterator again.
    /// </summary>
    sealed class StartsOnUpdate : Component
    {
        public IEnumerator? Body;
        protected internal override void OnUpdate()
        {
            if (Body is null) return;
            StartRoutine(Body);
            Body = null;
        }
    }

    /// <summary>
    /// One instance yielded by two routines at different times. x waits from frame 0 to 5 and y
    /// from 2 to 7, so the wait itself cannot hold a single deadline for both.
    /// </summary>
    static readonly WaitSeconds SharedWait = new(0.05f);

    /// <summary>
    /// Case names double as the switch labels in Routine_rules, so a renamed row would match no
    /// label and run nothing. An entry at 0 was logged inside StartRoutine, before any frame had
    /// run.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "first step inside start", "a@0 | b@1" },
        { "null waits one frame", "a@0 | b@1 | c@2" },
        { "seconds measured from the yield", "a@0 | b@5" },
        { "one wait shared by two routines", "x@0 | y@2 | x-done@5 | y-done@7" },
        { "physics step", "a@0 | b@2" },
        { "end of frame", "a@1 | end@1" },
        { "condition", "a@0 | b@3" },
        { "nested runs to its end first", "outer@0 | inner@0 | inner-2@1 | outer-2@2" },
        { "stop all from inside finishes the step", "a@0 | stopping@1 | after-stop@1" },
        { "deactivating the node stops it", "a@0 | b@1" },
        { "destroying the node stops it at the end of the frame", "a@0 | b@1" },
        { "an unscaled wait runs on real time while time stands still", "a@3 | s@3 | b@8" },
        { "a frame wait yielded in an update resumes the next frame", "a@1 | b@2 | c@3" },
        { "a routine started by a routine waits its frame too", "a@0 | b@1 | c@1 | d@2" },
        { "no start on an inactive owner, nor later when it wakes", "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Routine_rules(string name, string expected)
    {
        using var world = new HeadlessWorld();
        world.Backend.FrameSeconds = 0.01f;
        var log = new List<string>();
        var host = new SceneNode("host").AddComponent<Host>();
        int flag = 0;
        void Mark(string entry) => log.Add($"{entry}@{Time.FrameCount}");

        switch (name)
        {
            case "first step inside start":
                host.StartRoutine(Steps(Mark, ("a", null), ("b", null)));
                Assert.Equal("a@0", log[0]);
                break;
            case "null waits one frame":
                host.StartRoutine(Steps(Mark, ("a", null), ("b", null), ("c", null)));
                break;
            case "seconds measured from the yield":
                // At 0.01 s a frame, 0.05 s yielded at frame 0 is over at frame 5.
                host.StartRoutine(Steps(Mark, ("a", new WaitSeconds(0.05f)), ("b", null)));
                break;
            case "one wait shared by two routines":
                host.StartRoutine(Steps(Mark, ("x", SharedWait), ("x-done", null)));
                world.Step(2);
                host.StartRoutine(Steps(Mark, ("y", SharedWait), ("y-done", null)));
                break;
            case "physics step":
                host.StartRoutine(Steps(Mark, ("a", WaitForPhysicsStep.Instance), ("b", null)));
                break;
            case "end of frame":
                // Begun in the update of frame 1, the routine must resume at the end of that same
                // frame, not of the next.
                host.Node.AddComponent<StartsOnUpdate>().Body = Steps(Mark, ("a", WaitForEndOfFrame.Instance), ("end", null));
                break;
            case "condition":
                host.StartRoutine(Steps(Mark, ("a", new WaitUntil(() => flag == 1)), ("b", null)));
                // Two frames pass with the condition false; the flag then turns, and the check in
                // frame 3 lets b through.
                world.Step(2);
                flag = 1;
                break;
            case "nested runs to its end first":
                // The inner steps start in the same call as the outer one. Inner-2 still waits out
                // its own null, and when the inner routine ends in frame 2 the outer one goes on
                // in that frame.
                host.StartRoutine(Steps(Mark, ("outer", Steps(Mark, ("inner", null), ("inner-2", null))), ("outer-2", null)));
                break;
            case "stop all from inside finishes the step":
                host.StartRoutine(StopsItself(host, Mark));
                break;
            case "deactivating the node stops it":
                host.StartRoutine(Steps(Mark, ("a", null), ("b", null), ("c", null)));
                world.Step();
                // Off and on again with no frame between: the routine is stopped for good, so c is
                // not logged even though the node is active.
                host.Node.SetActive(false);
                host.Node.SetActive(true);
                break;
            case "an unscaled wait runs on real time while time stands still":
                Time.TimeScale = 0f;
                world.Step(3); // the clocks part: real time 0.03 s, game time 0
                // Both start at frame 3. Five frames of real time bring b at frame 8, while the
                // scaled wait beside it sees no game time pass and never ends.
                host.StartRoutine(Steps(Mark, ("a", new WaitSeconds(0.05f, unscaled: true)), ("b", null)));
                host.StartRoutine(Steps(Mark, ("s", new WaitSeconds(0.01f)), ("scaled never", null)));
                break;
            case "a frame wait yielded in an update resumes the next frame":
                // The null is yielded in the update of frame 1 and must last until frame 2, even
                // if routines are advanced later in frame 1.
                host.Node.AddComponent<StartsOnUpdate>().Body = Steps(Mark, ("a", null), ("b", null), ("c", null));
                break;
            case "a routine started by a routine waits its frame too":
                host.StartRoutine(Starts(host, Mark));
                break;
            case "no start on an inactive owner, nor later when it wakes":
                host.Node.SetActive(false);
                // The returned routine is already done, so the caller gets an object to ask rather
                // than null, and waking the node starts nothing.
                Assert.True(host.StartRoutine(Steps(Mark, ("a", null), ("b", null))).IsDone);
                host.Node.SetActive(true);
                break;
            case "destroying the node stops it at the end of the frame":
                host.StartRoutine(Steps(Mark, ("a", null), ("b", null), ("c", null)));
                // Destruction waits for the end of the frame, so b still runs in frame 1 and c
                // does not.
                EngineObject.Destroy(host.Node);
                break;
        }
        world.Step(10);
        Assert.Equal(expected, string.Join(" | ", log));
    }

    /// <summary>
    /// StartRoutine's last argument offers an old Routine for reuse. It is taken only when it is
    /// done, has left the running list and belongs to the same owner; in the other cases a new one
    /// is returned.
    /// </summary>
    [Fact]
    public void A_finished_routine_is_started_again_only_once_it_has_left_the_running_list()
    {
        using var world = new HeadlessWorld();
        var log = new List<string>();
        var host = new SceneNode("host").AddComponent<Host>();
        var other = new SceneNode("other").AddComponent<Host>();
        void Mark(string entry) => log.Add($"{entry}@{Time.FrameCount}");

        var first = host.StartRoutine(Steps(Mark, ("a", null), ("b", null)));
        // Refused because the first routine is still running.
        Assert.NotSame(first, host.StartRoutine(Steps(Mark, ("running", null)), first));
        host.StopAllRoutines();
        // Stopped, but no frame has passed yet to clear it from the running list, so it is refused
        // again.
        Assert.NotSame(first, host.StartRoutine(Steps(Mark, ("stopped this frame", null)), first));
        world.Step();
        // Now free, yet it was made for host, so another owner does not get it.
        Assert.NotSame(first, other.StartRoutine(Steps(Mark, ("other owner", null)), first));

        host.StartRoutine(Steps(Mark, ("before", null), ("before-2", null)));
        // The reused routine takes its place after the one started just before it, as the log
        // shows with before-2 ahead of again-2.
        var again = host.StartRoutine(Steps(Mark, ("again", null), ("again-2", null)), first);
        Assert.Same(first, again);
        Assert.False(again.IsDone);
        world.Step(3);
        Assert.True(again.IsDone);
        Assert.Equal("a@0 | running@0 | stopped this frame@0 | other owner@1 | before@1 | again@1 | before-2@2 | again-2@2",
            string.Join(" | ", log));
    }

    /// <summary>Waits one frame, then ends; begun again for every start.</summary>
    sealed class OneFrame : IEnumerator
    {
        bool _waited;
        public int Ends;
        /// <summary>
        /// Rewinds the wait but leaves Ends alone, so Ends counts completed runs over the object's
        /// whole life. The same object serves again and no new iterator is allocated.
        /// </summary>
        public OneFrame Begin()
        {
            _waited = false;
            return this;
        }
        public bool MoveNext()
        {
            if (_waited) Ends++;
            // The first call sets the flag and returns true, which waits one frame on a null
            // Current. The second finds it set, has counted an end, and returns false.
            return !_waited && (_waited = true);
        }
        public object? Current => null;
        public void Reset() => throw new NotSupportedException();
    }

    [Fact]
    public void Routines_made_ahead_take_the_first_start_and_hundreds_run_at_once_without_allocating()
    {
        using var world = new HeadlessWorld();
        var host = new SceneNode("host").AddComponent<Host>();
        var bodies = Enumerable.Range(0, 300).Select(_ => new OneFrame()).ToArray();
        // NewRoutine gives a routine that has not started and reports itself done, which makes it
        // fit to be passed to StartRoutine.
        var routines = bodies.Select(_ => host.NewRoutine()).ToArray();
        Assert.All(routines, r => Assert.True(r.IsDone));
        var started = new Routine[bodies.Length];
        host.StartRoutine(bodies[0].Begin(), routines[0]); // the code's own first run
        // Lets the trial run end and leave the running list, so that routine 0 can be taken again
        // in the measured loop.
        world.Step(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < bodies.Length; i++) started[i] = host.StartRoutine(bodies[i].Begin(), routines[i]);
        // Read before the frames run, so the figure covers the 300 starts.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        world.Step(2);

        Assert.Equal(0, bytes);
        Assert.Equal(routines, started);
        // The first body ended twice, once in the trial run and once here; the others ended once.
        Assert.Equal([2, .. Enumerable.Repeat(1, bodies.Length - 1)], bodies.Select(b => b.Ends));
    }

    /// <summary>
    /// Logs an entry, then yields the wait that follows it, so a wait delays the next entry. The
    /// last wait is still served before the routine ends.
    /// </summary>
    static IEnumerator Steps(Action<string> mark, params (string Entry, object? Wait)[] steps)
    {
        foreach (var (entry, wait) in steps)
        {
            mark(entry);
            yield return wait;
        }
    }

    /// <summary>
    /// Starts a second routine in frame 1 and then ends. The new one logs c inside that call but d
    /// only in frame 2, so it is not advanced twice in the frame it began in.
    /// </summary>
    static IEnumerator Starts(Component host, Action<string> mark)
    {
        mark("a");
        yield return null;
        mark("b");
        host.StartRoutine(Steps(mark, ("c", null), ("d", null)));
    }

    /// <summary>
    /// Stops its own owner's routines midway. The code up to the next yield still runs, which is
    /// why after-stop is logged and never is not.
    /// </summary>
    static IEnumerator StopsItself(Component host, Action<string> mark)
    {
        mark("a");
        yield return null;
        mark("stopping");
        host.StopAllRoutines();
        mark("after-stop");
        yield return null;
        mark("never");
    }
}
