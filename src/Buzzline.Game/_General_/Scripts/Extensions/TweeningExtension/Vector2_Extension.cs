/*
 * Builds routines that move one or both components of a vector over time. The forms without a
 * curve pass on to those with one, and the forms with a start value replace it in the vector and
 * pass on to the matching To form, which creates a TweenRoutine. On each step the routine lets
 * StepX, StepY or Interpolate write its working copy, then gives the whole vector to the callback.
 * The caller has to step the routine; calling these methods alone moves nothing.
 */
using System.Collections;
using System.Numerics;

namespace TweeningExtension;

/// <summary>Tween routines of a 2-component vector; without a curve they ease with <see cref="Interpolation.smooth"/>.</summary>
public static class Vector2_Extension
{
    public static IEnumerator TweenXTo(this Vector2 thisVector, float toX, float duration, Action<Vector2> callbackOnChange)
        => thisVector.TweenXTo(toX, duration, callbackOnChange, Interpolation.smooth);

    /// <summary>
    /// Y is captured at the call and reported unchanged with every step. A callback that stores the
    /// whole vector therefore undoes changes made to y elsewhere in the meantime.
    /// </summary>
    public static IEnumerator TweenXTo(this Vector2 thisVector, float toX, float duration, Action<Vector2> callbackOnChange,
        Interpolation interpolation)
        => new TweenRoutine<Vector2, float>(thisVector, toX, duration, callbackOnChange, interpolation, StepX);

    public static IEnumerator TweenX(this Vector2 thisVector, float fromX, float toX, float duration,
        Action<Vector2> callbackOnChange)
        => thisVector.TweenX(fromX, toX, duration, callbackOnChange, Interpolation.smooth);

    /// <summary>
    /// Only x of the start is replaced: (3, 7) with x from 0 to 10 starts at (0, 7) and, with the
    /// smooth curve, is at (5, 7) at half time.
    /// </summary>
    public static IEnumerator TweenX(this Vector2 thisVector, float fromX, float toX, float duration,
        Action<Vector2> callbackOnChange, Interpolation interpolation)
        => (thisVector with { X = fromX }).TweenXTo(toX, duration, callbackOnChange, interpolation);

    public static IEnumerator TweenYTo(this Vector2 thisVector, float toY, float duration, Action<Vector2> callbackOnChange)
        => thisVector.TweenYTo(toY, duration, callbackOnChange, Interpolation.smooth);

    /// <summary>
    /// The curve and the callback are first used when the routine is stepped, so a null in either
    /// shows up there and not at this call.
    /// </summary>
    public static IEnumerator TweenYTo(this Vector2 thisVector, float toY, float duration, Action<Vector2> callbackOnChange,
        Interpolation interpolation)
        => new TweenRoutine<Vector2, float>(thisVector, toY, duration, callbackOnChange, interpolation, StepY);

    public static IEnumerator TweenY(this Vector2 thisVector, float fromY, float toY, float duration,
        Action<Vector2> callbackOnChange)
        => thisVector.TweenY(fromY, toY, duration, callbackOnChange, Interpolation.smooth);

    /// <summary>
    /// The extended vector still supplies x; its y is dropped in favour of the given start.
    /// </summary>
    public static IEnumerator TweenY(this Vector2 thisVector, float fromY, float toY, float duration,
        Action<Vector2> callbackOnChange, Interpolation interpolation)
        => (thisVector with { Y = fromY }).TweenYTo(toY, duration, callbackOnChange, interpolation);

    /// <summary>Moves y by the frame time that ignores the time scale, so it goes on while the game is paused.</summary>
    public static IEnumerator TweenYUnscaleTimeTo(this Vector2 thisVector, float toY, float duration,
        Action<Vector2> callbackOnChange)
        => thisVector.TweenYUnscaleTimeTo(toY, duration, callbackOnChange, Interpolation.smooth);

    /// <summary>Moves y by the frame time that ignores the time scale, so it goes on while the game is paused.</summary>
    public static IEnumerator TweenYUnscaleTimeTo(this Vector2 thisVector, float toY, float duration,
        Action<Vector2> callbackOnChange, Interpolation interpolation)
        => new TweenRoutine<Vector2, float>(thisVector, toY, duration, callbackOnChange, interpolation, StepY,
            TweenClock.Unscaled);

    public static IEnumerator TweenTo(this Vector2 thisVector, Vector2 toVector, float duration,
        Action<Vector2> callbackOnChange)
        => thisVector.TweenTo(toVector, duration, callbackOnChange, Interpolation.smooth);

    /// <summary>
    /// The first step already adds a frame's time. With a duration of 1 and frames of 0.4, progress
    /// is 0.4, 0.8 and then 1.2 clamped to 1, so the smooth curve ends on the target; the next step
    /// ends the routine without a callback.
    /// </summary>
    public static IEnumerator TweenTo(this Vector2 thisVector, Vector2 toVector, float duration,
        Action<Vector2> callbackOnChange, Interpolation interpolation)
        => new TweenRoutine<Vector2, Vector2>(thisVector, toVector, duration, callbackOnChange, interpolation, Interpolate);

    /// <summary>Runs from <paramref name="fromVector"/>; the extended vector is not used.</summary>
    public static IEnumerator Tween(this Vector2 thisVector, Vector2 fromVector, Vector2 toVector, float duration,
        Action<Vector2> callbackOnChange)
        => fromVector.TweenTo(toVector, duration, callbackOnChange, Interpolation.smooth);

    /// <summary>Runs from <paramref name="fromVector"/>; the extended vector is not used.</summary>
    public static IEnumerator Tween(this Vector2 thisVector, Vector2 fromVector, Vector2 toVector, float duration,
        Action<Vector2> callbackOnChange, Interpolation interpolation)
        => fromVector.TweenTo(toVector, duration, callbackOnChange, interpolation);

    /// <summary>Writes from + (to - from) × the eased <paramref name="t"/> into both components.</summary>
    public static void Interpolate(ref Vector2 vector, Vector2 from, Vector2 to, float t, Interpolation curve)
    {
        // Both components use the same eased progress, so the point travels on a straight line
        // from start to target.
        InterpolateComponent(ref vector.X, from.X, to.X, t, curve);
        InterpolateComponent(ref vector.Y, from.Y, to.Y, t, curve);
    }

    /// <summary>
    /// Computed from the fixed start and not from the last value, so rounding does not build up
    /// over the steps. Curves that leave 0..1 carry the component past its ends.
    /// </summary>
    private static void InterpolateComponent(ref float value, float from, float to, float t, Interpolation curve)
        => value = from + (to - from) * curve.Apply(t);

    /// <summary>
    /// Writes through the reference into the routine's working copy; y keeps what the start gave
    /// it.
    /// </summary>
    private static void StepX(ref Vector2 vector, Vector2 from, float toX, float t, Interpolation curve)
        => InterpolateComponent(ref vector.X, from.X, toX, t, curve);

    private static void StepY(ref Vector2 vector, Vector2 from, float toY, float t, Interpolation curve)
        => InterpolateComponent(ref vector.Y, from.Y, toY, t, curve);
}
