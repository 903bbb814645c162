using System.Collections;

namespace TweeningExtension;

/// <summary>
/// Tween routines of an int whose callback hears only changes; without a curve they ease with
/// <see cref="Interpolation.smooth"/>.
/// </summary>
public static class Int_Extension
{
    public static IEnumerator TweenTo(this int thisInt, int toInt, float duration, Action<int> callbackOnChange)
        => thisInt.TweenTo(toInt, duration, callbackOnChange, Interpolation.smooth);

    public static IEnumerator TweenTo(this int thisInt, int toInt, float duration, Action<int> callbackOnChange,
        Interpolation interpolation)
        => new TweenRoutine<int, int>(thisInt, toInt, duration, callbackOnChange, interpolation, Interpolate,
            reportsChangesOnly: true);

    /// <summary>Runs from <paramref name="fromInt"/>; the extended int is not used.</summary>
    public static IEnumerator Tween(this int thisInt, int fromInt, int toInt, float duration, Action<int> callbackOnChange)
        => fromInt.TweenTo(toInt, duration, callbackOnChange, Interpolation.smooth);

    /// <summary>Runs from <paramref name="fromInt"/>; the extended int is not used.</summary>
    public static IEnumerator Tween(this int thisInt, int fromInt, int toInt, float duration, Action<int> callbackOnChange,
        Interpolation interpolation)
        => fromInt.TweenTo(toInt, duration, callbackOnChange, interpolation);

    /// <summary>Computed in floats and truncated toward zero.</summary>
    private static void Interpolate(ref int value, int from, int to, float t, Interpolation curve)
        => value = (int)(from + ((float)to - from) * curve.Apply(t));
}
