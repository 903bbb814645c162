namespace Buzzline.Engine;

/// <summary>Tweens a whole number, handing on the eased value rounded to the nearest integer.</summary>
public sealed class IntTween : Tweener
{
    readonly int _start;
    readonly int _end;
    readonly Action<int> _write;

    internal IntTween(SceneNode owner, int start, int end, float durationSeconds, Action<int> write)
        : base(owner, durationSeconds)
    {
        _start = start;
        _end = end;
        _write = write;
    }

    protected override void Apply(float progress) =>
        _write((int)MathF.Round(_start + (_end - _start) * progress, MidpointRounding.AwayFromZero));
}
