/*
 * Builds routines that move one, two or all three components of a vector over time. The forms
 * without a curve supply the smooth one, and those with a start value put it into the vector
 * before passing on to a To form, where a TweenRoutine is created. The routine owns a working
 * copy, has one of the private steps write the moving components and passes the whole vector to
 * the callback, for which the ChangePosition methods of nodes and bodies have the right shape. The
 * clock is scaled frame time except in the fixed forms, which follow the physics step.
 */
using System.Collections;
using System.Numerics;

namespace TweeningExtension;

/// <summary>Tween routines of a 3-component vector; without a curve they ease with <see cref="Interpolation.smooth"/>.</summary>
public static class Vector3_Extension
{
    public static IEnumerator TweenXTo(this Vector3 thisVector, float toX, float duration, Action<Vector3> callbackOnChange)
        => thisVector.TweenXTo(toX, duration, callbackOnChange, Interpolation.smooth);

    /// <summary>
    /// Y and z keep their values from the call. When two single-axis tweens drive the same node,
    /// storing the whole vector makes each undo the other; a callback such as ChangePositionX takes
    /// over just the moving axis.
    /// </summary>
    public static IEnumerator TweenXTo(this Vector3 thisVector, float toX, float duration, Action<Vector3> callbackOnChange,
        Interpolation interpolation)
        => new TweenRoutine<Vector3, float>(thisVector, toX, duration, callbackOnChange, interpolation, StepX);

    public static IEnumerator TweenX(this Vector3 thisVector, float fromX, float toX, float duration,
        Action<Vector3> callbackOnChange)
        => thisVector.TweenX(fromX, toX, duration, callbackOnChange, Interpolation.smooth);

    /// <summary>
    /// Replaces x and keeps y and z: (3, 7, 2) with x from 0 to 10 starts at (0, 7, 2).
    /// </summary>
    public static IEnumerator TweenX(this Vector3 thisVector, float fromX, float toX, float duration,
        Action<Vector3> callbackOnChange, Interpolation interpolation)
        => (thisVector with { X = fromX }).TweenXTo(toX, duration, callbackOnChange, interpolation);

    public static IEnumerator TweenYTo(this Vector3 thisVector, float toY, float duration, Action<Vector3> callbackOnChange)
        => thisVector.TweenYTo(toY, duration, callbackOnChange, Interpolation.smooth);

    /// <summary>
    /// A duration of 0 or less puts y on the curve's end value in the first step, with a single
    /// callback.
    /// </summary>
    public static IEnumerator TweenYTo(this Vector3 thisVector, float toY, float duration, Action<Vector3> callbackOnChange,
        Interpolation interpolation)
        => new TweenRoutine<Vector3, float>(thisVector, toY, duration, callbackOnChange, interpolation, StepY);

    public static IEnumerator TweenY(this Vector3 thisVector, float fromY, float toY, float duration,
        Action<Vector3> callbackOnChange)
        => thisVector.TweenY(fromY, toY, duration, callbackOnChange, Interpolation.smooth);

    /// <summary>
    /// The given start wins over the extended vector's y, which is not used.
    /// </summary>
    public static IEnumerator TweenY(this Vector3 thisVector, float fromY, float toY, float duration,
        Action<Vector3> callbackOnChange, Interpolation interpolation)
        => (thisVector with { Y = fromY }).TweenYTo(toY, duration, callbackOnChange, interpolation);

    public static IEnumerator TweenZTo(this Vector3 thisVector, float toZ, float duration, Action<Vector3> callbackOnChange)
        => thisVector.TweenZTo(toZ, duration, callbackOnChange, Interpolation.smooth);

    /// <summary>
    /// X and y are reported as they were at the call, so only z differs from one callback to the
    /// next.
    /// </summary>
    public static IEnumerator TweenZTo(this Vector3 thisVector, float toZ, float duration, Action<Vector3> callbackOnChange,
        Interpolation interpolation)
        => new TweenRoutine<Vector3, float>(thisVector, toZ, duration, callbackOnChange, interpolation, StepZ);

    public static IEnumerator TweenZ(this Vector3 thisVector, float fromZ, float toZ, float duration,
        Action<Vector3> callbackOnChange)
        => thisVector.TweenZ(fromZ, toZ, duration, callbackOnChange, Interpolation.smooth);

    /// <summary>
    /// From 4 to 8 with the smooth curve, z is 4.625 at a quarter of the duration, as the eased
    /// progress there is 0.15625.
    /// </summary>
    public static IEnumerator TweenZ(this Vector3 thisVector, float fromZ, float toZ, float duration,
        Action<Vector3> callbackOnChange, Interpolation interpolation)
        => (thisVector with { Z = fromZ }).TweenZTo(toZ, duration, callbackOnChange, interpolation);

    public static IEnumerator TweenXYTo(this Vector3 thisVector, Vector2 toVector, float duration,
        Action<Vector3> callbackOnChange)
        => thisVector.TweenXYTo(toVector, duration, callbackOnChange, Interpolation.smooth);

    /// <summary>
    /// The target has two components, so the routine is typed with a Vector3 value and a Vector2
    /// target; z has no target and stays at its start.
    /// </summary>
    public static IEnumerator TweenXYTo(this Vector3 thisVector, Vector2 toVector, float duration,
        Action<Vector3> callbackOnChange, Interpolation interpolation)
        => new TweenRoutine<Vector3, Vector2>(thisVector, toVector, duration, callbackOnChange, interpolation, InterpolateXY);

    public static IEnumerator TweenXY(this Vector3 thisVector, Vector2 fromVector, Vector2 toVector, float duration,
        Action<Vector3> callbackOnChange)
        => thisVector.TweenXY(fromVector, toVector, duration, callbackOnChange, Interpolation.smooth);

    /// <summary>
    /// Takes x and y from the given start and only z from the extended vector: (3, 7, 2) with a
    /// start of (0, 1) begins at (0, 1, 2).
    /// </summary>
    public static IEnumerator TweenXY(this Vector3 thisVector, Vector2 fromVector, Vector2 toVector, float duration,
        Action<Vector3> callbackOnChange, Interpolation interpolation)
        => new Vector3(fromVector, thisVector.Z).TweenXYTo(toVector, duration, callbackOnChange, interpolation);

    /// <summary>Steps once per physics step, by the physics step time, for targets that move with the physics.</summary>
    public static IEnumerator TweenFixedXYTo(this Vector3 thisVector, Vector2 toVector, float duration,
        Action<Vector3> callbackOnChange)
        => thisVector.TweenFixedXYTo(toVector, duration, callbackOnChange, Interpolation.smooth);

    /// <summary>Steps once per physics step, by the physics step time, for targets that move with the physics.</summary>
    public static IEnumerator TweenFixedXYTo(this Vector3 thisVector, Vector2 toVector, float duration,
        Action<Vector3> callbackOnChange, Interpolation interpolation)
        => new TweenRoutine<Vector3, Vector2>(thisVector, toVector, duration, callbackOnChange, interpolation, InterpolateXY,
            TweenClock.PhysicsStep);

    /// <summary>
    /// Moves z as well; use TweenXYTo when the depth must stay as it is.
    /// </summary>
    public static IEnumerator TweenTo(this Vector3 thisVector, Vector3 toVector, float duration,
        Action<Vector3> callbackOnChange)
        => thisVector.TweenTo(toVector, duration, callbackOnChange, Interpolation.smooth);

    /// <summary>
    /// The start is copied at the call, so moving the source object later does not shift the path.
    /// The routine runs once: a repeat needs a new call, since Reset throws.
    /// </summary>
    public static IEnumerator TweenTo(this Vector3 thisVector, Vector3 toVector, float duration,
        Action<Vector3> callbackOnChange, Interpolation interpolation)
        => new TweenRoutine<Vector3, Vector3>(thisVector, toVector, duration, callbackOnChange, interpolation, Interpolate);

    /// <summary>Runs from <paramref name="fromVector"/>; the extended vector is not used.</summary>
    public static IEnumerator Tween(this Vector3 thisVector, Vector3 fromVector, Vector3 toVector, float duration,
        Action<Vector3> callbackOnChange)
        => fromVector.TweenTo(toVector, duration, callbackOnChange, Interpolation.smooth);

    /// <summary>Runs from <paramref name="fromVector"/>; the extended vector is not used.</summary>
    public static IEnumerator Tween(this Vector3 thisVector, Vector3 fromVector, Vector3 toVector, float duration,
        Action<Vector3> callbackOnChange, Interpolation interpolation)
        => fromVector.TweenTo(toVector, duration, callbackOnChange, interpolation);

    /// <summary>Runs from <paramref name="toVector"/> back to the extended vector.</summary>
    public static IEnumerator TweenFrom(this Vector3 thisVector, Vector3 toVector, float duration,
        Action<Vector3> callbackOnChange)
        => toVector.TweenTo(thisVector, duration, callbackOnChange, Interpolation.smooth);

    /// <summary>Runs from <paramref name="toVector"/> back to the extended vector.</summary>
    public static IEnumerator TweenFrom(this Vector3 thisVector, Vector3 toVector, float duration,
        Action<Vector3> callbackOnChange, Interpolation interpolation)
        => toVector.TweenTo(thisVector, duration, callbackOnChange, interpolation);

    /// <summary>Writes from + (to - from) × the eased <paramref name="t"/> into <paramref name="value"/>.</summary>
    public static void InterpolateComponent(ref float value, float from, float to, float t, Interpolation curve)
        => value = from + (to - from) * curve.Apply(t);

    /// <summary>
    /// The start and target arrive by value, so writing the working copy cannot alter the ends that
    /// later steps are computed from.
    /// </summary>
    private static void Interpolate(ref Vector3 vector, Vector3 from, Vector3 to, float t, Interpolation curve)
    {
        // The curve is evaluated once per component with the same progress, which keeps the three
        // in step and the path straight.
        InterpolateComponent(ref vector.X, from.X, to.X, t, curve);
        InterpolateComponent(ref vector.Y, from.Y, to.Y, t, curve);
        InterpolateComponent(ref vector.Z, from.Z, to.Z, t, curve);
    }

    /// <summary>
    /// Shared by the frame-time and the physics-step forms; the clock has already been turned into
    /// progress when this runs.
    /// </summary>
    private static void InterpolateXY(ref Vector3 vector, Vector3 from, Vector2 to, float t, Interpolation curve)
    {
        // Z is deliberately not written, so the working copy keeps the start's z in every
        // callback.
        InterpolateComponent(ref vector.X, from.X, to.X, t, curve);
        InterpolateComponent(ref vector.Y, from.Y, to.Y, t, curve);
    }

    /// <summary>
    /// Adapts a single float target to the step signature; the other two components of the working
    /// copy stay untouched.
    /// </summary>
    private static void StepX(ref Vector3 vector, Vector3 from, float toX, float t, Interpolation curve)
        => InterpolateComponent(ref vector.X, from.X, toX, t, curve);

    /// <summary>
    /// Reads only y of the start; its x and z reached the working copy when the routine first
    /// stepped.
    /// </summary>
    private static void StepY(ref Vector3 vector, Vector3 from, float toY, float t, Interpolation curve)
        => InterpolateComponent(ref vector.Y, from.Y, toY, t, curve);

    /// <summary>
    /// The routine clamps progress to 0..1 beforehand, but an overshooting curve can still take z
    /// beyond its target for a while.
    /// </summary>
    private static void StepZ(ref Vector3 vector, Vector3 from, float toZ, float t, Interpolation curve)
        => InterpolateComponent(ref vector.Z, from.Z, toZ, t, curve);
}
