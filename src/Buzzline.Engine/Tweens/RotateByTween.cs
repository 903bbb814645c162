using System.Numerics;

namespace Buzzline.Engine;

/// <summary>Turns a node by euler degrees added to its rotation in world axes, so a full turn of 360 really spins.</summary>
public sealed class RotateByTween : Tweener
{
    readonly SceneNode _node;
    readonly Vector3 _byDegrees;
    Quaternion _start;

    internal RotateByTween(SceneNode node, Vector3 byDegrees, float durationSeconds) : base(node, durationSeconds)
    {
        _node = node;
        _byDegrees = byDegrees;
    }

    protected override void Begin() => _start = _node.Rotation;

    protected override void Apply(float progress) =>
        _node.Rotation = EulerAngles.ToQuaternion(_byDegrees * progress) * _start;
}
