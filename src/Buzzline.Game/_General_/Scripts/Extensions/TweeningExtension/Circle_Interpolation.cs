/*
 * Eases along two half-size circular arcs that meet at 0.5; CircleIn_Interpolation shares the
 * static TwoSided.
 */
namespace TweeningExtension;

/// <summary>Two quarter circles: slow at both ends.</summary>
public class Circle_Interpolation : Interpolation
{
    public override float Apply(float a) => TwoSided(a);

    internal static float TwoSided(float a)
    {
        if (a <= 0.5f)
        {
            a *= 2f;
            return (1f - MathF.Sqrt(1f - a * a)) * 0.5f;
        }
        // Maps 0.5..1 to -1..0, so 0.75 gives about 0.933.
        a = 2f * (a - 1f);
        return (MathF.Sqrt(1f - a * a) + 1f) * 0.5f;
    }
}
