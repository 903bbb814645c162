/*
 * Splits outlines of both windings, with and without inward corners, and checks the triangles by
 * count, by direction and by total area. Together these catch missing, flipped and flat triangles,
 * and overlaps that change the covered sum.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Engine.Tests.Drawing;

public class PolygonTrianglesTests
{
    public static TheoryData<string, Vector2[]> Outlines => new()
    {
        { "square, counter-clockwise", [new(0, 0), new(2, 0), new(2, 2), new(0, 2)] },
        { "L shape, clockwise", [new(0, 0), new(0, 3), new(1, 3), new(1, 1), new(3, 1), new(3, 0)] },
        { "ground with a pit", [new(-6, -10), new(6, -10), new(6, -4), new(1, -4), new(1, -5.6f), new(-1, -5.6f), new(-1, -4), new(-6, -4)] },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void A_simple_outline_splits_into_as_many_triangles_as_it_has_corners_less_two_covering_its_area(string what, Vector2[] outline)
    {
        var triangles = PolygonTriangles.Of(outline);

        // Three indices for each triangle: the L has six corners, so four triangles and 12
        // indices.
        Assert.Equal(3 * (outline.Length - 2), triangles.Length);
        var covered = 0f;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            Vector2 a = outline[triangles[i]], b = outline[triangles[i + 1]], c = outline[triangles[i + 2]];
            // Half the cross product of two edges, positive only for counter-clockwise corners.
            // The clockwise L must therefore come out with its winding turned.
            var area = ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2f;
            Assert.True(area > 0f, $"{what}: triangle {i / 3} is flipped or flat");
            covered += area;
        }
        // The outline's area is signed, about -5 for the clockwise L, while the triangles add up
        // to +5.
        Assert.Equal(MathF.Abs(Area(outline)), covered, 3);
    }

    /// <summary>
    /// Shoelace sum over the edges; the modulo joins the last corner to the first.
    /// </summary>
    static float Area(Vector2[] outline)
    {
        var sum = 0f;
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum / 2f;
    }
}
