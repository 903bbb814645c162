namespace Buzzline.Engine;

/// <summary>
/// Advances every running tween once a frame, in the order they were made; allocates nothing while it runs, since
/// the running list is linked through the tweens themselves.
/// </summary>
internal static class TweenRunner
{
    sealed class State
    {
        public readonly RunList<Tween> Running = new();
    }

    static RunList<Tween> Running => EngineRun.Current.State<State>().Running;

    static readonly Func<Tween, bool> Leaves = static tween => tween.IsNested || !tween.IsActive;

    internal static int Count => Running.Count;

    internal static void Add(Tween tween) => Running.Add(tween);

    /// <summary>Tweens made during this frame wait for the next one, so a delay counts from the moment it is asked.</summary>
    internal static void Update()
    {
        var running = Running;
        var frame = Time.FrameCount;
        for (var tween = running.First; tween is not null; tween = tween.Next)
        {
            if (tween.IsNested || tween.StartFrame == frame || !tween.IsActive) continue;
            try
            {
                tween.Advance(tween.IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime);
            }
            catch (Exception e)
            {
                tween.Kill();
                GameHost.ReportFault(e, tween.Owner);
            }
        }
        running.RemoveAll(Leaves);
    }

    internal static void KillAll(SceneNode owner)
    {
        for (var tween = Running.First; tween is not null; tween = tween.Next)
            if (tween.Owner == owner && !tween.IsNested) tween.Kill();
    }
}
