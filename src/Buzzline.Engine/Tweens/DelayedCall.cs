namespace Buzzline.Engine;

/// <summary>Runs an action once its delay has passed on the tween clock.</summary>
public sealed class DelayedCall : Tween
{
    readonly float _delaySeconds;
    readonly Action _call;
    float _elapsed;

    internal DelayedCall(SceneNode owner, float delaySeconds, Action call) : base(owner)
    {
        _delaySeconds = delaySeconds;
        _call = call;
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
