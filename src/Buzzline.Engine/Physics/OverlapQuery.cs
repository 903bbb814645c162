using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Buzzline.Engine;

/// <summary>Colliders whose shapes overlap a query shape: the broad phase finds candidates, an exact test decides.</summary>
/// <remarks>Aether keeps a skin of <see cref="nkast.Aether.Physics2D.Settings.PolygonRadius"/> round polygons, so a shape that
/// far away still counts as touching.</remarks>
internal sealed class OverlapQuery
{
    const float Thinnest = 0.0005f;

    readonly World _world;
    readonly CircleShape _circle = new(1f, 0f);
    readonly QueryReportFixtureDelegate _report;
    Shape _shape = null!;
    Transform _transform;
    List<Collider2D> _results = null!;

    public OverlapQuery(World world)
    {
        _world = world;
        _report = Report;
    }

    public int Circle(Vector2 centre, float radius, List<Collider2D> results)
    {
        radius = MathF.Max(radius, 0f);
        _circle.Radius = radius;
        var extent = new Vector2(radius);
        return Run(_circle, centre, centre - extent, centre + extent, results);
    }

    /// <summary>The axis-aligned area between two opposite corners, in any order; a flat area still finds what it crosses.</summary>
    public int Area(Vector2 cornerA, Vector2 cornerB, List<Collider2D> results)
    {
        Vector2 min = Vector2.Min(cornerA, cornerB);
        Vector2 max = Vector2.Max(cornerA, cornerB);
        Vector2 half = Vector2.Max((max - min) / 2f, new Vector2(Thinnest));
        Vector2 centre = (min + max) / 2f;
        var box = new PolygonShape(PolygonTools.CreateRectangle(half.X, half.Y), 0f);
        return Run(box, centre, centre - half, centre + half, results);
    }

    int Run(Shape shape, Vector2 centre, Vector2 min, Vector2 max, List<Collider2D> results)
    {
        results.Clear();
        _shape = shape;
        _transform = new Transform(centre.ToAether(), 0f);
        _results = results;
        _world.QueryAABB(_report, new AABB(min.ToAether(), max.ToAether()));
        _results = null!;
        return results.Count;
    }

    bool Report(Fixture fixture)
    {
        if (fixture.Tag is not Collider2D collider || _results.Contains(collider)) return true;
        fixture.Body.GetTransform(out Transform bodyTransform);
        for (int child = 0; child < fixture.Shape.ChildCount; child++)
        {
            if (!Collision.TestOverlap(_shape, 0, fixture.Shape, child, ref _transform, ref bodyTransform)) continue;
            _results.Add(collider);
            break;
        }
        return true;
    }
}
