/*
 * Follows a quarter circle: leaves 0 steeply and arrives flat at 1.
 */
namespace TweeningExtension;

public class CircleOut_Interpolation : Interpolation
{
    public override float Apply(float a)
    {
        a -= 1f;
        return MathF.Sqrt(1f - a * a);
    }
}
