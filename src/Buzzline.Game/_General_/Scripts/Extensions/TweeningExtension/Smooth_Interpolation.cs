/*
 * Eases with zero slope at both ends: 0.25 gives 0.15625.
 */
namespace TweeningExtension;

/// <summary>Smoothstep.</summary>
public class Smooth_Interpolation : Interpolation
{
    public override float Apply(float a) => a * a * (3f - 2f * a);
}
