using System.Numerics;

namespace Buzzline.Engine;

/// <summary>A solid contact, beginning or lasting, seen from one side.</summary>
/// <param name="Collider">The other side's collider.</param>
/// <param name="OwnCollider">This side's collider that touched it; a node with several colliders learns which one.</param>
/// <param name="Body">The other side's body; null when the other collider has no body of its own.</param>
/// <param name="Point">The first contact point, in world coordinates.</param>
public readonly record struct Contact2D(Collider2D Collider, Collider2D OwnCollider, Body2D? Body, Vector2 Point)
{
    /// <summary>The other party: the node of the other body, else the other collider's own node.</summary>
    public SceneNode Node => Body?.Node ?? Collider.Node;
}
