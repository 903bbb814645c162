/*
 * Keeps delayed calls in one shared list and runs those that are due on each update. Scheduling
 * fixes a due time on the scaled or unscaled clock, and the update compares it with that same
 * clock. Cancelling only clears a flag; the entry leaves the list at the end of an update.
 */
namespace Buzzline.Engine;

/// <summary>Delayed calls owned by a node: destroying the node drops them uncalled.</summary>
public static class Timers
{
    public sealed class Handle
    {
        internal SceneNode Owner = null!;
        internal Action Action = null!;
        internal double DueAt;
        internal bool Unscaled;

        public bool IsActive { get; internal set; }

        /// <summary>Drops the call without running it.</summary>
        public void Cancel() => IsActive = false;
    }

    static readonly List<Handle> Scheduled = [];

    internal static void Reset() => Scheduled.Clear();

    public static Handle After(SceneNode owner, float seconds, Action action, bool unscaled = false)
    {
        var handle = new Handle
        {
            Owner = owner,
            Action = action,
            Unscaled = unscaled,
            DueAt = Now(unscaled) + seconds,
            IsActive = true,
        };
        Scheduled.Add(handle);
        return handle;
    }

    public static void CancelAll(SceneNode owner)
    {
        foreach (var handle in Scheduled)
            if (handle.Owner == owner) handle.IsActive = false;
    }

    internal static void Update()
    {
        // Indexing lets an action schedule more calls while the loop runs; one added with zero
        // delay runs in this same pass.
        for (var i = 0; i < Scheduled.Count; i++)
        {
            var handle = Scheduled[i];
            if (!handle.IsActive || Now(handle.Unscaled) + 1e-6 < handle.DueAt) continue;
            // Cleared before the action runs, so a call that throws is logged and not repeated.
            handle.IsActive = false;
            if (handle.Owner.IsDestroyed) continue;
            try
            {
                handle.Action();
            }
            catch (Exception e)
            {
                DebugLog.Exception(e, handle.Owner);
            }
        }
        Scheduled.RemoveAll(static h => !h.IsActive);
    }

    static double Now(bool unscaled) => unscaled ? Time.UnscaledSinceStartPrecise : Time.SinceStartPrecise;
}
