using System.Collections;

namespace TweeningExtension;

/// <summary>Tween routines of a float; without a curve they ease with <see cref="Interpolation.smooth"/>.</summary>
public static class Float_Extension
{
    public static IEnumerator TweenTo(this float thisFloat, float toFloat, float duration, Action<float> callbackOnChange)
        => thisFloat.TweenTo(toFloat, duration, callbackOnChange, Interpolation.smooth);

    public static IEnumerator TweenTo(this float thisFloat, float toFloat, float duration, Action<float> callbackOnChange,
        Interpolation interpolation)
        => new TweenRoutine<float, float>(thisFloat, toFloat, duration, callbackOnChange, interpolation, Interpolate);

    /// <summary>Runs from <paramref name="fromFloat"/>; the extended float is not used.</summary>
    public static IEnumerator Tween(this float thisFloat, float fromFloat, float toFloat, float duration,
        Action<float> callbackOnChange)
        => fromFloat.TweenTo(toFloat, duration, callbackOnChange, Interpolation.smooth);

    /// <summary>Runs from <paramref name="fromFloat"/>; the extended float is not used.</summary>
    public static IEnumerator Tween(this float thisFloat, float fromFloat, float toFloat, float duration,
        Action<float> callbackOnChange, Interpolation interpolation)
        => fromFloat.TweenTo(toFloat, duration, callbackOnChange, interpolation);

    private static void Interpolate(ref float value, float from, float to, float t, Interpolation curve)
        => value = from + (to - from) * curve.Apply(t);
}
