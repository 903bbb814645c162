/*
 * Checks which body a collider belongs to and what shape it gives the simulation. The first test
 * rearranges a chain of nodes and watches Collider2D.Body and the fixtures follow; the others
 * build boxes, concave paths, scaled nodes and edge chains. Most let something fall for a few
 * seconds and judge the shape by where it comes to rest. Ground pieces are standalone colliders
 * without a body.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Engine.Tests.Physics;

public class ColliderTests
{
    [Fact]
    public void A_collider_joins_the_nearest_enabled_body_above_it_or_stands_alone()
    {
        using var scene = new PhysicsScene();
        Body2D outer = scene.Body("outer", Vector2.Zero);
        var middle = new SceneNode("middle", outer.Node);
        Body2D inner = middle.AddComponent<Body2D>();
        var leaf = new SceneNode("leaf", middle);
        var collider = leaf.AddComponent<CircleCollider2D>();
        BoxCollider2D alone = scene.Ground(new Vector2(10f, 0f), Vector2.One);
        scene.Steps(1);

        // Both middle and outer carry a body; the nearer one wins.
        Assert.Same(inner, collider.Body);
        Assert.Null(alone.Body);
        Assert.Same(collider, inner.AetherBody!.FixtureList[0].Tag);

        inner.Enabled = false;
        scene.Steps(1);
        // With the inner body disabled the search goes on upwards and finds the outer one, and the
        // fixture moves over with it.
        Assert.Same(outer, collider.Body);
        Assert.Same(collider, outer.AetherBody!.FixtureList[0].Tag);

        leaf.SetParent(null);
        // No step lies between these lines: a change of parent shows in Body at once.
        Assert.Null(collider.Body);
        leaf.SetParent(middle);
        Assert.Same(outer, collider.Body);

        // Only the body components go, their nodes stay. The circle must then live on as a
        // standalone collider, and the query at the origin finds it alone, as the box at x = 10 is
        // out of reach.
        EngineObject.DestroyImmediate(outer);
        EngineObject.DestroyImmediate(inner);
        scene.Steps(1);
        Assert.Null(collider.Body);
        Assert.Equal(1, Physics2D.OverlapCircle(Vector2.Zero, 0.1f, []));
    }

    [Fact]
    public void A_box_made_on_a_node_with_a_sprite_takes_the_sprite_bounds()
    {
        using var scene = new PhysicsScene();
        var node = new SceneNode("hive");
        // At 100 pixels to the unit the sprite is 1.5 by 2. Its pivot is at the bottom middle, so
        // the centre lies 1 above the node. The sprite must be set first, because the box takes
        // its bounds when it is added.
        node.AddComponent<SpriteView>().Sprite = new Sprite("hive", 150, 200) { Pivot = new Vector2(0.5f, 0f) };
        var box = node.AddComponent<BoxCollider2D>();

        Assert.Equal(new Vector2(1.5f, 2f), box.Size);
        Assert.Equal(new Vector2(0f, 1f), box.Offset);
    }

    [Fact]
    public void A_ball_falls_into_the_notch_of_a_concave_path_instead_of_resting_on_its_hull()
    {
        using var scene = new PhysicsScene();
        var cup = new SceneNode("cup").AddComponent<PolygonCollider2D>();
        cup.PathCount = 1;
        // The notch runs from x = -1 to 1 with its floor at y = 1. A ball of radius 0.4 comes to
        // rest at 1.4 inside it, but would lie at 3.4 on the convex hull.
        cup.SetPath(0, [new(-3f, 0f), new(3f, 0f), new(3f, 3f), new(1f, 3f), new(1f, 1f), new(-1f, 1f), new(-1f, 3f), new(-3f, 3f)]);
        Body2D ball = scene.BallBody("ball", new Vector2(0f, 5f), 0.4f);

        scene.Steps(150);

        Assert.InRange(ball.Node.Position.Y, 1.35f, 1.45f);
        Assert.Equal(0f, ball.Node.Position.X, 3);
    }

    [Fact]
    public void A_scaled_node_scales_its_colliders_also_when_the_scale_changes_later()
    {
        using var scene = new PhysicsScene();
        BoxCollider2D ground = scene.Ground(new Vector2(0f, -0.5f), new Vector2(1f, 1f));
        // Scaled after the collider was made: at its first width of 1 the ground would end at x =
        // 0.5, and the ball at x = 4 would fall past it.
        ground.Node.LocalScale = new Vector3(20f, 1f, 1f);
        Body2D ball = scene.BallBody("ball", new Vector2(4f, 2f), 0.5f);
        ball.Node.LocalScale = new Vector3(2f, 2f, 1f);

        scene.Steps(100);

        Assert.Equal(1f, ball.Node.Position.Y, 1); // radius 0.5 doubled, resting on the ground's top at 0
    }

    [Fact]
    public void An_edge_chain_on_a_body_lands_on_the_ground()
    {
        using var scene = new PhysicsScene();
        scene.Ground(new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        Body2D body = scene.Body("outline", new Vector2(0f, 2f));
        // The last point is given twice, so the chain must cope with a stretch of no length.
        body.Node.AddComponent<EdgeCollider2D>().Points = [new(-1f, 0f), new(0f, -0.5f), new(1f, 0f), new(1f, 0f)];
        // Edges enclose no area to take a mass from, so it is set here.
        body.Mass = 1f;

        scene.Steps(150);

        Assert.InRange(body.Node.Position.Y, 0.3f, 0.8f);
    }

    [Fact]
    public void A_lid_whose_outline_doubles_back_at_its_end_lies_still_on_two_supports()
    {
        using var scene = new PhysicsScene();
        // The supports have their tops at -1.1 and reach from -0.3 to 0.3 and from 1.6 to 2.4. The
        // lid spans 0.2 to 1.8 with its underside at -1.08, so it drops 0.02 and is held by just
        // 0.1 on the left and 0.2 on the right.
        scene.Ground(new Vector2(0f, -1.4f), new Vector2(0.6f, 0.6f));
        scene.Ground(new Vector2(2f, -1.4f), new Vector2(0.8f, 0.6f));
        Body2D lid = scene.BoxBody("lid", new Vector2(1f, -0.98f), new Vector2(1.6f, 0.2f));
        // A drawn line's outline: along its top, two points jittered back beside its end, along its bottom.
        lid.Node.AddComponent<EdgeCollider2D>().Points =
        [
            new(-0.8f, 0.1f), new(-0.343f, 0.1f), new(0.114f, 0.1f), new(0.571f, 0.1f), new(0.72f, -0.048f),
            new(0.706f, 0.076f), new(0.571f, -0.1f), new(0.114f, -0.1f), new(-0.343f, -0.1f), new(-0.8f, -0.1f),
        ];
        lid.Mass = 1.6f;

        scene.Steps(120);

        float tilt = lid.Node.LocalEulerAngles.Z;
        // Angles may be read as 0 to 360, so a slight turn clockwise such as 359.8 is taken as
        // -0.2 before the comparison.
        Assert.InRange(tilt > 180f ? tilt - 360f : tilt, -0.5f, 0.5f);
        Assert.Equal(0f, lid.AngularVelocity, 2);
        Assert.Equal(1f, lid.Node.Position.X, 1);
    }
}
