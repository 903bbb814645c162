/*
 * Begin stores the start position when the tween first plays, and Apply adds to the straight blend
 * a parabola that restarts with each jump.
 */
using System.Numerics;

namespace Buzzline.Engine;

/// <summary>Moves an anchored position to a target along arcs that rise <c>height</c> above the straight path.</summary>
public sealed class JumpTween : Tweener
{
    readonly UiRect _rect;
    readonly Vector2 _target;
    readonly float _height;
    readonly int _jumps;
    Vector2 _start;

    internal JumpTween(UiRect rect, Vector2 target, float height, int jumps, float durationSeconds)
        : base(rect.Node, durationSeconds)
    {
        _rect = rect;
        _target = target;
        _height = height;
        _jumps = Math.Max(jumps, 1);
    }

    protected override void Begin() => _start = _rect.AnchoredPosition;

    protected override void Apply(float progress)
    {
        var along = progress * _jumps;
        var inJump = along - MathF.Floor(along);
        // Peaks at the height halfway through a jump: with 2 jumps, progress 0.25 gives inJump
        // 0.5. From 1 on, an overshooting ease adds no rise.
        var rise = progress >= 1f ? 0f : 4f * _height * inJump * (1f - inJump);
        _rect.AnchoredPosition = _start + (_target - _start) * progress + new Vector2(0f, rise);
    }
}
