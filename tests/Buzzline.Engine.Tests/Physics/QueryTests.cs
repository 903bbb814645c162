/*
 * Checks which colliders Physics2D's circle and area overlaps report, by exact shape rather than
 * by bounding box. Build lays out the same three shapes for both theories, whose rows list the
 * node names expected back. A separate fact moves a collider between queries. No test here steps
 * the world, so the queries have to see shapes as they were just placed.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Engine.Tests.Physics;

public class QueryTests
{
    // Three shapes: a unit box at the origin, a trigger ball of radius 0.5 at (3, 0), a thin tilted plank round (0, 3).
    static (Collider2D Box, Collider2D Ball, Collider2D Plank) Build(PhysicsScene scene)
    {
        BoxCollider2D box = scene.Ground(Vector2.Zero, Vector2.One, "box");
        var ball = new SceneNode("ball") { Position = new Vector3(3f, 0f, 0f) }.AddComponent<CircleCollider2D>();
        ball.IsTrigger = true;
        Body2D plank = scene.BoxBody("plank", new Vector2(0f, 3f), new Vector2(2f, 0.1f), BodyType2D.Kinematic);
        // Turned only after its collider exists and with no step to follow, so the plank rows also
        // need the query to pick up a late rotation.
        plank.Node.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        return (box, ball, plank.GetComponent<BoxCollider2D>()!);
    }

    /// <summary>
    /// Rows sit close to the edges. The box's corner is 0.14 from (0.6, 0.6), beyond a radius of
    /// 0.05, while its side is 0.1 from (0.6, 0), within 0.15. The tilted plank's bounds reach
    /// about 0.74 from its centre, so (0.6, 2.4) lies inside them yet about 0.8 from the plank
    /// itself.
    /// </summary>
    public static TheoryData<string, Vector2, float, string[]> Circles => new()
    {
        { "inside the box", new(0.2f, 0.2f), 0.05f, ["box"] },
        { "just clear of the box's corner", new(0.6f, 0.6f), 0.05f, [] },
        { "reaching the box's side", new(0.6f, 0f), 0.15f, ["box"] },
        { "on the trigger ball", new(3.4f, 0f), 0.05f, ["ball"] },
        { "in the plank's bounds but off its diagonal", new(0.6f, 2.4f), 0.1f, [] },
        { "on the plank's diagonal", new(0.5f, 3.5f), 0.1f, ["plank"] },
        { "round everything", new(1.5f, 1.5f), 3f, ["box", "ball", "plank"] },
    };

    [Theory]
    [MemberData(nameof(Circles))]
    public void Overlap_circle_finds_exactly_the_colliders_it_touches(string name, Vector2 centre, float radius, string[] expected)
    {
        using var scene = new PhysicsScene();
        Build(scene);
        var found = new List<Collider2D>();

        int count = Physics2D.OverlapCircle(centre, radius, found);

        Assert.Equal(expected.Length, count);
        // Both sides are sorted because the order of the results is not part of the rule; a
        // collider reported twice would still fail.
        Assert.True(expected.Order().SequenceEqual(found.Select(c => c.Node.Name).Order()), name);
    }

    /// <summary>
    /// The two corners may come in any order, and an area of no height still counts as a line. The
    /// line ends at x = 2, short of the ball's edge at 2.5.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, string[]> Areas => new()
    {
        { "across the box, corners in any order", new(0.4f, 0.3f), new(-2f, -0.2f), ["box"] },
        { "flat line through the box", new(-2f, 0f), new(2f, 0f), ["box"] },
        { "between box and ball", new(0.6f, -1f), new(2.4f, 1f), [] },
        { "in the plank's bounds but off its diagonal", new(0.4f, 2.3f), new(0.7f, 2.6f), [] },
        { "box and plank", new(-0.2f, 0f), new(0.2f, 3f), ["box", "plank"] },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void Overlap_area_finds_exactly_the_colliders_it_touches(string name, Vector2 a, Vector2 b, string[] expected)
    {
        using var scene = new PhysicsScene();
        Build(scene);
        var found = new List<Collider2D>();

        Physics2D.OverlapArea(a, b, found);

        Assert.True(expected.Order().SequenceEqual(found.Select(c => c.Node.Name).Order()), $"{name}: {string.Join(", ", found)}");
    }

    [Fact]
    public void A_query_sees_colliders_and_moves_made_since_the_last_step()
    {
        using var scene = new PhysicsScene();
        BoxCollider2D box = scene.Ground(Vector2.Zero, Vector2.One);
        var found = new List<Collider2D>();
        Assert.Equal(1, Physics2D.OverlapCircle(Vector2.Zero, 0.1f, found));

        // The old place must come up empty and the new one filled, which rules out both a stale
        // shape and a copy left behind.
        box.Node.Position = new Vector3(5f, 0f, 0f);
        Assert.Equal(0, Physics2D.OverlapCircle(Vector2.Zero, 0.1f, found));
        Assert.Equal(1, Physics2D.OverlapCircle(new Vector2(5f, 0f), 0.1f, found));
    }
}
