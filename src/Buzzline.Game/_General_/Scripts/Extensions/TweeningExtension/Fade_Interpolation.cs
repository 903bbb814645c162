namespace TweeningExtension;

/// <summary>Smootherstep, clamped to 0..1 so it never overshoots even outside its input range.</summary>
public class Fade_Interpolation : Interpolation
{
    public override float Apply(float a) => Math.Clamp(a * a * a * ((6f * a - 15f) * a + 10f), 0f, 1f);
}
