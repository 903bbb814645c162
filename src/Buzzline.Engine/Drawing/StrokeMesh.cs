/*
 * Turns a polyline into the triangles of a thick stroke, which LineStroke projects to the window
 * and draws. Build drops repeated points, then sets width and colour at each point by its distance
 * along the path. It finds where the left and right edges enter and leave each point, fills the
 * outer side of each bend with a fan, and last joins neighbouring points with two triangles per
 * segment. The working lists are refilled by each call, so one instance serves one Build at a
 * time, while the output list is only appended to.
 */
using System.Numerics;

namespace Buzzline.Engine;

/// <summary>Triangles of a polyline stroke with widths and colours interpolated along its length and round joins.</summary>
/// <remarks>The inner side of a turn shares one mitre point and the outer side is a fan, so no triangle overlaps
/// another and a half-transparent stroke stays even. One mesh keeps its working lists, so rebuilding every frame allocates nothing.</remarks>
internal sealed class StrokeMesh
{
    const float SmallestStep = 1e-6f;
    const float FanStepRadians = MathF.PI / 12f;

    readonly List<Vector2> _path = [];
    readonly List<float> _along = [];
    readonly List<float> _half = [];
    readonly List<Color> _colors = [];
    /// <summary>
    /// For each path point, In is where the arriving segment's edge ends and Out is where the
    /// leaving segment's edge starts.
    /// </summary>
    readonly List<(Vector2 In, Vector2 Out)> _left = [];
    readonly List<(Vector2 In, Vector2 Out)> _right = [];

    /// <summary>Appends the stroke's triangles (three vertices each) to <paramref name="triangles"/>.</summary>
    public void Build(IReadOnlyList<Vector2> points, float startWidth, float endWidth, Color startColor, Color endColor,
        List<ColoredVertex> triangles)
    {
        List<Vector2> path = Distinct(points);
        int n = path.Count;
        if (n < 2)
            return;

        List<float> along = _along, half = _half;
        List<Color> colors = _colors;
        List<(Vector2 In, Vector2 Out)> left = _left, right = _right;
        along.Clear();
        along.Add(0f);
        for (int i = 1; i < n; i++)
            along.Add(along[i - 1] + Vector2.Distance(path[i - 1], path[i]));
        float length = along[n - 1];

        half.Clear();
        colors.Clear();
        left.Clear();
        right.Clear();
        // t is the share of the length walked, not of the points counted: at distances 0, 1 and 4
        // the middle point has t = 0.25, so widths 0.1 to 0.3 give it 0.15, a half width of 0.075.
        for (int i = 0; i < n; i++)
        {
            float t = along[i] / length;
            half.Add((startWidth + (endWidth - startWidth) * t) * 0.5f);
            colors.Add(Color.Lerp(startColor, endColor, t));
            left.Add(default);
            right.Add(default);
        }

        for (int i = 0; i < n; i++)
        {
            Vector2 p = path[i];
            Vector2 normalIn = i > 0 ? Normal(path[i - 1], p) : Normal(p, path[i + 1]);
            Vector2 normalOut = i < n - 1 ? Normal(p, path[i + 1]) : normalIn;
            left[i] = (p + normalIn * half[i], p + normalOut * half[i]);
            right[i] = (p - normalIn * half[i], p - normalOut * half[i]);
            // The two ends have no bend to fill and stay cut off square.
            if (i == 0 || i == n - 1)
                continue;

            Vector2 dirIn = Vector2.Normalize(p - path[i - 1]);
            Vector2 dirOut = Vector2.Normalize(path[i + 1] - p);
            float turn = dirIn.X * dirOut.Y - dirIn.Y * dirOut.X;
            if (MathF.Abs(turn) < 1e-4f && Vector2.Dot(dirIn, dirOut) > 0f)
                continue; // straight on: the plain offsets already meet

            bool turnsLeft = turn > 0f;
            float innerSign = turnsLeft ? 1f : -1f;
            Vector2 inner = p; // fan centre when no mitre fits
            Vector2 bisector = normalIn + normalOut;
            if (bisector.LengthSquared() > 1e-8f)
            {
                bisector = Vector2.Normalize(bisector);
                float cosHalf = Vector2.Dot(bisector, normalOut);
                // How far the mitre point reaches along each segment: half the width times the
                // tangent of half the turn. A right-angled turn at half width 0.05 has cosHalf
                // near 0.707 and reach 0.05. A reach longer than a neighbouring segment would pass
                // its far end, so p then stays the fan centre.
                float reach = half[i] * MathF.Sqrt(MathF.Max(0f, 1f / (cosHalf * cosHalf) - 1f));
                float room = MathF.Min(along[i] - along[i - 1], along[i + 1] - along[i]);
                if (cosHalf > 1e-3f && reach <= room)
                {
                    inner = p + bisector * (innerSign * half[i] / cosHalf);
                    if (turnsLeft)
                        left[i] = (inner, inner);
                    else
                        right[i] = (inner, inner);
                }
            }

            Vector2 from = turnsLeft ? right[i].In : left[i].In;
            Vector2 to = turnsLeft ? right[i].Out : left[i].Out;
            AddFan(inner, p, from, to, clockwise: !turnsLeft, colors[i], triangles);
        }

        // Each segment runs from Out of one point to In of the next; at a bend the fan covers what
        // lies between In and Out.
        for (int i = 0; i < n - 1; i++)
        {
            AddTriangle(triangles, left[i].Out, colors[i], right[i].Out, colors[i], right[i + 1].In, colors[i + 1]);
            AddTriangle(triangles, left[i].Out, colors[i], right[i + 1].In, colors[i + 1], left[i + 1].In, colors[i + 1]);
        }
    }

    List<Vector2> Distinct(IReadOnlyList<Vector2> points)
    {
        List<Vector2> path = _path;
        path.Clear();
        // Compares with the last kept point, so a run of tiny steps still adds a point once it has
        // moved far enough. This keeps the length above zero and the directions defined.
        for (int i = 0; i < points.Count; i++)
            if (path.Count == 0 || Vector2.DistanceSquared(path[^1], points[i]) > SmallestStep * SmallestStep)
                path.Add(points[i]);
        return path;
    }

    static Vector2 Normal(Vector2 from, Vector2 to)
    {
        Vector2 d = Vector2.Normalize(to - from);
        return new Vector2(-d.Y, d.X);
    }

    // Arc around centre from one outer corner to the other, the short way round the outside of the turn.
    static void AddFan(Vector2 apex, Vector2 centre, Vector2 from, Vector2 to, bool clockwise, Color color, List<ColoredVertex> triangles)
    {
        Vector2 a = from - centre;
        Vector2 b = to - centre;
        float radius = a.Length();
        float start = MathF.Atan2(a.Y, a.X);
        float sweep = MathF.Atan2(a.X * b.Y - a.Y * b.X, Vector2.Dot(a, b));
        // Near a full reversal the sign of the angle can fall either way; a whole turn added or
        // taken forces the asked direction, so +π asked clockwise becomes −π.
        if (clockwise && sweep > 0f)
            sweep -= MathF.Tau;
        else if (!clockwise && sweep < 0f)
            sweep += MathF.Tau;
        // Steps of about 15 degrees at most: an 80 degree bend takes 6.
        int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / FanStepRadians));
        Vector2 previous = from;
        for (int s = 1; s <= steps; s++)
        {
            float angle = start + sweep * s / steps;
            // The last step lands on the given corner itself, so rounding leaves no gap to the
            // next segment.
            Vector2 next = s == steps ? to : centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            AddTriangle(triangles, apex, color, previous, color, next, color);
            previous = next;
        }
    }

    static void AddTriangle(List<ColoredVertex> triangles, Vector2 a, Color ca, Vector2 b, Color cb, Vector2 c, Color cc)
    {
        triangles.Add(new ColoredVertex(a, ca));
        triangles.Add(new ColoredVertex(b, cb));
        triangles.Add(new ColoredVertex(c, cc));
    }
}
