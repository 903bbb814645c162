namespace Buzzline.Engine;

/// <summary>Chained settings of a tween made this frame: <c>node.TweenMove(p, 0.3f).SetEase(Ease.OutBack).OnComplete(f)</c>.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tweener
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> rounds (-1 for ever); the completion runs after the last one.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tweener
    {
        if (loops == 0 || loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "rounds are -1 or at least 1");
        tween.Loops = loops;
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>Waits this many seconds before the tween takes its start values and plays.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.SetDelay(seconds);
        return tween;
    }

    /// <summary>Runs on real time, untouched by the time scale.</summary>
    public static T SetIgnoreTimeScale<T>(this T tween, bool ignore = true) where T : Tween
    {
        tween.IgnoreTimeScale = ignore;
        return tween;
    }

    /// <summary>Runs once when the tween reaches its end; never when it is killed or its owner is destroyed.</summary>
    public static T OnComplete<T>(this T tween, Action? onComplete) where T : Tween
    {
        tween.SetOnComplete(onComplete);
        return tween;
    }
}
