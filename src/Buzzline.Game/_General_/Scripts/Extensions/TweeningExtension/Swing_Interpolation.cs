namespace TweeningExtension;

/// <summary>Backs off before the start and overshoots the end.</summary>
public class Swing_Interpolation : Interpolation
{
    protected readonly float scale;

    /// <summary>Each half is a full swing compressed into half the time, hence the doubled scale.</summary>
    public Swing_Interpolation(float scale)
    {
        this.scale = scale * 2f;
    }

    public override float Apply(float a)
    {
        if (a <= 0.5f)
        {
            a *= 2f;
            return a * a * ((scale + 1f) * a - scale) * 0.5f;
        }
        a = 2f * (a - 1f);
        return a * a * ((scale + 1f) * a + scale) * 0.5f + 1f;
    }
}
