/*
 * Checks the easing curves that tweens use to turn progress from 0 to 1 into a blend factor.
 * Shared maps names to the static instances, so theories can pass a plain string and look the
 * curve up. The remaining tests cover limits, overshoot, mirrored pairs and the arguments of the
 * bounce constructors, with MaxOver and Negated to search for extremes.
 */
using TweeningExtension;

namespace Buzzline.Game.Tests.Extensions;

public class InterpolationTests
{
    private static readonly Dictionary<string, Interpolation> Shared = new()
    {
        ["linear"] = Interpolation.linear,
        ["smooth"] = Interpolation.smooth,
        ["smoother"] = Interpolation.smoother,
        ["fade"] = Interpolation.fade,
        ["circle"] = Interpolation.circle,
        ["circleIn"] = Interpolation.circleIn,
        ["circleOut"] = Interpolation.circleOut,
        ["elastic"] = Interpolation.elastic,
        ["elasticIn"] = Interpolation.elasticIn,
        ["elasticOut"] = Interpolation.elasticOut,
        ["swing"] = Interpolation.swing,
        ["swingIn"] = Interpolation.swingIn,
        ["swingOut"] = Interpolation.swingOut,
        ["bounce"] = Interpolation.bounce,
        ["bounceIn"] = Interpolation.bounceIn,
        ["bounceOut"] = Interpolation.bounceOut,
    };

    public static TheoryData<string> Names => new(Shared.Keys);

    /// <summary>
    /// Each row gives the curve at 0.25, 0.5 and 0.75, compared at three decimals. For smooth, a *
    /// a * (3 - 2a) at 0.25 is 0.0625 * 2.5 = 0.15625, which rounds to 0.156.
    /// </summary>
    [Theory]
    [InlineData("linear", 0.25, 0.5, 0.75)]
    [InlineData("smooth", 0.156, 0.5, 0.844)]
    [InlineData("smoother", 0.066, 0.5, 0.934)]
    [InlineData("fade", 0.104, 0.5, 0.896)]
    [InlineData("circle", 0.067, 0.5, 0.933)]
    [InlineData("circleIn", 0.067, 0.5, 0.933)]
    [InlineData("circleOut", 0.661, 0.866, 0.968)]
    [InlineData("elastic", 0.016, 0.000, 0.984)]
    [InlineData("elasticIn", -0.006, 0.000, 0.177)]
    [InlineData("elasticOut", 0.875, 0.969, 0.996)]
    [InlineData("swing", -0.125, 0.5, 1.125)]
    [InlineData("swingIn", -0.078, -0.125, 0.141)]
    [InlineData("swingOut", 0.859, 1.125, 1.078)]
    [InlineData("bounce", 0.130, 0.5, 0.870)]
    [InlineData("bounceIn", 0.100, 0.259, 0.459)]
    [InlineData("bounceOut", 0.541, 0.741, 0.900)]
    public void Shared_curves_match_the_sample_table(string name, double quarter, double half, double threeQuarters)
    {
        Interpolation curve = Shared[name];
        Assert.Equal(quarter, curve.Apply(0.25f), 3);
        Assert.Equal(half, curve.Apply(0.5f), 3);
        Assert.Equal(threeQuarters, curve.Apply(0.75f), 3);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Shared_curves_start_at_exactly_0_and_end_at_exactly_1(string name)
    {
        // Compared without a tolerance, since a tween can only land exactly on its target if the
        // curve ends at exactly 1.
        Assert.Equal(0f, Shared[name].Apply(0f));
        Assert.Equal(1f, Shared[name].Apply(1f));
    }

    [Fact]
    public void Default_is_the_smooth_instance()
    {
        Assert.Same(Interpolation.smooth, Interpolation.defaultInterpolation);
    }

    [Fact]
    public void Elastic_in_snaps_to_1_from_0_99()
    {
        // The curve jumps from about -0.18 to 1 between these two inputs, so a tween using it
        // makes a visible leap just before its end.
        Assert.Equal(-0.18, Interpolation.elasticIn.Apply(0.9899f), 2);
        Assert.Equal(1f, Interpolation.elasticIn.Apply(0.99f));
    }

    [Fact]
    public void Overshooting_curves_reach_their_extremes()
    {
        Assert.Equal(1.64, MaxOver(Interpolation.elasticOut, 0f, 0.2f), 2);
        // The lowest value is found as the negated maximum of the negated curve, which lets
        // MaxOver serve for both ends.
        Assert.Equal(-0.132, -MaxOver(new Negated(Interpolation.swingIn), 0.3f, 0.6f), 3);
    }

    [Fact]
    public void Fade_stays_within_0_and_1_even_outside_its_input_range()
    {
        foreach (float a in new[] { -2f, -0.5f, 0.1f, 0.9f, 1.5f, 3f })
        {
            Assert.InRange(Interpolation.fade.Apply(a), 0f, 1f);
        }
    }

    [Fact]
    public void Curves_do_not_clamp_their_input()
    {
        Assert.Equal(2f, Interpolation.linear.Apply(2f));
        // circleOut follows the square root of 1 - (a - 1)^2; at -1 that is the root of -3, hence
        // NaN. Callers have to keep the input in range.
        Assert.True(float.IsNaN(Interpolation.circleOut.Apply(-1f)));
    }

    [Fact]
    public void Ease_in_mirrors_ease_out_with_equal_parameters()
    {
        // Built here with equal parameters because the shared elastic pair does not mirror:
        // elasticIn gives -0.006 at 0.25, while 1 - elasticOut(0.75) is 0.004.
        var pairs = new (Interpolation In, Interpolation Out)[]
        {
            (new SwingIn_Interpolation(2f), new SwingOut_Interpolation(2f)),
            (new BounceIn(3), new BounceOut(3)),
            (new ElasticIn_Interpolation(2f, 10f, 7, 1f), new ElasticOut_Interpolation(2f, 10f, 7, 1f)),
        };
        foreach ((Interpolation easeIn, Interpolation easeOut) in pairs)
        {
            // Ends below 0.99, where elastic-in snaps to 1 and the mirror relation would break.
            for (float a = 0.05f; a < 0.99f; a += 0.05f)
            {
                Assert.Equal(1.0 - easeOut.Apply(1f - a), easeIn.Apply(a), 1e-5);
            }
        }
    }

    [Fact]
    public void Bounce_with_unequal_arrays_is_refused()
    {
        // Widths and heights are paired by index, so arrays of unequal length are refused when the
        // curve is built.
        var error = Assert.Throws<ArgumentException>(() => new BounceIn(new[] { 1f }, new[] { 1f, 0.5f }));
        Assert.Equal("Must be the same number of widths and heights.", error.Message);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    public void Bounce_count_without_a_table_row_is_refused(int bounces)
    {
        // The count is checked in the constructor, so a bad one fails there and not at the first
        // Apply.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Bounce(bounces));
    }

    [Fact]
    public void Bounce_keeps_the_callers_arrays()
    {
        float[] widths = { 1f };
        float[] heights = { 1f };
        var curve = new BounceOut(widths, heights);
        float before = curve.Apply(0.25f);
        // The curve holds the caller's array and not a copy, so a later change to it alters the
        // curve.
        heights[0] = 0.5f;
        Assert.NotEqual(before, curve.Apply(0.25f));
    }

    [Fact]
    public void Counted_bounce_uses_a_doubled_first_width()
    {
        // The first width, 0.68, is twice 0.34. Doubling a float is exact, which is why the values
        // can be compared without a tolerance.
        var table = new BounceOut(new[] { 0.68f, 0.34f, 0.2f, 0.15f }, new[] { 1f, 0.26f, 0.11f, 0.03f });
        for (float a = 0f; a <= 1f; a += 0.1f)
        {
            Assert.Equal(table.Apply(a), Interpolation.bounceOut.Apply(a));
        }
    }

    private static float MaxOver(Interpolation curve, float from, float to)
    {
        // Starts at the lowest float so that the first sample replaces it. Sampling in steps of
        // 0.001 can slightly miss a peak, so callers compare at two or three decimals.
        float max = float.MinValue;
        for (float a = from; a <= to; a += 0.001f)
        {
            max = Math.Max(max, curve.Apply(a));
        }
        return max;
    }

    private sealed class Negated(Interpolation curve) : Interpolation
    {
        public override float Apply(float a) => -curve.Apply(a);
    }
}
