using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Buzzline.Engine;

/// <summary>A 2D physics body over Aether. Colliders on its node and below attach to it; its pose drives the node.</summary>
public sealed class Body2D : Component
{
    /// <summary>The mass a body gets when zero or less is asked for; the solver cannot move a massless dynamic body.</summary>
    public const float SmallestMass = 0.0001f;

    const float DegreesPerRadian = 180f / MathF.PI;

    BodyType2D _bodyType = BodyType2D.Dynamic;
    bool _massSet;
    float _mass = 1f;
    float _linearDrag;
    float _angularDrag = 0.05f;
    bool _freezeRotation;
    bool _continuousCollision = true;

    [NonSerialized] NodeBody? _body;

    /// <summary>Bumped whenever any body is enabled or disabled, so that colliders know to look for theirs again.</summary>
    internal static long EnablingVersion { get; private set; }
    [NonSerialized] bool _moving;
    [NonSerialized] Vector2 _moveTarget;
    [NonSerialized] Vector2 _velocityBeforeMove;

    public BodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            _bodyType = value;
            if (_body is null) return;
            _body.Body.BodyType = ToAether(value);
            ApplyMass();
        }
    }

    /// <summary>
    /// True (the default): a dynamic body is swept against static and kinematic ones between steps, so it cannot pass
    /// through them at speed. A body that never moves far in one step can go without, which saves time and the
    /// solver's garbage.
    /// </summary>
    public bool ContinuousCollision
    {
        get => _continuousCollision;
        set
        {
            _continuousCollision = value;
            if (_body is not null) _body.Body.IgnoreCCD = !value;
        }
    }

    /// <summary>Computed from the colliders' areas until set; a set mass holds whatever the colliders become.</summary>
    public float Mass
    {
        get => _massSet ? _mass : _body?.Body.Mass ?? 0f;
        set
        {
            _mass = value > SmallestMass ? value : SmallestMass;
            _massSet = true;
            ApplyMass();
        }
    }

    /// <summary>Share of the world's gravity this body feels; 0 floats, 1 falls normally.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => _body?.Body.LinearVelocity.ToNumerics() ?? Vector2.Zero;
        set
        {
            if (_body is not null) _body.Body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => (_body?.Body.AngularVelocity ?? 0f) * DegreesPerRadian;
        set
        {
            if (_body is not null) _body.Body.AngularVelocity = value / DegreesPerRadian;
        }
    }

    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            if (_body is null) return;
            _body.Body.FixedRotation = value;
            ApplyMass();
        }
    }

    /// <summary>Slowing of the motion, per second; 0 by default.</summary>
    public float LinearDrag
    {
        get => _linearDrag;
        set
        {
            _linearDrag = value;
            if (_body is not null) _body.Body.LinearDamping = value;
        }
    }

    /// <summary>Slowing of the turning, per second; 0.05 by default.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = value;
            if (_body is not null) _body.Body.AngularDamping = value;
        }
    }

    /// <summary>A force at the centre of mass, acting over the next physics step.</summary>
    /// <remarks>Aether's own one-argument form pushes at the body's origin, which turns a body whose shapes lie off it.</remarks>
    public void AddForce(Vector2 force)
    {
        if (_body?.Body is { } body) body.ApplyForce(force.ToAether(), body.WorldCenter);
    }

    /// <summary>A force at a world point, acting over the next physics step; off the centre it also turns the body.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 worldPoint) =>
        _body?.Body.ApplyForce(force.ToAether(), worldPoint.ToAether());

    /// <summary>A change of momentum at once, at the centre of mass.</summary>
    public void AddImpulse(Vector2 impulse) => _body?.Body.ApplyLinearImpulse(impulse.ToAether());

    /// <summary>Moves the body to a world position during the next physics step, pushing what is in the way.</summary>
    public void MovePosition(Vector2 position)
    {
        _moving = true;
        _moveTarget = position;
    }

    internal Body? AetherBody => _body?.Body;

    protected internal override void OnEnable()
    {
        EnablingVersion++;
        PhysicsWorld world = Physics2D.World;
        if (_body is null || _body.Body.World != world.Aether)
            _body = CreateBody(world);
        else
            _body.Body.Enabled = true;
        world.Add(this);
    }

    protected internal override void OnDisable()
    {
        EnablingVersion++;
        if (_body is { } body && body.Body.World is not null)
        {
            body.Body.Enabled = false;
            Physics2D.World.Disabled(body.Body);
        }
        Physics2D.World.Remove(this);
    }

    protected internal override void OnDestroy()
    {
        _body?.Remove();
        _body = null;
    }

    NodeBody CreateBody(PhysicsWorld world)
    {
        var body = new NodeBody(world.Aether, Node, ToAether(_bodyType), this);
        body.Body.FixedRotation = _freezeRotation;
        body.Body.IgnoreCCD = !_continuousCollision;
        body.Body.LinearDamping = _linearDrag;
        body.Body.AngularDamping = _angularDrag;
        return body;
    }

    /// <summary>Keeps a set mass over Aether's own, which it recomputes whenever colliders, type or rotation freeze change.</summary>
    internal void ApplyMass()
    {
        if (!_massSet || _body?.Body is not { BodyType: AetherBodyType.Dynamic } body) return;
        float computed = body.Mass;
        float offCentre = body.LocalCenter.LengthSquared();
        float centreInertia = body.Inertia - computed * offCentre;
        body.Mass = _mass;
        if (!body.FixedRotation && computed > 0f && centreInertia > 0f)
            body.Inertia = centreInertia * (_mass / computed) + _mass * offCentre; // same shape, denser or lighter
    }

    internal void SyncPose() => _body?.Push();

    internal void BeforeStep(Vector2 gravity, float seconds)
    {
        if (_body?.Body is not { Enabled: true } body) return;
        if (_moving)
        {
            _velocityBeforeMove = body.LinearVelocity.ToNumerics();
            body.LinearVelocity = ((_moveTarget - body.Position.ToNumerics()) / seconds).ToAether();
        }
        if (GravityScale != 0f && body.BodyType == AetherBodyType.Dynamic && body.Awake)
            body.ApplyForce((gravity * (GravityScale * body.Mass)).ToAether(), body.WorldCenter);
    }

    internal void AfterStep()
    {
        if (_body is null) return;
        if (_moving)
        {
            _moving = false;
            _body.Body.LinearVelocity = _velocityBeforeMove.ToAether();
        }
        if (_body.Body.BodyType != AetherBodyType.Static) _body.Pull();
    }

    static AetherBodyType ToAether(BodyType2D type) => type switch
    {
        BodyType2D.Kinematic => AetherBodyType.Kinematic,
        BodyType2D.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };
}
