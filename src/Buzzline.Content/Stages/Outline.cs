using System.Numerics;

namespace Buzzline.Content;

/// <summary>Measures of a closed outline of points.</summary>
public static class Outline
{
    /// <summary>Positive for a counter-clockwise outline, negative for a clockwise one.</summary>
    public static float SignedArea(IReadOnlyList<Vector2> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum / 2f;
    }
}
