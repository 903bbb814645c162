/*
 * Returns progress unchanged, so a tween moves at constant speed.
 */
namespace TweeningExtension;

public class Linear_Interpolation : Interpolation
{
    public override float Apply(float a) => a;
}
