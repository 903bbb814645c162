namespace Buzzline.Engine;

/// <summary>Tweens a float from a start (fixed, or read when the tween begins) to an end, handing each value on.</summary>
public sealed class FloatTween : Tweener
{
    readonly Func<float> _readStart;
    readonly Action<float> _write;
    readonly float _end;
    float _start;

    internal FloatTween(SceneNode owner, Func<float> readStart, float end, float durationSeconds, Action<float> write)
        : base(owner, durationSeconds)
    {
        _readStart = readStart;
        _end = end;
        _write = write;
    }

    protected override void Begin() => _start = _readStart();

    protected override void Apply(float progress) => _write(_start + (_end - _start) * progress);
}
