namespace Buzzline.Engine;

/// <summary>
/// A running animation owned by a scene node, and its handle. It starts on the frame after it is made, runs on game
/// time (or unscaled time), and dies uncompleted when killed or when its owner is destroyed.
/// </summary>
public abstract class Tween : IRunListItem<Tween>
{
    const float Tolerance = 1e-5f;

    Action? _onComplete;
    float _delayLeft;
    State _state;

    enum State { Playing, Completed, Killed }

    protected Tween(SceneNode owner) : this(owner, idle: false) { }

    /// <param name="idle">Made ahead: it does not play until it is renewed, as a finished one is.</param>
    protected Tween(SceneNode owner, bool idle)
    {
        Owner = owner;
        StartFrame = Time.FrameCount;
        if (idle) _state = State.Killed;
        else TweenRunner.Add(this);
    }

    /// <summary>The node whose destruction ends the tween; the target's node for tweens that move something.</summary>
    public SceneNode Owner { get; }

    /// <summary>Playing, neither completed nor killed, and its owner alive.</summary>
    public bool IsActive => _state == State.Playing && !Owner.IsDestroyed;

    public bool IsCompleted => _state == State.Completed;

    internal int StartFrame { get; private set; }
    internal bool IgnoreTimeScale { get; set; }
    internal bool IsNested { get; set; }
    internal bool Listed { get; set; }
    internal Tween? Next { get; set; }
    Tween? IRunListItem<Tween>.Next { get => Next; set => Next = value; }
    bool IRunListItem<Tween>.Listed { get => Listed; set => Listed = value; }

    /// <summary>
    /// Makes a finished or killed tween new again, with default settings, playing from the next frame at the end of the
    /// running list; false, changing nothing, while it plays, sits in a sequence or is still in the running list.
    /// </summary>
    protected bool Renew()
    {
        if (_state == State.Playing || IsNested || Listed || Owner.IsDestroyed) return false;
        _state = State.Playing;
        _onComplete = null;
        _delayLeft = 0f;
        IgnoreTimeScale = false;
        StartFrame = Time.FrameCount;
        TweenRunner.Add(this);
        return true;
    }

    /// <summary>Stops the tween where it is; its completion never runs. Killing a finished tween does nothing.</summary>
    public void Kill()
    {
        if (_state == State.Playing) _state = State.Killed;
    }

    internal void SetDelay(float seconds) => _delayLeft = seconds;
    internal void SetOnComplete(Action? onComplete) => _onComplete = onComplete;

    /// <summary>Total seconds from its start to its end, delay included; infinite for endless loops.</summary>
    internal float TotalSeconds => _delayLeft + PlaySeconds;

    protected abstract float PlaySeconds { get; }

    /// <summary>Moves the tween on; returns the seconds left over past its end, or a negative number while it runs.</summary>
    internal float Advance(float seconds)
    {
        if (!IsActive) return -1f;
        if (_delayLeft > 0f)
        {
            _delayLeft -= seconds;
            if (_delayLeft > Tolerance) return -1f;
            seconds = Math.Max(-_delayLeft, 0f);
            _delayLeft = 0f;
        }
        var left = Play(seconds);
        if (left < 0f || !IsActive) return -1f;
        _state = State.Completed;
        _onComplete?.Invoke();
        return left;
    }

    /// <summary>Plays the given seconds; returns the seconds past the end once it has reached it, else negative.</summary>
    protected abstract float Play(float seconds);

    /// <summary>True when <paramref name="elapsed"/> has reached <paramref name="duration"/>, allowing for float sums.</summary>
    protected static bool Reached(float elapsed, float duration) => elapsed + Tolerance >= duration;
}
