namespace Buzzline.Engine;

/// <summary>A tween of one value over a duration, with an ease and loops.</summary>
public abstract class Tweener : Tween
{
    float _duration;
    float _elapsed;
    int _loopsDone;
    bool _begun;

    protected Tweener(SceneNode owner, float durationSeconds) : base(owner) => _duration = durationSeconds;

    /// <summary>One made ahead, not playing; see <see cref="Tween(SceneNode, bool)"/>.</summary>
    protected Tweener(SceneNode owner) : base(owner, idle: true) { }

    /// <summary>Makes a finished tween new again over <paramref name="durationSeconds"/>; see <see cref="Tween.Renew"/>.</summary>
    protected bool Renew(float durationSeconds)
    {
        if (!Renew()) return false;
        _duration = durationSeconds;
        _elapsed = 0f;
        _loopsDone = 0;
        _begun = false;
        Ease = EaseCurves.Default;
        Loops = 1;
        LoopType = default;
        return true;
    }

    internal Ease Ease { get; set; } = EaseCurves.Default;

    /// <summary>Rounds to play; -1 plays for ever.</summary>
    internal int Loops { get; set; } = 1;

    internal LoopType LoopType { get; set; }

    protected override float PlaySeconds => Loops < 0 ? float.PositiveInfinity : _duration * Loops;

    /// <summary>Takes the start values, when the tween first plays.</summary>
    protected virtual void Begin() { }

    /// <summary>Sets the target at the eased progress: 0 is the start, 1 the end; back and elastic overshoot.</summary>
    protected abstract void Apply(float progress);

    protected override float Play(float seconds)
    {
        if (!_begun)
        {
            _begun = true;
            Begin();
        }
        if (_duration <= 0f)
        {
            Apply(1f);
            return seconds;
        }
        _elapsed += seconds;
        while (Reached(_elapsed, _duration))
        {
            _loopsDone++;
            if (Loops >= 0 && _loopsDone >= Loops)
            {
                Apply(EndOfRound(_loopsDone - 1));
                return Math.Max(_elapsed - _duration, 0f);
            }
            _elapsed = Math.Max(_elapsed - _duration, 0f);
        }
        Apply(EaseCurves.Evaluate(Ease, Forward(_loopsDone) ? _elapsed / _duration : 1f - _elapsed / _duration));
        return -1f;
    }

    bool Forward(int round) => LoopType == LoopType.Restart || round % 2 == 0;

    float EndOfRound(int round) => Forward(round) ? 1f : 0f;
}
