using System.Numerics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Buzzline.Engine;

/// <summary>Maps points of a collider's node into the frame of the body it is attached to.</summary>
/// <remarks>Only the nodes between the two and the body node's scale take part: the body's own position and
/// rotation are the body's pose, so the shape stays put in body space while the body moves.</remarks>
internal readonly struct BodySpace(SceneNode colliderNode, SceneNode bodyNode)
{
    public AetherVector2 Point(Vector2 local)
    {
        var point = new Vector3(local, 0f);
        for (SceneNode node = colliderNode; node != bodyNode; node = node.Parent!)
            point = node.LocalPosition + Vector3.Transform(node.LocalScale * point, node.LocalRotation);
        Vector3 scale = bodyNode.LossyScale;
        return new AetherVector2(point.X * scale.X, point.Y * scale.Y);
    }

    /// <summary>How much a round shape on the collider's node grows: its largest world scale in the plane.</summary>
    public float RadiusScale
    {
        get
        {
            Vector3 scale = colliderNode.LossyScale;
            return MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        }
    }

    /// <summary>Changes whenever the mapping may have changed: a move of a node in between, or a new scale.</summary>
    public (long Versions, Vector3 Scale) Placement
    {
        get
        {
            long versions = 0;
            for (SceneNode node = colliderNode; node != bodyNode; node = node.Parent!)
                versions += node.TransformVersion;
            return (versions, colliderNode.LossyScale);
        }
    }
}
