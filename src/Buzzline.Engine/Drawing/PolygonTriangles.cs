/*
 * Cuts a filled outline into triangles for PolygonView, which looks its points up by the returned
 * indices. Of keeps a ring of the corners not yet cut and repeatedly removes one that IsEar
 * accepts, until three remain. SignedArea first settles the ring's direction, because the Cross
 * tests take a positive result as inside.
 */
using System.Numerics;

namespace Buzzline.Engine;

/// <summary>Splits a simple polygon into triangles by clipping ears; the result indexes its points, three per triangle.</summary>
internal static class PolygonTriangles
{
    public static int[] Of(IReadOnlyList<Vector2> points)
    {
        var remaining = new List<int>(points.Count);
        for (int i = 0; i < points.Count; i++) remaining.Add(i);
        if (SignedArea(points) < 0f) remaining.Reverse(); // ears are found on a counter-clockwise outline
        var triangles = new List<int>(3 * Math.Max(points.Count - 2, 0));

        int guard = 0;
        // A pass that finds an ear removes one corner, so the guard runs out only when no ear is
        // found; the triangles cut so far are then returned.
        while (remaining.Count > 3 && guard++ < points.Count * points.Count)
        {
            for (int i = 0; i < remaining.Count; i++)
            {
                int a = remaining[(i + remaining.Count - 1) % remaining.Count], b = remaining[i], c = remaining[(i + 1) % remaining.Count];
                if (!IsEar(points, remaining, a, b, c)) continue;
                triangles.Add(a);
                triangles.Add(b);
                triangles.Add(c);
                remaining.RemoveAt(i);
                break;
            }
        }
        // Fewer than three points give an empty result.
        if (remaining.Count == 3) triangles.AddRange(remaining);
        return [.. triangles];
    }

    static bool IsEar(IReadOnlyList<Vector2> points, List<int> remaining, int a, int b, int c)
    {
        Vector2 pa = points[a], pb = points[b], pc = points[c];
        if (Cross(pa, pb, pc) <= 0f) return false; // a reflex or flat corner
        foreach (int other in remaining)
        {
            if (other == a || other == b || other == c) continue;
            Vector2 p = points[other];
            // A point on an edge counts as inside too, so it also blocks the ear.
            if (Cross(pa, pb, p) >= 0f && Cross(pb, pc, p) >= 0f && Cross(pc, pa, p) >= 0f) return false;
        }
        return true;
    }

    /// <summary>
    /// Positive when p lies left of the line from a to b.
    /// </summary>
    static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    static float SignedArea(IReadOnlyList<Vector2> points)
    {
        float sum = 0f;
        for (int i = 0; i < points.Count; i++)
        {
            Vector2 a = points[i], b = points[(i + 1) % points.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum / 2f;
    }
}
