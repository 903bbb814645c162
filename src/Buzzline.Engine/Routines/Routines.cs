/*
 * Steps enumerators from one yield to the next. Start links a routine and runs it at once up to
 * its first wait; Suspend records the kind of wait and stamps it with the current frame, physics
 * step and end-of-frame tick. The three Resume methods walk the shared list and step the routines
 * of their kinds whose stamp is older than the present count. Stopping or finishing only marks a
 * routine done: it stays linked until the frame or end-of-frame pass sweeps the list.
 */
using System.Collections;

namespace Buzzline.Engine;

/// <summary>
/// Runs every routine at the slot of the frame its wait belongs to, in the order they started; the running list is
/// linked through the routines themselves, so that starting one never grows an array.
/// </summary>
internal static class Routines
{
    sealed class State
    {
        public readonly RunList<Routine> Running = new();
        public long EndOfFrameTick;
    }

    static State Run => EngineRun.Current.State<State>();

    /// <param name="reuse">A finished routine of the same owner that has left the running list is started again
    /// instead of a new one, so that starting allocates nothing; any other is left alone.</param>
    public static Routine Start(Component owner, IEnumerator body, Routine? reuse = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        Routine routine;
        // A done routine can still be linked, waiting for a sweep; adding it again then would
        // reuse a link the list still needs.
        if (reuse is { IsDone: true, Listed: false } && reuse.Owner == owner)
        {
            routine = reuse;
            routine.Restart(body);
        }
        else
        {
            routine = new Routine(owner, body);
        }
        // The caller still gets a routine, already done and never listed, so its body does not run
        // and anything awaiting it goes on at once.
        if (owner.destroyed || !owner.node.ActiveInHierarchy)
        {
            DebugLog.Warning($"routine not started: '{owner.node.Name}' is inactive");
            routine.Finish();
            return routine;
        }
        Run.Running.Add(routine);
        Step(routine);
        return routine;
    }

    public static void StopAll(Component owner)
    {
        // Marks without unlinking, so a routine may call this from inside a pass that is walking
        // the same list.
        for (var routine = Run.Running.First; routine is not null; routine = routine.Next)
            if (routine.Owner == owner) routine.Stop();
    }

    /// <summary>Frames, seconds, conditions and awaited routines: after the per-frame hooks.</summary>
    public static void ResumeFrameWaiters()
    {
        var frame = Time.FrameCount;
        var running = Run.Running;
        for (var routine = running.First; routine is not null; routine = routine.Next)
        {
            // A wait begun in frame 10 is first looked at in frame 11, even a wait of zero seconds
            // or one begun earlier in this very pass.
            if (routine.IsDone || routine.YieldFrame >= frame) continue;
            // The small margin keeps rounding in the clock sum from costing an extra frame. An
            // awaited routine that ends earlier in this pass releases its waiter in the same pass;
            // one that ends later releases it next frame.
            var due = routine.Kind switch
            {
                WaitKind.Frame => true,
                WaitKind.Seconds => Now(routine.Unscaled) + 1e-6 >= routine.ResumeAt,
                WaitKind.Condition => Test(routine),
                WaitKind.Routine => routine.Awaited!.IsDone,
                _ => false,
            };
            if (due) Step(routine);
        }
        running.RemoveAll(IsDone);
    }

    public static void ResumePhysicsWaiters()
    {
        var step = Time.PhysicsStepCount;
        for (var routine = Run.Running.First; routine is not null; routine = routine.Next)
            if (!routine.IsDone && routine.Kind == WaitKind.PhysicsStep && routine.YieldStep < step) Step(routine);
    }

    public static void ResumeEndOfFrameWaiters()
    {
        var run = Run;
        // Raised before the walk: a wait stamped 4 is due when the tick becomes 5, while one begun
        // during this pass is stamped 5 and is left for the next.
        var tick = ++run.EndOfFrameTick;
        for (var routine = run.Running.First; routine is not null; routine = routine.Next)
            if (!routine.IsDone && routine.Kind == WaitKind.EndOfFrame && routine.YieldTick < tick) Step(routine);
        run.Running.RemoveAll(IsDone);
    }

    static readonly Func<Routine, bool> IsDone = static routine => routine.IsDone;

    static double Now(bool unscaled) => unscaled ? Time.UnscaledSinceStartPrecise : Time.SinceStartPrecise;

    static bool Test(Routine routine)
    {
        try
        {
            return routine.Condition!();
        }
        catch (Exception e)
        {
            GameHost.ReportFault(e, routine.Owner);
            // A condition that throws ends its routine; returning false keeps it from being
            // stepped, and the sweep after the walk unlinks it.
            routine.Finish();
            return false;
        }
    }

    static void Step(Routine routine)
    {
        while (!routine.IsDone)
        {
            var top = routine.Stack[^1];
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                GameHost.ReportFault(e, routine.Owner);
                routine.Finish();
                return;
            }
            // The body may have stopped its own routine during MoveNext; whatever it yielded is
            // then ignored.
            if (routine.IsDone) return;
            if (!more)
            {
                // When a nested enumerator ends, the one below it continues in this same step,
                // with no frame lost.
                routine.Stack.RemoveAt(routine.Stack.Count - 1);
                if (routine.Stack.Count == 0) routine.Finish();
                continue;
            }
            if (Suspend(routine, top.Current)) return;
        }
    }

    /// <summary>Records what the routine waits for; false when it goes on in the same step.</summary>
    static bool Suspend(Routine routine, object? yielded)
    {
        routine.YieldFrame = Time.FrameCount;
        routine.YieldStep = Time.PhysicsStepCount;
        routine.YieldTick = Run.EndOfFrameTick;
        switch (yielded)
        {
            case WaitSeconds wait:
                routine.Kind = WaitKind.Seconds;
                routine.Unscaled = wait.Unscaled;
                routine.ResumeAt = Now(wait.Unscaled) + wait.Seconds;
                return true;
            case WaitForPhysicsStep:
                routine.Kind = WaitKind.PhysicsStep;
                return true;
            case WaitForEndOfFrame:
                routine.Kind = WaitKind.EndOfFrame;
                return true;
            case WaitUntil until:
                routine.Kind = WaitKind.Condition;
                routine.Condition = until.Condition;
                return true;
            case Routine awaited:
                // Awaiting a finished routine is no wait: Step loops and moves the same enumerator
                // on.
                if (awaited.IsDone) return false;
                routine.Kind = WaitKind.Routine;
                routine.Awaited = awaited;
                return true;
            case IEnumerator nested:
                // The nested enumerator is now on top of the stack, so Step's loop runs it
                // immediately.
                routine.Stack.Add(nested);
                return false;
            default:
                // Null and any value not matched above wait one frame.
                routine.Kind = WaitKind.Frame;
                return true;
        }
    }
}
