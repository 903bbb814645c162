using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Buzzline.Engine;

/// <summary>An Aether body that follows a node: code moves of the node go into the body, the body's pose back into the node.</summary>
internal sealed class NodeBody
{
    const float DegreesPerRadian = 180f / MathF.PI;

    // The node's pose as last read after a push or a pull; anything else means code moved the node.
    Vector3 _nodePosition;
    float _nodeDegrees;
    long _nodeStamp;
    // The body's pose as last pushed or pulled; anything else means the body moved.
    AetherVector2 _bodyPosition;
    float _bodyRadians;

    public NodeBody(World world, SceneNode node, BodyType type, object owner)
    {
        Node = node;
        Body = world.CreateBody(default, 0f, type);
        Body.IgnoreGravity = true; // gravity is applied per body, scaled
        Body.Tag = owner;
        Push(force: true);
    }

    public SceneNode Node { get; }
    public Body Body { get; }

    /// <summary>Takes the body out of its world; Aether's reused arrays keep removed bodies, so it lets go of its owner.</summary>
    public void Remove()
    {
        if (Body.World is { } world) world.Remove(Body);
        Body.Tag = null;
    }

    /// <summary>Moves the body where the node is, when something other than the body has moved the node.</summary>
    public void Push(bool force = false)
    {
        long stamp = Node.WorldStamp;
        if (!force && stamp == _nodeStamp)
            return;
        _nodeStamp = stamp;
        Vector3 position = Node.Position;
        float degrees = Node.WorldEulerAngles.Z;
        if (!force && position == _nodePosition && degrees == _nodeDegrees)
            return;
        Body.SetTransform(new AetherVector2(position.X, position.Y), degrees / DegreesPerRadian);
        Body.Awake = true;
        _nodePosition = position;
        _nodeDegrees = degrees;
        RememberBody();
    }

    /// <summary>Writes the body's pose into the node, keeping the node's depth and its tilt about x and y.</summary>
    public void Pull()
    {
        if (Body.Position == _bodyPosition && Body.Rotation == _bodyRadians)
            return;
        Vector3 depth = Node.Position;
        Vector3 angles = Node.WorldEulerAngles;
        Node.Position = new Vector3(Body.Position.X, Body.Position.Y, depth.Z);
        Node.WorldEulerAngles = angles with { Z = Body.Rotation * DegreesPerRadian };
        _nodePosition = Node.Position;
        _nodeDegrees = Node.WorldEulerAngles.Z;
        _nodeStamp = Node.WorldStamp;
        RememberBody();
    }

    void RememberBody()
    {
        _bodyPosition = Body.Position;
        _bodyRadians = Body.Rotation;
    }
}
