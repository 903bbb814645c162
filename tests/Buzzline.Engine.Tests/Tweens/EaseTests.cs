/*
 * Checks EaseCurves.Evaluate against known points of several curves, and checks that each member
 * of Ease runs from 0 to 1.
 */
using Buzzline.Engine;

namespace Buzzline.Engine.Tests.Tweens;

public sealed class EaseTests
{
    /// <summary>
    /// The out curves mirror the in curves: OutBack at 0.75 is 1 − InBack at 0.25 = 1 + 0.0641366.
    /// InOutElastic mirrors itself around the middle, so its values at 0.4 and 0.6 add up to 1.
    /// Back and elastic values may leave the range 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.Linear, 0.8f, 0.8f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InQuad, 0.25f, 0.0625f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.InBack, 0.25f, -0.0641366f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutBack, 0.75f, 1.0641366f)]
    [InlineData(Ease.InOutElastic, 0.25f, 0.011969f)]
    [InlineData(Ease.InOutElastic, 0.4f, -0.117462f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutElastic, 0.6f, 1.117462f)]
    [InlineData(Ease.InOutElastic, 0.75f, 0.988031f)]
    public void Curves_match_their_formulas_at_sample_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseCurves.Evaluate(ease, t), 5);

    [Fact]
    public void Every_curve_starts_at_0_and_ends_at_1()
    {
        // Walks the enum itself, so a curve added later is covered without touching this test.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f), 5);
            Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f), 5);
        }
    }
}
