namespace TweeningExtension;

/// <summary>The mirror of <see cref="BounceOut"/>: bounces on the start before leaving it.</summary>
public class BounceIn : BounceOut
{
    public BounceIn(float[] widths, float[] heights)
        : base(widths, heights)
    {
    }

    public BounceIn(int bounces)
        : base(bounces)
    {
    }

    public override float Apply(float a) => 1f - base.Apply(1f - a);
}
