namespace Buzzline.Engine;

/// <summary>Tweens a value from a start (fixed, or read when the tween begins) to an end, handing each value on.</summary>
public sealed class ValueTween<T> : Tweener
{
    readonly Func<T> _readStart;
    readonly Action<T> _write;
    readonly Func<T, T, float, T> _lerp;
    readonly T _end;
    T _start = default!;

    internal ValueTween(SceneNode owner, Func<T> readStart, T end, float durationSeconds, Action<T> write, Func<T, T, float, T> lerp)
        : base(owner, durationSeconds)
    {
        _readStart = readStart;
        _end = end;
        _write = write;
        _lerp = lerp;
    }

    protected override void Begin() => _start = _readStart();

    protected override void Apply(float progress) => _write(_lerp(_start, _end, progress));
}
