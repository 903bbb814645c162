using System.Numerics;

namespace Buzzline.Engine;

/// <summary>Tweens a vector from the value read when the tween begins to an end.</summary>
public sealed class Vector3Tween : Tweener
{
    readonly Func<Vector3> _readStart;
    readonly Action<Vector3> _write;
    readonly Vector3 _end;
    Vector3 _start;

    internal Vector3Tween(SceneNode owner, Func<Vector3> readStart, Vector3 end, float durationSeconds, Action<Vector3> write)
        : base(owner, durationSeconds)
    {
        _readStart = readStart;
        _end = end;
        _write = write;
    }

    protected override void Begin() => _start = _readStart();

    protected override void Apply(float progress) => _write(_start + (_end - _start) * progress);
}
