using System.Numerics;

namespace Buzzline.Engine;

/// <summary>
/// A rectangle on the screen in pixels from the top left: its top-left corner, its size, and a turn in degrees,
/// clockwise on the screen, about that corner.
/// </summary>
public readonly record struct UiQuad(Vector2 TopLeft, Vector2 Size, float RotationDegrees)
{
    /// <summary>The screen quad of a rectangle in a UI node's own space; canvas world units are screen pixels.</summary>
    public static UiQuad Of(SceneNode node, Rect local, float screenHeight)
    {
        var corner = node.TransformPoint(new Vector3(local.X, local.Max.Y, 0f));
        var scale = node.LossyScale;
        var across = node.TransformDirection(Vector3.UnitX);
        var turn = MathF.Atan2(across.Y, across.X) * 180f / MathF.PI;
        return new UiQuad(new Vector2(corner.X, screenHeight - corner.Y),
            new Vector2(local.Width * MathF.Abs(scale.X), local.Height * MathF.Abs(scale.Y)), -turn);
    }
}
