/*
 * Writes tweened vectors to a scene node, whole or by axis. The partial setters read the node's
 * position anew on each call, so other code can go on moving the axes they leave alone.
 */
using System.Numerics;
using Buzzline.Engine;

namespace TweeningExtension;

/// <summary>World-position setters of a scene node, shaped as callbacks of the 3-component tweens.</summary>
public static class NodePosition_Extension
{
    public static void ChangePosition(this SceneNode node, Vector3 position) => node.Position = position;

    /// <summary>
    /// Z comes from the node, not from the tweened vector.
    /// </summary>
    public static void ChangePositionXY(this SceneNode node, Vector3 position)
        => node.Position = position with { Z = node.Position.Z };

    public static void ChangePositionX(this SceneNode node, Vector3 position)
        => node.Position = node.Position with { X = position.X };

    public static void ChangePositionY(this SceneNode node, Vector3 position)
        => node.Position = node.Position with { Y = position.Y };

    public static void ChangePositionZ(this SceneNode node, Vector3 position)
        => node.Position = node.Position with { Z = position.Z };
}
