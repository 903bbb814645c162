/*
 * Turns linear progress into eased progress with pure functions that share only constants.
 * Evaluate picks the formula and leaves the longer curves to helpers. Most ease-out forms are the
 * ease-in form turned around, 1 - in(1 - t), so changing such a helper alters both.
 */
namespace Buzzline.Engine;

/// <summary>Evaluates an <see cref="Ease"/> at a progress from 0 to 1; back and elastic curves overshoot.</summary>
public static class EaseCurves
{
    /// <summary>The curve of a tween that names none.</summary>
    public const Ease Default = Ease.OutQuad;

    /// <summary>Overshoot of the back curves.</summary>
    public const float BackOvershoot = 1.70158f;

    const float ElasticPeriod = 0.3f;
    const float InOutElasticPeriod = 0.45f;

    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1f - (1f - t) * (1f - t),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1f - Cube(1f - t),
        Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t),
        Ease.InBack => InBack(t),
        Ease.OutBack => 1f - InBack(1f - t),
        Ease.InOutBack => t < 0.5f ? InBack(2f * t) / 2f : 1f - InBack(2f - 2f * t) / 2f,
        Ease.InElastic => InElastic(t),
        Ease.OutElastic => 1f - InElastic(1f - t),
        Ease.InOutElastic => InOutElastic(t),
        Ease.InBounce => 1f - OutBounce(1f - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, null),
    };

    static float Cube(float x) => x * x * x;

    /// <summary>
    /// Dips below zero before rising to 1: at 0.5 it gives about -0.088, so OutBack gives about
    /// 1.088 there.
    /// </summary>
    static float InBack(float t) => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;

    static float InElastic(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // A quarter-period shift puts the sine at -1 when t is 1, so the wave meets the pinned end
        // value.
        float shift = ElasticPeriod / 4f;
        return -MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1f - shift) * 2f * MathF.PI / ElasticPeriod);
    }

    static float InOutElastic(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // At the midpoint u is 0 and the wave is -1, so both halves give 0.5 and join without a
        // jump.
        float shift = InOutElasticPeriod / 4f;
        float u = 2f * t - 1f;
        float wave = MathF.Sin((u - shift) * 2f * MathF.PI / InOutElasticPeriod);
        return u < 0f
            ? -0.5f * MathF.Pow(2f, 10f * u) * wave
            : 0.5f * MathF.Pow(2f, -10f * u) * wave + 1f;
    }

    /// <summary>
    /// Four parabolas that meet at 1, since 2.75 squared is 7.5625. For t = 0.5 the second applies:
    /// t becomes about -0.045 and the result is 0.765625.
    /// </summary>
    static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
