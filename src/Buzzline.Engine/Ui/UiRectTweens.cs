using System.Numerics;

namespace Buzzline.Engine;

public static class UiRectTweens
{
    /// <summary>Jumps the anchored position to <paramref name="target"/> in arcs <paramref name="height"/> high.</summary>
    public static JumpTween TweenJumpAnchored(this UiRect rect, Vector2 target, float height, int jumps, float seconds) =>
        new(rect, target, height, jumps, seconds);
}
