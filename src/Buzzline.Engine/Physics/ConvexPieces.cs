using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.ConvexHull;
using nkast.Aether.Physics2D.Common.Decomposition;

namespace Buzzline.Engine;

/// <summary>Splits any closed path into convex pieces of at most <see cref="Settings.MaxPolygonVertices"/> vertices, the only polygons Aether accepts.</summary>
internal static class ConvexPieces
{
    // Points closer than this are one point to the solver.
    const float MergeDistance = 0.005f;
    // Pieces thinner than this carry no mass and make Aether divide by zero.
    const float SmallestArea = 1e-5f;

    /// <summary>Convex, counter-clockwise pieces of the path (already in body space); none for a degenerate path.</summary>
    public static List<Vertices> Decompose(IReadOnlyList<Vector2> path)
    {
        var pieces = new List<Vertices>();
        Vertices outline = WithoutRepeats(path);
        if (outline.Count < 3)
            return pieces;
        if (!outline.IsSimple())
            outline = GiftWrap.GetConvexHull(outline); // a self-crossing path: its hull is the sound shape
        if (MathF.Abs(outline.GetSignedArea()) < SmallestArea)
            return pieces;
        outline.ForceCounterClockWise();

        if (outline.IsConvex())
            AddSplitConvex(outline, pieces);
        else
            AddConcave(outline, pieces);
        return pieces;
    }

    static Vertices WithoutRepeats(IReadOnlyList<Vector2> path)
    {
        var outline = new Vertices(path.Count);
        foreach (Vector2 point in path)
            if (outline.Count == 0 || (outline[^1] - point).Length() > MergeDistance)
                outline.Add(point);
        while (outline.Count > 1 && (outline[0] - outline[^1]).Length() <= MergeDistance)
            outline.RemoveAt(outline.Count - 1);
        return outline;
    }

    // Bayazit's pieces are the fewest, but on some outlines it gives up part way and returns less than the outline.
    static void AddConcave(Vertices outline, List<Vertices> pieces)
    {
        List<Vertices> parts = Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit);
        if (!Covers(parts, outline))
            parts = Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Earclip);
        if (!Covers(parts, outline))
            GameHost.ReportFault(new ArgumentException($"an outline of {outline.Count} points was split into pieces that leave part of it out"), "convex pieces");
        foreach (Vertices part in parts)
            AddSplitConvex(part, pieces);
    }

    static bool Covers(List<Vertices> parts, Vertices outline)
    {
        var area = outline.GetArea();
        return MathF.Abs(parts.Sum(p => p.GetArea()) - area) <= area * 1e-2f + SmallestArea;
    }

    static void AddSplitConvex(Vertices convex, List<Vertices> pieces)
    {
        if (convex.Count > Settings.MaxPolygonVertices)
        {
            foreach (Vertices part in Triangulate.ConvexPartition(convex, TriangulationAlgorithm.Bayazit))
                AddSplitConvex(part, pieces);
            return;
        }
        if (convex.Count >= 3 && MathF.Abs(convex.GetSignedArea()) >= SmallestArea)
        {
            convex.ForceCounterClockWise();
            pieces.Add(convex);
        }
    }
}
