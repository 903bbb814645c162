/*
 * Eases by a cubic that passes 1 early: with scale 2, progress 0.5 gives 1.125.
 */
namespace TweeningExtension;

/// <summary>Overshoots the end and settles back.</summary>
public class SwingOut_Interpolation : Interpolation
{
    protected readonly float scale;

    public SwingOut_Interpolation(float scale)
    {
        this.scale = scale;
    }

    public override float Apply(float a)
    {
        // Shifts progress to -1..0.
        a -= 1f;
        return a * a * ((scale + 1f) * a + scale) + 1f;
    }
}
