using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>A static polygon of terrain: ground (soil with a grass edge on top) or an obstacle (stone).</summary>
public static class TerrainPiece
{
    /// <summary>A look of terrain; <see cref="Tile"/> names the art tile laid in every whole unit cell inside the polygon.</summary>
    public sealed record Look(Color Fill, Color Edge, bool Grass, string? Tile);

    public static readonly Look Soil = new(StageLook.Soil, StageLook.SoilEdge, Grass: true, Tile: ArtNames.GroundFill);
    public static readonly Look Stone = new(StageLook.Stone, StageLook.StoneEdge, Grass: false, Tile: null);

    const float EdgeWidth = 0.08f;
    const float GrassWidth = 0.18f;

    // Edges that face up by more than this (the cosine of 50 degrees from straight up) carry grass.
    const float GrassFacing = 0.64f;

    public static Ground Build(SceneNode root, string name, IReadOnlyList<Vector2> outline, Look look, ContentAssets art)
    {
        var node = new SceneNode(name, root);
        var ground = node.AddComponent<Ground>();
        NodeKit.Body(node, BodyType2D.Static);
        var collider = node.AddComponent<PolygonCollider2D>();
        collider.PathCount = 1;
        collider.SetPath(0, outline);

        var fill = node.AddComponent<PolygonView>();
        fill.Points = [.. outline];
        fill.Color = look.Fill;
        fill.SortingOrder = StageLook.TerrainFillOrder;
        if (look.Tile is { } tile) AddTiles(node, outline, art.Sprite(tile));

        var edge = new SceneNode("Edge", node).AddComponent<LineStroke>();
        edge.UseWorldSpace = false;
        edge.SetPoints([.. outline.Select(NodeKit.At), NodeKit.At(outline[0])]);
        edge.StartWidth = edge.EndWidth = EdgeWidth;
        edge.StartColor = edge.EndColor = look.Edge;
        edge.SortingOrder = StageLook.TerrainEdgeOrder;

        if (look.Grass) AddGrass(node, outline);
        return ground;
    }

    // The tile's soil is the fill's colour, so cells cut by the outline stay plain and no seam shows.
    static void AddTiles(SceneNode node, IReadOnlyList<Vector2> outline, Sprite tile)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var point in outline)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        var scale = new Vector3(1f / tile.WorldSize.X, 1f / tile.WorldSize.Y, 1f);
        for (var x = MathF.Floor(min.X); x + 1f <= max.X; x++)
            for (var y = MathF.Floor(min.Y); y + 1f <= max.Y; y++)
            {
                if (!CellInside(outline, x, y)) continue;
                var view = NodeKit.Picture(node, "Tile", tile, new Vector2(x + 0.5f, y + 0.5f), StageLook.TerrainOrder);
                view.Node.LocalScale = scale;
            }
    }

    // Every corner inside and no corner of the outline within: the whole cell is terrain.
    static bool CellInside(IReadOnlyList<Vector2> outline, float x, float y)
    {
        const float inset = 0.01f;
        if (!Inside(outline, new Vector2(x + inset, y + inset)) || !Inside(outline, new Vector2(x + 1f - inset, y + inset)) ||
            !Inside(outline, new Vector2(x + inset, y + 1f - inset)) || !Inside(outline, new Vector2(x + 1f - inset, y + 1f - inset)))
            return false;
        foreach (var point in outline)
            if (point.X > x && point.X < x + 1f && point.Y > y && point.Y < y + 1f) return false;
        return true;
    }

    static bool Inside(IReadOnlyList<Vector2> outline, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            var a = outline[i];
            var b = outline[j];
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    // One stroke per run of edges facing up, laid on the outline so that it reads as the top of the ground.
    static void AddGrass(SceneNode node, IReadOnlyList<Vector2> outline)
    {
        var clockwise = Outline.SignedArea(outline) < 0f;
        var run = new List<Vector3>();
        var count = outline.Count;
        var start = FirstEdgeNotFacingUp(outline, clockwise);
        for (var k = 1; k <= count; k++)
        {
            var i = (start + k) % count;
            var a = outline[i];
            var b = outline[(i + 1) % count];
            if (FacesUp(a, b, clockwise))
            {
                if (run.Count == 0) run.Add(NodeKit.At(a));
                run.Add(NodeKit.At(b));
                continue;
            }
            Flush(node, run);
        }
        Flush(node, run);
    }

    static int FirstEdgeNotFacingUp(IReadOnlyList<Vector2> outline, bool clockwise)
    {
        for (var i = 0; i < outline.Count; i++)
            if (!FacesUp(outline[i], outline[(i + 1) % outline.Count], clockwise)) return i;
        return 0;
    }

    static bool FacesUp(Vector2 a, Vector2 b, bool clockwise)
    {
        var along = Vector2.Normalize(b - a);
        // The outward normal is to the right of a counter-clockwise outline's direction, to the left of a clockwise one.
        var outward = clockwise ? new Vector2(-along.Y, along.X) : new Vector2(along.Y, -along.X);
        return outward.Y > GrassFacing;
    }

    static void Flush(SceneNode node, List<Vector3> run)
    {
        if (run.Count < 2)
        {
            run.Clear();
            return;
        }
        var grass = new SceneNode("Grass", node).AddComponent<LineStroke>();
        grass.UseWorldSpace = false;
        grass.SetPoints(run);
        grass.StartWidth = grass.EndWidth = GrassWidth;
        grass.StartColor = grass.EndColor = StageLook.Grass;
        grass.SortingOrder = StageLook.TerrainEdgeOrder + 1;
        run.Clear();
    }
}
