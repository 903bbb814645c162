namespace Buzzline.Engine;

/// <summary>Tweens a value from a start (fixed, or read when the tween begins) to an end, handing each value on.</summary>
public sealed class ValueTween<T> : Tweener
{
    readonly Func<T>? _readStart;
    readonly Func<T, T, float, T> _lerp;
    Action<T> _write;
    T _end = default!;
    T _start = default!;

    internal ValueTween(SceneNode owner, Func<T> readStart, T end, float durationSeconds, Action<T> write, Func<T, T, float, T> lerp)
        : base(owner, durationSeconds)
    {
        _readStart = readStart;
        _end = end;
        _write = write;
        _lerp = lerp;
    }

    internal ValueTween(SceneNode owner, T start, T end, float durationSeconds, Action<T> write, Func<T, T, float, T> lerp)
        : base(owner, durationSeconds)
    {
        _start = start;
        _end = end;
        _write = write;
        _lerp = lerp;
    }

    /// <summary>One made ahead, not playing, for a later value tween of the node to take up.</summary>
    internal ValueTween(SceneNode owner, Func<T, T, float, T> lerp) : base(owner)
    {
        _write = static _ => { };
        _lerp = lerp;
    }

    /// <summary>Plays this finished tween again from a fixed start, as a new one would; false when it cannot (see <see cref="Tween.Renew"/>).</summary>
    internal bool Replay(T start, T end, float durationSeconds, Action<T> write)
    {
        if (_readStart is not null || !Renew(durationSeconds)) return false;
        _start = start;
        _end = end;
        _write = write;
        return true;
    }

    protected override void Begin()
    {
        if (_readStart is not null) _start = _readStart();
    }

    protected override void Apply(float progress) => _write(_lerp(_start, _end, progress));
}
