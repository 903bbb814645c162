namespace TweeningExtension;

/// <summary>Despite its name the two-sided circular curve, the same as <see cref="Circle_Interpolation"/>.</summary>
public class CircleIn_Interpolation : Interpolation
{
    public override float Apply(float a) => Circle_Interpolation.TwoSided(a);
}
