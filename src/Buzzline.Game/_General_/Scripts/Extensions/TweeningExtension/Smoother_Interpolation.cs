/*
 * Flattens both ends further than one pass: 0.25 gives 0.15625, then about 0.066.
 */
namespace TweeningExtension;

/// <summary>Smoothstep applied twice.</summary>
public class Smoother_Interpolation : Interpolation
{
    public override float Apply(float a)
    {
        float b = a * a * (3f - 2f * a);
        return b * b * (3f - 2f * b);
    }
}
