namespace Buzzline.Engine;

/// <summary>Runs an action once its delay has passed on the tween clock.</summary>
public sealed class DelayedCall : Tween
{
    float _delaySeconds;
    Action _call;
    float _elapsed;

    internal DelayedCall(SceneNode owner, float delaySeconds, Action call) : base(owner)
    {
        _delaySeconds = delaySeconds;
        _call = call;
    }

    /// <summary>One made ahead, not waiting, for a later delayed call of the node to take up.</summary>
    internal DelayedCall(SceneNode owner) : base(owner, idle: true) => _call = static () => { };

    /// <summary>Waits again from now, as a new call would; false when it cannot (see <see cref="Tween.Renew"/>).</summary>
    internal bool Replay(float delaySeconds, Action call)
    {
        if (!Renew()) return false;
        _delaySeconds = delaySeconds;
        _call = call;
        _elapsed = 0f;
        return true;
    }

    protected override float PlaySeconds => _delaySeconds;

    protected override float Play(float seconds)
    {
        _elapsed += seconds;
        if (!Reached(_elapsed, _delaySeconds)) return -1f;
        _call();
        return Math.Max(_elapsed - _delaySeconds, 0f);
    }
}
