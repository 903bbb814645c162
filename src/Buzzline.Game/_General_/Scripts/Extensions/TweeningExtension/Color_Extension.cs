/*
 * Builds routines that fade a colour over time. The public forms end in a TweenRoutine, which
 * keeps a working copy of the start colour, lets one of the private steps write the moving
 * channels and hands the whole colour to the callback. The extended colour is passed by value, so
 * a caller sees the fade only through the callback, and nothing moves until the routine is
 * stepped.
 */
using System.Collections;
using Buzzline.Engine;

namespace TweeningExtension;

/// <summary>Tween routines of a colour; without a curve they ease with <see cref="Interpolation.smooth"/>.</summary>
public static class Color_Extension
{
    /// <summary>
    /// Moves all four channels, alpha included.
    /// </summary>
    public static IEnumerator TweenTo(this Color thisColor, Color toColor, float duration, Action<Color> callbackOnChange)
        => thisColor.TweenTo(toColor, duration, callbackOnChange, Interpolation.smooth);

    public static IEnumerator TweenTo(this Color thisColor, Color toColor, float duration, Action<Color> callbackOnChange,
        Interpolation interpolation)
        => new TweenRoutine<Color, Color>(thisColor, toColor, duration, callbackOnChange, interpolation, Interpolate);

    /// <summary>Moves red, green and blue; alpha stays that of the extended colour.</summary>
    public static IEnumerator TweenColorTo(this Color thisColor, Color toColor, float duration,
        Action<Color> callbackOnChange)
        => thisColor.TweenColorTo(toColor, duration, callbackOnChange, Interpolation.smooth);

    /// <summary>Moves red, green and blue; alpha stays that of the extended colour.</summary>
    public static IEnumerator TweenColorTo(this Color thisColor, Color toColor, float duration,
        Action<Color> callbackOnChange, Interpolation interpolation)
        => new TweenRoutine<Color, Color>(thisColor, toColor, duration, callbackOnChange, interpolation, InterpolateColor);

    public static IEnumerator TweenAlphaTo(this Color thisColor, float toAlpha, float duration,
        Action<Color> callbackOnChange)
        => thisColor.TweenAlphaTo(toAlpha, duration, callbackOnChange, Interpolation.smooth);

    /// <summary>
    /// Red, green and blue stay as they were at the call, so a callback that stores the whole
    /// colour overwrites later changes to them.
    /// </summary>
    public static IEnumerator TweenAlphaTo(this Color thisColor, float toAlpha, float duration,
        Action<Color> callbackOnChange, Interpolation interpolation)
        => new TweenRoutine<Color, float>(thisColor, toAlpha, duration, callbackOnChange, interpolation, InterpolateAlpha);

    public static IEnumerator TweenAlpha(this Color thisColor, float fromAlpha, float toAlpha, float duration,
        Action<Color> callbackOnChange)
        => thisColor.TweenAlpha(fromAlpha, toAlpha, duration, callbackOnChange, Interpolation.smooth);

    /// <summary>
    /// Swaps in the start alpha before the routine is built; from 1 to 0 with the smooth curve,
    /// alpha is 0.84375 at a quarter of the duration.
    /// </summary>
    public static IEnumerator TweenAlpha(this Color thisColor, float fromAlpha, float toAlpha, float duration,
        Action<Color> callbackOnChange, Interpolation interpolation)
        => (thisColor with { A = fromAlpha }).TweenAlphaTo(toAlpha, duration, callbackOnChange, interpolation);

    private static void Interpolate(ref Color color, Color from, Color to, float t, Interpolation curve)
        => color = new Color(
            Component(from.R, to.R, t, curve),
            Component(from.G, to.G, t, curve),
            Component(from.B, to.B, t, curve),
            Component(from.A, to.A, t, curve));

    /// <summary>
    /// Alpha is left as the working copy has it, which is the start colour's alpha.
    /// </summary>
    private static void InterpolateColor(ref Color color, Color from, Color to, float t, Interpolation curve)
        => color = color with
        {
            R = Component(from.R, to.R, t, curve),
            G = Component(from.G, to.G, t, curve),
            B = Component(from.B, to.B, t, curve),
        };

    private static void InterpolateAlpha(ref Color color, Color from, float toAlpha, float t, Interpolation curve)
        => color = color with { A = Component(from.A, toAlpha, t, curve) };

    /// <summary>
    /// The result is not clamped here: from 0 to 1 with swingOut, a channel is 1.125 at half time
    /// and comes back to 1.
    /// </summary>
    private static float Component(float from, float to, float t, Interpolation curve)
        => from + (to - from) * curve.Apply(t);
}
