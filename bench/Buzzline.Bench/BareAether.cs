using System.Runtime.CompilerServices;
using Buzzline.Engine;
using Buzzline.Game;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Buzzline.Bench;

/// <summary>
/// A copy of the game's physics world in a bare Aether world (bodies, fixtures, masses, damping, filters, continuous
/// collision flags), stepped like the game steps it: the same step, iterations and per-body gravity. The bees fly as
/// they flew in the game: the pose each bee's chase gave it before a step, its velocity and the push of its last
/// contact are written down and set on its copy before the same step, the way the game pushes a moved node into its
/// body; a bee that died leaves the world at the same step.
/// Nothing else runs.
/// </summary>
sealed class BareAether
{
    readonly World _world = new(AetherVector2.Zero);
    readonly List<(Body Body, float GravityScale)> _falling = [];
    readonly List<(Bee Bee, Body Copy)> _bees = [];
    readonly AetherVector2 _gravity = Physics2D.Gravity.ToAether();
    readonly (AetherVector2 Position, float Radians, AetherVector2 Velocity, AetherVector2 Force, bool Out)[,] _track;
    int _captured;

    public BareAether(int mostSteps)
    {
        var copies = new Dictionary<Body, Body>();
        var bees = GameplayUtils.ListBeeInStage;
        var beeBodies = bees.Select(bee => BodyOf(bee.Node)).ToHashSet();
        // A bee still in its hive has left its shape behind; it takes the shape of one that is out, as it will when it leaves.
        var beeShape = beeBodies.First(body => body.FixtureList.Count > 0);
        foreach (var body in Physics2D.World.Aether.BodyList)
        {
            if (!body.Enabled && !beeBodies.Contains(body)) continue;
            copies[body] = Copy(body, beeBodies.Contains(body) ? beeShape : body);
            if (body.Tag is Body2D { GravityScale: not 0f } owner) _falling.Add((copies[body], owner.GravityScale));
        }
        foreach (var bee in bees) _bees.Add((bee, copies[BodyOf(bee.Node)]));
        _track = new (AetherVector2, float, AetherVector2, AetherVector2, bool)[mostSteps, _bees.Count];
    }

    /// <summary>Writes down where every bee's chase has put it for the next step.</summary>
    public void Capture()
    {
        if (_captured == _track.GetLength(0)) throw new InvalidOperationException("more steps than the track holds");
        for (var i = 0; i < _bees.Count; i++)
        {
            var (bee, _) = _bees[i];
            var body = BodyOf(bee.Node);
            _track[_captured, i] = (new AetherVector2(bee.Node.Position.X, bee.Node.Position.Y), bee.Node.WorldEulerAngles.Z * MathF.PI / 180f,
                body.LinearVelocity, PendingForce(body), bee.Node.ActiveInHierarchy);
        }
        _captured++;
    }

    /// <summary>Bees out, on average over the steps captured.</summary>
    public double MeanBeesOut
    {
        get
        {
            var bees = 0;
            for (var step = 0; step < _captured; step++)
                for (var i = 0; i < _bees.Count; i++)
                    if (_track[step, i].Out) bees++;
            return bees / (double)Math.Max(_captured, 1);
        }
    }

    /// <summary>Steps the copy once for every step the game took since the first capture.</summary>
    public void Replay(float seconds)
    {
        for (var step = 0; step < _captured - 1; step++)
        {
            for (var i = 0; i < _bees.Count; i++)
            {
                var body = _bees[i].Copy;
                var (position, radians, velocity, force, isOut) = _track[step, i];
                if (body.Enabled != isOut) body.Enabled = isOut;
                if (!isOut) continue;
                body.LinearVelocity = velocity;
                if (force != AetherVector2.Zero) body.ApplyForce(force, body.WorldCenter);
                if (position == body.Position && radians == body.Rotation) continue;
                body.SetTransform(position, radians);
                body.Awake = true;
            }
            foreach (var (body, scale) in _falling)
                if (body.BodyType == BodyType.Dynamic && body.Awake) body.ApplyForce(_gravity * (scale * body.Mass), body.WorldCenter);
            _world.Step(seconds);
        }
    }

    // Aether keeps the forces of the coming step to itself.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_force")]
    static extern ref AetherVector2 PendingForce(Body body);

    static Body BodyOf(SceneNode node) => node.GetComponent<Body2D>()!.AetherBody!;

    Body Copy(Body source, Body shape)
    {
        var body = _world.CreateBody(source.Position, source.Rotation, source.BodyType);
        foreach (var fixture in shape.FixtureList)
        {
            var copy = body.CreateFixture(fixture.Shape.Clone());
            copy.Friction = fixture.Friction;
            copy.Restitution = fixture.Restitution;
            copy.IsSensor = fixture.IsSensor;
            copy.CollisionCategories = fixture.CollisionCategories;
            copy.CollidesWith = fixture.CollidesWith;
            copy.CollisionGroup = fixture.CollisionGroup;
        }
        body.IgnoreGravity = true;
        body.FixedRotation = source.FixedRotation;
        body.IgnoreCCD = source.IgnoreCCD;
        body.IsBullet = source.IsBullet;
        body.LinearDamping = source.LinearDamping;
        body.AngularDamping = source.AngularDamping;
        if (source.BodyType == BodyType.Dynamic)
        {
            body.Mass = source.Mass;
            body.Inertia = source.Inertia;
        }
        body.LinearVelocity = source.LinearVelocity;
        body.AngularVelocity = source.AngularVelocity;
        body.SleepingAllowed = source.SleepingAllowed;
        body.Awake = source.Awake;
        body.Enabled = source.Enabled;
        return body;
    }
}
