namespace TweeningExtension;

/// <summary>Falls onto the end and bounces on it: one parabolic arch per bounce.</summary>
public class BounceOut : Interpolation
{
    /// <summary>Arch widths; the first arch is twice as wide because the curve starts halfway up it.</summary>
    protected readonly float[] widths;

    /// <summary>Arch heights, the first one 1.</summary>
    protected readonly float[] heights;

    /// <summary>Keeps the caller's arrays themselves: changing them later changes the curve.</summary>
    public BounceOut(float[] widths, float[] heights)
    {
        ArgumentNullException.ThrowIfNull(widths);
        ArgumentNullException.ThrowIfNull(heights);
        if (widths.Length != heights.Length)
        {
            throw new ArgumentException("Must be the same number of widths and heights.");
        }
        this.widths = widths;
        this.heights = heights;
    }

    /// <summary>Uses the built-in table for 2 to 5 bounces.</summary>
    public BounceOut(int bounces)
    {
        // Other counts have no table row and would give arches of width 0, hence not-a-number.
        ArgumentOutOfRangeException.ThrowIfLessThan(bounces, 2);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bounces, 5);
        (widths, heights) = bounces switch
        {
            2 => (new[] { 0.6f, 0.4f }, new[] { 1f, 0.33f }),
            3 => (new[] { 0.4f, 0.4f, 0.2f }, new[] { 1f, 0.33f, 0.1f }),
            4 => (new[] { 0.34f, 0.34f, 0.2f, 0.15f }, new[] { 1f, 0.26f, 0.11f, 0.03f }),
            _ => (new[] { 0.3f, 0.3f, 0.2f, 0.1f, 0.1f }, new[] { 1f, 0.45f, 0.3f, 0.15f, 0.06f }),
        };
        widths[0] *= 2f;
    }

    public override float Apply(float a)
    {
        if (a == 1f)
        {
            return 1f;
        }
        a += widths[0] * 0.5f;
        float width = 0f;
        float height = 0f;
        for (int i = 0; i < widths.Length; i++)
        {
            width = widths[i];
            if (a <= width)
            {
                height = heights[i];
                break;
            }
            a -= width;
        }
        a /= width;
        float z = a * (height * (4f / width));
        return 1f - width * (z - a * z);
    }
}
