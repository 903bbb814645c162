using System.Numerics;

namespace Buzzline.Engine;

/// <summary>
/// Shakes a vector around its start and comes back to it: <c>vibrato</c> swings of a punch that fades out; swings
/// against the punch are scaled by the elasticity (0 never goes below the start, 1 swings as far both ways).
/// </summary>
public sealed class PunchTween : Tweener
{
    readonly Func<Vector3> _read;
    readonly Action<Vector3> _write;
    readonly Vector3 _punch;
    readonly int _vibrato;
    readonly float _elasticity;
    Vector3 _start;

    internal PunchTween(SceneNode owner, Func<Vector3> read, Action<Vector3> write, Vector3 punch, float durationSeconds,
        int vibrato, float elasticity) : base(owner, durationSeconds)
    {
        _read = read;
        _write = write;
        _punch = punch;
        _vibrato = Math.Max(vibrato, 1);
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    protected override void Begin() => _start = _read();

    protected override void Apply(float progress)
    {
        var wave = MathF.Sin(MathF.PI * _vibrato * progress);
        if (wave < 0f) wave *= _elasticity;
        var fade = Math.Clamp(1f - progress, 0f, 1f);
        _write(progress >= 1f ? _start : _start + _punch * (wave * fade));
    }
}
