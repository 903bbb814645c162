using nkast.Aether.Physics2D.Collision.Shapes;

namespace Buzzline.Engine;

public sealed class CircleCollider2D : Collider2D
{
    float _radius = 0.5f;

    /// <summary>In the node's own units; the node's largest scale in the plane applies.</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    internal override void AddShapes(BodySpace space, List<Shape> shapes)
    {
        float radius = _radius * space.RadiusScale;
        if (radius <= 0f) return;
        shapes.Add(new CircleShape(radius, Density) { Position = space.Point(Offset) });
    }
}
