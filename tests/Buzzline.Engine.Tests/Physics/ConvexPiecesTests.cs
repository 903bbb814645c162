/*
 * Runs ConvexPieces.Decompose over a table of outlines and checks the polygons it returns. A row
 * gives a name, a path and the area its pieces must add up to. The one theory checks the pieces'
 * shape first and then compares the summed area, with two circle helpers supplying the 40-gon row.
 */
using Buzzline.Engine;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Common;

namespace Buzzline.Engine.Tests.Physics;

public class ConvexPiecesTests
{
    public static TheoryData<string, Vector2[], float> Paths => new()
    {
        { "square", [new(0, 0), new(1, 0), new(1, 1), new(0, 1)], 1f },
        { "clockwise square", [new(0, 0), new(0, 1), new(1, 1), new(1, 0)], 1f },
        { "U shape", [new(0, 0), new(3, 0), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)], 7f },
        { "40-gon", Circle(40), CircleArea(40) },
        {
            "cliff with a hooked ledge over an undercut pond",
            [
                new(-6.4f, -10.6f), new(6.4f, -10.6f), new(6.4f, -0.9f), new(0.9f, -0.9f), new(0.9f, -2.3f), new(0.2f, -2.3f),
                new(0.2f, -2.65f), new(0.35f, -2.65f), new(0.35f, -2.45f), new(0.9f, -2.45f), new(0.9f, -4f), new(-0.68f, -4f),
                new(0.12f, -4.8f), new(0.12f, -8.5f), new(-4.6f, -8.5f), new(-4.6f, -4f), new(-6.4f, -4f),
            ],
            80.745f
        },
        { "repeated points", [new(0, 0), new(0, 0), new(2, 0), new(2, 1), new(2, 1), new(0, 1), new(0, 0)], 2f },
        { "self-crossing bow tie becomes its hull", [new(0, 0), new(1, 1), new(1, 0), new(0, 1)], 1f },
        { "collinear", [new(0, 0), new(1, 0), new(2, 0)], 0f },
        { "two points", [new(0, 0), new(1, 0)], 0f },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Pieces_are_convex_small_and_cover_the_path(string name, Vector2[] path, float area)
    {
        List<Vertices> pieces = ConvexPieces.Decompose(path);

        // An empty list passes here, so the collinear and two-point rows may yield no pieces and
        // still match their area of 0.
        Assert.All(pieces, piece =>
        {
            Assert.InRange(piece.Count, 3, Settings.MaxPolygonVertices);
            Assert.True(piece.IsConvex(), name);
            Assert.True(piece.IsCounterClockWise(), name);
        });
        // Three decimals leave room for float rounding. The U shape must total 3 × 3 less its 1 ×
        // 2 notch, which is 7.
        Assert.Equal(area, pieces.Sum(p => p.GetArea()), 3);
    }

    static Vector2[] Circle(int n) =>
        Enumerable.Range(0, n).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / n), MathF.Sin(i * MathF.Tau / n))).ToArray();

    /// <summary>
    /// Splits the polygon into n triangles round the centre, each with two sides of length 1 and an
    /// area of sin(τ/n)/2.
    /// </summary>
    static float CircleArea(int n) => n * 0.5f * MathF.Sin(MathF.Tau / n);
}
