using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Buzzline.Engine;

/// <summary>An open chain of line segments through its points; it has no area and so adds no mass.</summary>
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
        if (chain.Count >= 2)
            shapes.Add(new ChainShape(chain, createLoop: false));
    }
}
