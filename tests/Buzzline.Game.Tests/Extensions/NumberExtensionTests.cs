/*
 * Checks that IsBetween accepts both bounds in either order.
 */
using NumberExtension;

namespace Buzzline.Game.Tests.Extensions;

public class NumberExtensionTests
{
    /// <summary>
    /// The last row guards against overflow: int.MinValue - int.MaxValue wraps to 1, so a test on
    /// the sign of differences would go wrong.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 10, true)]
    [InlineData(5, 10, 1, true)]
    [InlineData(1, 1, 10, true)]
    [InlineData(10, 1, 10, true)]
    [InlineData(1, 10, 1, true)]
    [InlineData(3, 3, 3, true)]
    [InlineData(0, 1, 10, false)]
    [InlineData(11, 10, 1, false)]
    [InlineData(int.MinValue, int.MaxValue, 0, false)]
    public void IsBetween_includes_both_bounds_in_either_order(int value, int boundA, int boundB, bool expected)
    {
        Assert.Equal(expected, value.IsBetween(boundA, boundB));
    }
}
