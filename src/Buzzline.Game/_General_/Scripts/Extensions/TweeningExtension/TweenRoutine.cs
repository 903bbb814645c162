using System.Collections;
using Buzzline.Engine;

namespace TweeningExtension;

/// <summary>
/// A run-once routine that carries a working copy of a value from its start to a target and hands every new
/// value to a callback. Every tween form shares it and supplies only how its components move.
/// </summary>
internal sealed class TweenRoutine<TValue, TTarget> : IEnumerator
    where TValue : struct
{
    private readonly TValue start;
    private readonly TTarget target;
    private readonly float duration;
    private readonly Interpolation interpolation;
    private readonly Action<TValue> callbackOnChange;
    private readonly TweenStep<TValue, TTarget> step;
    private readonly TweenClock clock;
    private readonly bool reportsChangesOnly;

    private float t;
    private TValue value;
    private TValue lastReported;
    private bool started;
    private bool finished;

    /// <param name="reportsChangesOnly">Skip the callback when the value did not change (int tweens).</param>
    public TweenRoutine(TValue start, TTarget target, float duration, Action<TValue> callbackOnChange,
        Interpolation interpolation, TweenStep<TValue, TTarget> step, TweenClock clock = TweenClock.Scaled,
        bool reportsChangesOnly = false)
    {
        this.start = start;
        this.target = target;
        this.duration = duration;
        this.callbackOnChange = callbackOnChange;
        this.interpolation = interpolation;
        this.step = step;
        this.clock = clock;
        this.reportsChangesOnly = reportsChangesOnly;
    }

    public object? Current { get; private set; }

    public bool MoveNext()
    {
        if (finished)
        {
            return false;
        }
        if (!started)
        {
            started = true;
            t = 0f;
            value = start;
            lastReported = start;
        }
        else if (t >= 1f)
        {
            finished = true;
            Current = null;
            return false;
        }
        Advance();
        Current = clock == TweenClock.PhysicsStep ? WaitForPhysicsStep.Instance : null;
        return true;
    }

    /// <summary>A tween cannot be rewound.</summary>
    public void Reset() => throw new NotSupportedException();

    private void Advance()
    {
        // A duration of 0 or less completes at once; dividing by it would stall the routine or give not-a-number.
        t = duration > 0f ? t + StepTime() / duration : 1f;
        step(ref value, start, target, Math.Clamp(t, 0f, 1f), interpolation);
        if (reportsChangesOnly && EqualityComparer<TValue>.Default.Equals(value, lastReported))
        {
            return;
        }
        lastReported = value;
        callbackOnChange(value);
    }

    private float StepTime() => clock switch
    {
        TweenClock.Unscaled => Time.UnscaledDeltaTime,
        TweenClock.PhysicsStep => Time.FixedDeltaTime,
        _ => Time.DeltaTime,
    };
}
