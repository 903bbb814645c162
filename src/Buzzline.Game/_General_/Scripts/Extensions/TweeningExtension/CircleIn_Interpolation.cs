namespace TweeningExtension;

/// <summary>Despite its name the two-sided circular curve, the same as <see cref="Circle_Interpolation"/>.</summary>
public class CircleIn_Interpolation : Interpolation
{
    public override float Apply(float a)
    {
        if (a <= 0.5f)
        {
            a *= 2f;
            return (1f - MathF.Sqrt(1f - a * a)) * 0.5f;
        }
        a = 2f * (a - 1f);
        return (MathF.Sqrt(1f - a * a) + 1f) * 0.5f;
    }
}
