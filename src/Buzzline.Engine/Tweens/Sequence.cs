namespace Buzzline.Engine;

/// <summary>Tweens played one after another; each takes its start values when its turn comes.</summary>
public sealed class Sequence : Tween
{
    readonly List<Tween> _steps = [];
    int _current;

    internal Sequence(SceneNode owner) : base(owner) { }

    protected override float PlaySeconds
    {
        get
        {
            var total = 0f;
            foreach (var step in _steps) total += step.TotalSeconds;
            return total;
        }
    }

    /// <summary>Adds a fresh tween at the end; from now on the sequence plays it. Endless loops cannot be appended.</summary>
    public Sequence Append(Tween tween)
    {
        if (tween.IsNested || tween == this) throw new ArgumentException("the tween already plays in a sequence", nameof(tween));
        if (float.IsPositiveInfinity(tween.TotalSeconds)) throw new ArgumentException("an endless tween never ends a step", nameof(tween));
        tween.IsNested = true;
        _steps.Add(tween);
        return this;
    }

    protected override float Play(float seconds)
    {
        while (_current < _steps.Count)
        {
            var step = _steps[_current];
            if (step.Owner.IsDestroyed)
            {
                Kill();
                return -1f;
            }
            var left = step.Advance(seconds);
            if (left < 0f && step.IsActive) return -1f;
            if (!IsActive) return -1f;
            _current++;
            seconds = Math.Max(left, 0f);
        }
        return seconds;
    }
}
