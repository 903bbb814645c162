using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Buzzline.Engine;

/// <summary>A rectangle; made on a node with a sprite it takes the sprite's bounds, else one unit square.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 _size = Vector2.One;
    bool _sized;

    /// <summary>Width and height in the node's own units.</summary>
    public Vector2 Size
    {
        get => _size;
        set { _size = value; _sized = true; ShapeChanged(); }
    }

    protected internal override void OnCreate()
    {
        if (_sized || Node.GetComponent<SpriteView>()?.Sprite is not { } sprite) return;
        _size = sprite.WorldSize;
        Offset = (new Vector2(0.5f, 0.5f) - sprite.Pivot) * sprite.WorldSize;
        _sized = true;
    }

    internal override void AddShapes(BodySpace space, List<Shape> shapes)
    {
        Vector2 half = _size / 2f;
        Vector2 centre = Offset;
        Span<Vector2> corners =
        [
            centre - half,
            centre + new Vector2(half.X, -half.Y),
            centre + half,
            centre + new Vector2(-half.X, half.Y),
        ];
        var path = new nkast.Aether.Physics2D.Common.Vector2[4];
        for (int i = 0; i < 4; i++) path[i] = space.Point(corners[i]);
        foreach (var piece in ConvexPieces.Decompose(path))
            shapes.Add(new PolygonShape(piece, Density));
    }
}
