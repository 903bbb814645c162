using System.Collections;
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>A puff's drift routine written out step by step, so that a pooled puff begins the same one again.</summary>
internal sealed class SmokeDrift(SmokeParticless puff) : IEnumerator
{
    // The drift's own, made with the puff: the shared cache would make a wait at the first drift of a length.
    readonly WaitSeconds _step = new(0f);
    float _sec;
    Vector3 _direction;
    bool _started;
    bool _over = true;

    /// <summary>The routine that runs the drift, made with it; it runs the next one too once it has left the running list.</summary>
    public Routine Routine { get; set; } = puff.NewRoutine();

    public object? Current { get; private set; }

    public SmokeDrift Begin(float sec)
    {
        _sec = sec;
        _step.Seconds = sec;
        _started = false;
        _over = false;
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        if (_over) return false;
        if (_started)
        {
            puff.Drift(_direction, _sec);
        }
        else
        {
            _started = true;
            var radians = puff._angle * MathF.PI / 180f;
            _direction = new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f);
        }
        if (puff.Lingers)
        {
            Current = _step;
            return true;
        }
        _over = true;
        Current = null;
        ObjectPool.TakeBack(puff.Node);
        return false;
    }

    public void Reset() => throw new NotSupportedException();
}
