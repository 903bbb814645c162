using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Buzzline.Engine;

/// <summary>One or more closed paths, each of any shape: concave or long paths are split into convex pieces.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    List<Vector2[]> _paths = [];

    /// <summary>Setting it keeps the first paths and adds empty ones or drops the rest.</summary>
    public int PathCount
    {
        get => _paths.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < _paths.Count) _paths.RemoveRange(value, _paths.Count - value);
            while (_paths.Count < value) _paths.Add([]);
            ShapeChanged();
        }
    }

    /// <summary>The path's points in the node's own coordinates, in order round the outline.</summary>
    public void SetPath(int index, IReadOnlyList<Vector2> points)
    {
        _paths[index] = [.. points];
        ShapeChanged();
    }

    public Vector2[] GetPath(int index) => [.. _paths[index]];

    internal override void AddShapes(BodySpace space, List<Shape> shapes)
    {
        foreach (Vector2[] path in _paths)
        {
            var inBody = new AetherVector2[path.Length];
            for (int i = 0; i < path.Length; i++) inBody[i] = space.Point(path[i] + Offset);
            foreach (var piece in ConvexPieces.Decompose(inBody))
                shapes.Add(new PolygonShape(piece, Density));
        }
    }
}
