/*
 * Checks Body2D against the simulation underneath: mass, gravity scale, forces, moving by code and
 * copying from templates. A test builds its bodies in a PhysicsScene, runs a number of fixed steps
 * of 0.02 seconds and then compares the node's pose with the expected motion. Where the two sides
 * could drift apart, it also reads AetherBody, the physics library's own body. Exact comparisons
 * are used where a value must not change at all, ranges where the solver has some play.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Engine.Tests.Physics;

public class BodyTests
{
    static Vector2 At(Body2D body) => new(body.Node.Position.X, body.Node.Position.Y);

    [Fact]
    public void A_polyline_of_box_paths_with_a_set_mass_falls_and_rests_on_the_ground()
    {
        using var scene = new PhysicsScene();
        scene.Ground(new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        Body2D line = scene.Body("line", new Vector2(0f, 3f));
        var polygon = line.Node.AddComponent<PolygonCollider2D>();
        Vector2[] points = [new(-2f, 0f), new(-1f, 0.5f), new(0f, 0f), new(1f, 0.5f), new(2f, 0f)];
        // Five points give four paths, one quad for each stretch between neighbours.
        polygon.PathCount = points.Length - 1;
        for (int i = 0; i < points.Length - 1; i++)
            polygon.SetPath(i, Quad(points[i], points[i + 1], 0.1f));
        // The four quads have an area of about 0.89, which would be the mass if none were set, so
        // 4.5 can only come from this line.
        line.Mass = 4.5f;

        scene.Steps(200);

        Assert.Equal(4.5f, line.Mass);
        Assert.Equal(4.5f, line.AetherBody!.Mass);
        Assert.InRange(line.Node.Position.Y, 0.05f, 0.3f); // the lowest corners lie on the ground's top at 0
        Assert.True(line.Velocity.Length() < 0.05f, $"still moving at {line.Velocity}");
    }

    static Vector2[] Quad(Vector2 a, Vector2 b, float halfWidth)
    {
        // The direction from a to b, turned a quarter to the left and cut to halfWidth. From (0,
        // 0) to (2, 0) with 0.1 it is (0, 0.1), giving corners (0, 0.1), (2, 0.1), (2, -0.1), (0,
        // -0.1). The two points must differ, since normalizing a zero vector gives NaN.
        Vector2 side = Vector2.Normalize(new Vector2(-(b - a).Y, (b - a).X)) * halfWidth;
        return [a + side, b + side, b - side, a - side];
    }

    public static TheoryData<float, float, float> GravityScales => new()
    {
        // scale, lowest and highest fall in metres after one second (9.81 m/s² gives 4.9 m)
        { 0f, 0f, 0f },
        { 1f, 4.8f, 5.0f },
        { 0.5f, 2.4f, 2.5f },
    };

    [Theory]
    [MemberData(nameof(GravityScales))]
    public void Gravity_scale_shares_out_the_world_gravity(float scale, float lowest, float highest)
    {
        using var scene = new PhysicsScene();
        Body2D body = scene.BoxBody("box", new Vector2(0f, 10f), Vector2.One);
        body.GravityScale = scale;

        // Fifty steps of 0.02 seconds make the one second the expected falls are given for.
        scene.Steps(50);

        Assert.InRange(10f - body.Node.Position.Y, lowest, highest);
        Assert.Equal(0f, body.Node.Position.X);
    }

    [Fact]
    public void A_force_at_a_point_off_the_centre_turns_the_body_and_one_at_the_centre_does_not()
    {
        using var scene = new PhysicsScene();
        Body2D pushedAtEdge = scene.BoxBody("edge", new Vector2(-5f, 0f), new Vector2(2f, 0.2f));
        Body2D pushedAtCentre = scene.BoxBody("centre", new Vector2(5f, 0f), new Vector2(2f, 0.2f));
        pushedAtEdge.GravityScale = 0f;
        pushedAtCentre.GravityScale = 0f;

        // The box is 2 wide around x = -5, so x = -4 is its right end. An upward push there has a
        // lever of 1 and turns it counterclockwise, which counts as positive.
        pushedAtEdge.AddForceAtPosition(new Vector2(0f, 50f), new Vector2(-4f, 0f));
        pushedAtCentre.AddForce(new Vector2(0f, 50f));
        scene.Steps(10);

        Assert.True(pushedAtEdge.AngularVelocity > 10f, $"turns at {pushedAtEdge.AngularVelocity} degrees per second");
        Assert.NotEqual(0f, pushedAtEdge.Node.WorldEulerAngles.Z);
        Assert.Equal(0f, pushedAtCentre.AngularVelocity);
        Assert.True(pushedAtCentre.Velocity.Y > 0f);
        // acting over one step only: 50 N on a 0.4 kg box for 0.02 s
        Assert.Equal(50f * 0.02f / 0.4f, pushedAtCentre.Velocity.Y, 3);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 50f)]
    public void Gravity_and_a_force_at_the_centre_turn_no_body_whose_shapes_lie_off_its_node(float gravityScale, float push)
    {
        // A drawn line's body sits at the world origin with its shape wherever it was drawn.
        using var scene = new PhysicsScene();
        Body2D body = scene.Body("line", Vector2.Zero);
        var polygon = body.Node.AddComponent<PolygonCollider2D>();
        polygon.PathCount = 1;
        // The shape's centre of mass is at (4, 2) while the node stays at the origin. Gravity or a
        // push applied at the node instead would turn the body.
        polygon.SetPath(0, Quad(new Vector2(3f, 2f), new Vector2(5f, 2f), 0.1f));
        body.GravityScale = gravityScale;
        scene.Steps(1);

        body.AddForce(new Vector2(push, 0f));
        scene.Steps(20);

        Assert.Equal(0f, body.AngularVelocity);
        Assert.Equal(0f, body.Node.WorldEulerAngles.Z);
        // Guards against passing on a body that never moved: 20 steps of gravity give about 3.9
        // m/s, the single push 2.5 m/s.
        Assert.True(body.Velocity.Length() > 0.1f, $"moves at {body.Velocity}");
    }

    [Fact]
    public void Moving_a_node_by_code_moves_its_body_at_the_next_step()
    {
        using var scene = new PhysicsScene();
        Body2D body = scene.BoxBody("box", new Vector2(0f, 0f), Vector2.One);
        body.GravityScale = 0f;
        scene.Steps(1);

        body.Node.Position = new Vector3(3f, 4f, 2f);
        Assert.Equal(0f, body.AetherBody!.Position.X); // nothing happens before the step
        scene.Steps(1);

        Assert.Equal(new Vector2(3f, 4f), body.AetherBody.Position.ToNumerics());
        Assert.Equal(new Vector3(3f, 4f, 2f), body.Node.Position); // the depth stays the node's
    }

    [Fact]
    public void Move_position_carries_the_body_there_during_the_next_step_and_keeps_its_velocity()
    {
        using var scene = new PhysicsScene();
        Body2D body = scene.BoxBody("box", Vector2.Zero, Vector2.One, BodyType2D.Kinematic);

        // The body has to cover the whole way within one step, and nothing of that motion may be
        // left in its velocity afterwards.
        body.MovePosition(new Vector2(1f, 0.5f));
        scene.Steps(1);

        Assert.Equal(1f, body.Node.Position.X, 4);
        Assert.Equal(0.5f, body.Node.Position.Y, 4);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void A_set_mass_holds_over_new_colliders_a_type_change_and_a_rotation_freeze()
    {
        using var scene = new PhysicsScene();
        Body2D body = scene.BoxBody("box", Vector2.Zero, Vector2.One, BodyType2D.Kinematic);
        // Zero is not accepted as a mass but raised to the smallest one allowed.
        body.Mass = 0f;
        Assert.Equal(Body2D.SmallestMass, body.Mass);

        body.Mass = 3f;
        // A type change, a new shape and a rotation freeze can each make the physics library work
        // the mass out from the shapes again; the set 3 has to hold through all of them.
        body.BodyType = BodyType2D.Dynamic;
        body.Node.AddComponent<CircleCollider2D>().Offset = new Vector2(2f, 0f);
        scene.Steps(1);
        Assert.Equal(3f, body.AetherBody!.Mass);

        body.FreezeRotation = true;
        Assert.Equal(3f, body.AetherBody.Mass);
    }

    [Fact]
    public void Without_a_set_mass_the_mass_is_the_area_of_the_colliders()
    {
        using var scene = new PhysicsScene();
        Body2D body = scene.BoxBody("box", Vector2.Zero, new Vector2(2f, 3f));
        scene.Steps(1);

        // A box of 2 by 3 has an area of 6, so a collider weighs 1 per unit of area.
        Assert.Equal(6f, body.Mass, 4);
    }

    [Fact]
    public void The_same_inputs_give_bit_identical_poses_on_two_runs()
    {
        // Compared without tolerance. The runs follow each other in one process, so the second
        // also shows that nothing from the first world leaks into it.
        Assert.Equal(Run(), Run());

        static List<(Vector3, Vector3)> Run()
        {
            using var scene = new PhysicsScene();
            scene.Ground(new Vector2(0f, -0.5f), new Vector2(20f, 1f));
            var bodies = new List<Body2D>();
            // Boxes and balls alternate, 0.3 apart sideways and 1.1 upwards, so they fall onto
            // each other off centre and with growing spin; the many contacts would bring out any
            // difference in order.
            for (int i = 0; i < 6; i++)
            {
                Body2D body = i % 2 == 0
                    ? scene.BoxBody($"box{i}", new Vector2(i * 0.3f - 1f, 1f + i * 1.1f), new Vector2(0.8f, 0.5f))
                    : scene.BallBody($"ball{i}", new Vector2(i * 0.3f - 1f, 1f + i * 1.1f), 0.35f);
                body.AngularVelocity = 40f * i;
                bodies.Add(body);
            }
            // Body 3 is the ball at (-0.1, 4.3), so a push through (-1, 4) misses its centre and
            // turns it too.
            bodies[3].AddForceAtPosition(new Vector2(30f, 0f), new Vector2(-1f, 4f));
            scene.Steps(150);
            return bodies.Select(b => (b.Node.Position, b.Node.WorldEulerAngles)).ToList();
        }
    }

    [Fact]
    public void A_copy_of_a_template_gets_a_body_of_its_own_with_the_authored_settings()
    {
        using var scene = new PhysicsScene();
        SceneNode template = Template.Create("bee");
        var authored = template.AddComponent<Body2D>();
        authored.GravityScale = 0f;
        authored.Mass = 0.5f;
        template.AddComponent<CircleCollider2D>().Radius = 0.25f;

        // Given a component, Instantiate copies the whole node: the collider comes along and is
        // looked up on the copy below.
        Body2D bee = EngineObject.Instantiate(authored);
        bee.Node.Position = new Vector3(1f, 2f, 0f);
        scene.Steps(10);

        // The template's own body never enters the simulation.
        Assert.Null(authored.AetherBody);
        Assert.NotSame(authored, bee);
        Assert.Equal(0.5f, bee.AetherBody!.Mass);
        // With the copied gravity scale of 0 the bee must still be exactly where it was put after
        // ten steps.
        Assert.Equal(new Vector3(1f, 2f, 0f), bee.Node.Position);
        // The fixture must point to the copy's collider, not to the template's.
        Assert.Same(bee.GetComponent<CircleCollider2D>(), bee.AetherBody.FixtureList[0].Tag);
    }
}
