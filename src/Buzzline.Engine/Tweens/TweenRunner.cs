namespace Buzzline.Engine;

/// <summary>Advances every running tween once a frame, in the order they were made; allocates nothing while it runs.</summary>
internal static class TweenRunner
{
    sealed class State
    {
        public readonly List<Tween> Running = [];
    }

    static List<Tween> Running => EngineRun.Current.State<State>().Running;

    internal static int Count => Running.Count;

    internal static void Add(Tween tween)
    {
        Running.Add(tween);
        tween.Listed = true;
    }

    /// <summary>Tweens made during this frame wait for the next one, so a delay counts from the moment it is asked.</summary>
    internal static void Update()
    {
        var count = Running.Count;
        var frame = Time.FrameCount;
        for (var i = 0; i < count; i++)
        {
            var tween = Running[i];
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
        Running.RemoveAll(Unlist);
    }

    static bool Unlist(Tween tween)
    {
        if (!tween.IsNested && tween.IsActive) return false;
        tween.Listed = false;
        return true;
    }

    internal static void KillAll(SceneNode owner)
    {
        foreach (var tween in Running)
            if (tween.Owner == owner && !tween.IsNested) tween.Kill();
    }
}
