namespace TweeningExtension;

/// <summary>Bounces on the start in the first half and on the end in the second.</summary>
public class Bounce : BounceOut
{
    public Bounce(float[] widths, float[] heights)
        : base(widths, heights)
    {
    }

    public Bounce(int bounces)
        : base(bounces)
    {
    }

    public override float Apply(float a)
    {
        if (a <= 0.5f)
        {
            return (1f - Out(1f - a * 2f)) * 0.5f;
        }
        return Out(a * 2f - 1f) * 0.5f + 0.5f;
    }

    /// <summary>The bounce-out walk with its half first arch replaced by a straight rise.</summary>
    private float Out(float a)
    {
        float firstWidth = widths[0];
        float t = a + firstWidth * 0.5f;
        if (t < firstWidth)
        {
            return t / (firstWidth * 0.5f) - 1f;
        }
        return base.Apply(a);
    }
}
