using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Buzzline.Engine;

/// <summary>A shape for physics. It attaches to the nearest enabled body on its node or above, or else to a static body of its own.</summary>
/// <remarks>Shape changes are applied at the next physics sync: before every physics step and every query.</remarks>
public abstract class Collider2D : Component
{
    // The friction of the usual default material.
    const float Friction = 0.4f;
    /// <summary>Mass per square world unit of every shape, so that a body's computed mass is its area.</summary>
    internal const float Density = 1f;

    Vector2 _offset;
    bool _isTrigger;

    [NonSerialized] readonly List<Fixture> _fixtures = [];
    [NonSerialized] readonly List<Shape> _shapes = [];
    [NonSerialized] Body2D? _attachedTo;
    [NonSerialized] NodeBody? _ownBody;
    [NonSerialized] Body2D? _body;
    [NonSerialized] (long, long) _bodyFoundAt = (-1, -1);
    [NonSerialized] bool _shapeChanged = true;
    [NonSerialized] (long, Vector3) _placement;

    /// <summary>Unique per collider while it is in the world; names contact pairs.</summary>
    [NonSerialized] internal int id;

    /// <summary>Shift of the shape in the node's own coordinates.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; ShapeChanged(); }
    }

    /// <summary>A trigger reports what enters it and blocks nothing; switchable at run time.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            ShapeChanged(); // new fixtures, so that what already overlaps reports a trigger begin
        }
    }

    /// <summary>The body this collider belongs to; null when it stands alone on a static body of its own.</summary>
    /// <remarks>Looked up again only after a node somewhere got a new parent or a body was enabled or disabled.</remarks>
    public Body2D? Body
    {
        get
        {
            var versions = (SceneNode.ParentingVersion, Body2D.EnablingVersion);
            if (versions == _bodyFoundAt) return _body;
            _body = FindBody();
            _bodyFoundAt = versions;
            return _body;
        }
    }

    Body2D? FindBody()
    {
        for (SceneNode? node = Node; node is not null; node = node.Parent)
            foreach (Component component in node.Components)
                if (component is Body2D { IsActiveAndEnabled: true } body)
                    return body;
        return null;
    }

    /// <summary>The collider's shapes in body space, made from its node-local geometry.</summary>
    internal abstract void AddShapes(BodySpace space, List<Shape> shapes);

    protected void ShapeChanged() => _shapeChanged = true;

    protected internal override void OnEnable()
    {
        _shapeChanged = true;
        Physics2D.World.Add(this);
    }

    protected internal override void OnDisable()
    {
        RemoveFixtures();
        RemoveOwnBody();
        _attachedTo?.ApplyMass();
        _attachedTo = null;
        Physics2D.World.Remove(this);
    }

    /// <summary>Follows the collider's attachment, shape and placement into Aether.</summary>
    internal void Sync(PhysicsWorld world)
    {
        Body2D? body = Body;
        SceneNode bodyNode = body?.Node ?? Node;
        var space = new BodySpace(Node, bodyNode);
        bool attachmentChanged = body != _attachedTo || (body is null && _ownBody?.Body.World != world.Aether);
        if (!attachmentChanged && !_shapeChanged && space.Placement == _placement)
        {
            _ownBody?.Push();
            return;
        }

        Body2D? previous = _attachedTo;
        RemoveFixtures();
        Body target;
        if (body is null)
        {
            if (attachmentChanged) RemoveOwnBody();
            _ownBody ??= new NodeBody(world.Aether, Node, AetherBodyType.Static, this);
            _ownBody.Push();
            target = _ownBody.Body;
        }
        else
        {
            RemoveOwnBody();
            target = body.AetherBody!;
        }

        _shapes.Clear();
        AddShapes(space, _shapes);
        foreach (Shape shape in _shapes)
        {
            Fixture fixture = target.CreateFixture(shape);
            fixture.IsSensor = _isTrigger;
            fixture.Friction = Friction;
            fixture.Tag = this;
            _fixtures.Add(fixture);
        }
        _shapes.Clear();
        _attachedTo = body;
        _shapeChanged = false;
        _placement = space.Placement;
        if (previous != body) previous?.ApplyMass();
        body?.ApplyMass();
    }

    void RemoveFixtures()
    {
        foreach (Fixture fixture in _fixtures)
        {
            if (fixture.Body is { World: not null } owner) owner.Remove(fixture); // Aether wakes what touched it
            fixture.Tag = null; // Aether's reused arrays keep removed fixtures; they must not keep this scene alive
        }
        _fixtures.Clear();
    }

    void RemoveOwnBody()
    {
        _ownBody?.Remove();
        _ownBody = null;
    }
}
