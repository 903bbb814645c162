using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Engine.Tests.Drawing;

public class StrokeMeshTests
{
    const float Width = 0.2f;
    const float Half = Width / 2f;

    // Covered area of an L of two legs of length 2, turning left or right: two bands less their shared square,
    // plus a quarter disc round the outer corner. A sum of triangle areas equal to it means no triangle overlaps.
    public static TheoryData<string, Vector2[], float> Strokes => new()
    {
        { "straight", [new(0, 0), new(2, 0)], 2f * Width },
        { "straight with a middle point", [new(0, 0), new(1, 0), new(2, 0)], 2f * Width },
        { "repeated points", [new(0, 0), new(0, 0), new(2, 0), new(2, 0)], 2f * Width },
        { "left turn", [new(0, 0), new(2, 0), new(2, 2)], 4f * Width - Half * Half + MathF.PI * Half * Half / 4f },
        { "right turn", [new(0, 0), new(2, 0), new(2, -2)], 4f * Width - Half * Half + MathF.PI * Half * Half / 4f },
        { "single point", [new(1, 1)], 0f },
    };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void Triangles_cover_the_stroke_once(string name, Vector2[] points, float area)
    {
        var triangles = new List<ColoredVertex>();
        new StrokeMesh().Build(points, Width, Width, Color.White, Color.White, triangles);

        Assert.Equal(0, triangles.Count % 3);
        float sum = 0f;
        for (int i = 0; i < triangles.Count; i += 3)
            sum += TriangleArea(triangles[i].Position, triangles[i + 1].Position, triangles[i + 2].Position);
        Assert.True(MathF.Abs(area - sum) < 0.002f, $"{name}: area {sum}, expected {area}");
    }

    [Fact]
    public void Width_and_colour_follow_the_length()
    {
        var triangles = new List<ColoredVertex>();
        new StrokeMesh().Build([new(0, 0), new(1, 0), new(4, 0)], 0.4f, 0.0f, Color.White, Color.Black, triangles);

        ColoredVertex atSecondPoint = triangles.First(v => v.Position.X == 1f && v.Position.Y > 0f);
        Assert.Equal(0.15f, atSecondPoint.Position.Y, 5); // a quarter of the way along: width 0.3
        Assert.Equal(0.75f, atSecondPoint.Color.R, 5);
        Assert.All(triangles.Where(v => v.Position.X == 4f), v => Assert.Equal(0f, v.Position.Y, 5));
    }

    static float TriangleArea(Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
}
