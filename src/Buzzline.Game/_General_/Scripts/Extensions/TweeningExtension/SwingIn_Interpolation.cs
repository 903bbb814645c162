namespace TweeningExtension;

/// <summary>Backs off before moving to the end.</summary>
public class SwingIn_Interpolation : Interpolation
{
    protected readonly float scale;

    public SwingIn_Interpolation(float scale)
    {
        this.scale = scale;
    }

    public override float Apply(float a) => a * a * ((scale + 1f) * a - scale);
}
