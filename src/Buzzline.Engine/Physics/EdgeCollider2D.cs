using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Buzzline.Engine;

/// <summary>
/// An open chain of line segments through its points; it has no area and so adds no mass. Each segment is an edge of its
/// own: Aether's smoothing across a chain's neighbouring segments misjudges a zigzag (such as the jittered end of a
/// drawn line) and pushes a touching body the wrong way, which sets the line spinning.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    System.Numerics.Vector2[] _points = [new(-0.5f, 0f), new(0.5f, 0f)];

    /// <summary>The chain's points in the node's own coordinates.</summary>
    public System.Numerics.Vector2[] Points
    {
        get => [.. _points];
        set { _points = [.. value]; ShapeChanged(); }
    }

    internal override void AddShapes(BodySpace space, List<Shape> shapes)
    {
        var chain = new Vertices(_points.Length);
        foreach (System.Numerics.Vector2 point in _points)
        {
            Vector2 inBody = space.Point(point + Offset);
            if (chain.Count == 0 || (inBody - chain[^1]).Length() > Settings.LinearSlop) // the solver merges closer points badly
                chain.Add(inBody);
        }
        for (var i = 1; i < chain.Count; i++)
            shapes.Add(new EdgeShape(chain[i - 1], chain[i]));
    }
}
