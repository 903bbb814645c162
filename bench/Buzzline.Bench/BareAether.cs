using Buzzline.Engine;
using Buzzline.Game;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Buzzline.Bench;

/// <summary>
/// A copy of the game's physics world in a bare Aether world (bodies, fixtures, masses, damping, filters, continuous
/// collision flags), stepped like the game steps it: the same step, iterations and per-body gravity, and every bee
/// flown towards a dog each step as the game's bee does. Nothing else runs.
/// </summary>
sealed class BareAether
{
    readonly World _world = new(AetherVector2.Zero);
    readonly List<(Body Body, float GravityScale)> _falling = [];
    readonly List<(Body Bee, Body Dog, float Speed)> _chasers = [];
    readonly AetherVector2 _gravity = Physics2D.Gravity.ToAether();

    public BareAether()
    {
        var copies = new Dictionary<Body, Body>();
        foreach (var body in Physics2D.World.Aether.BodyList)
        {
            if (!body.Enabled) continue;
            copies[body] = Copy(body);
            if (body.Tag is Body2D { GravityScale: not 0f } owner) _falling.Add((copies[body], owner.GravityScale));
        }
        var dogs = GameplayUtils.ListDogInStage.Select(dog => copies[BodyOf(dog.Node)]).ToList();
        var bees = GameplayUtils.ListBeeInStage.Where(bee => bee.Node.ActiveInHierarchy).ToList();
        for (var i = 0; i < bees.Count; i++) _chasers.Add((copies[BodyOf(bees[i].Node)], dogs[i % dogs.Count], bees[i]._speed));
    }

    public int Bodies => _world.BodyList.Count;

    public void Step(float seconds)
    {
        foreach (var (bee, dog, speed) in _chasers)
        {
            var delta = dog.Position - bee.Position;
            var distance = delta.Length();
            var position = distance <= speed * seconds ? dog.Position : bee.Position + delta * (speed * seconds / distance);
            bee.SetTransform(position, MathF.Atan2(delta.Y, delta.X));
            bee.Awake = true;
        }
        foreach (var (body, scale) in _falling)
            if (body.BodyType == BodyType.Dynamic && body.Awake) body.ApplyForce(_gravity * (scale * body.Mass), body.WorldCenter);
        _world.Step(seconds);
    }

    static Body BodyOf(SceneNode node) => node.GetComponent<Body2D>()!.AetherBody!;

    Body Copy(Body source)
    {
        var body = _world.CreateBody(source.Position, source.Rotation, source.BodyType);
        foreach (var fixture in source.FixtureList)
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
        return body;
    }
}
