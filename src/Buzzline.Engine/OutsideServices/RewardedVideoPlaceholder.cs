using System.Collections;

namespace Buzzline.Engine;

/// <summary>
/// Stands for a rewarded video for a few seconds, then reports it watched and goes away. The content gives it its
/// look: a popup on a canvas that fills the window, over a veil that takes every pointer while it shows.
/// </summary>
public sealed class RewardedVideoPlaceholder : Component
{
    public const string Label = "Rewarded video (stand-in)";

    /// <summary>Shows the whole seconds left, "3", "2", "1"; none leaves the count unshown.</summary>
    public UiText? Countdown;

    float _secondsLeft;

    public void Play(float seconds, Action<bool> onCompleted)
    {
        _secondsLeft = seconds;
        ShowCount();
        StartRoutine(Show(seconds, onCompleted));
    }

    protected internal override void OnUpdate()
    {
        _secondsLeft -= Time.UnscaledDeltaTime;
        ShowCount();
    }

    void ShowCount()
    {
        if (Countdown is not null) Countdown.Text = Math.Max(1, (int)MathF.Ceiling(_secondsLeft)).ToString();
    }

    IEnumerator Show(float seconds, Action<bool> onCompleted)
    {
        DebugLog.Log($"{Label}: showing for {seconds} s");
        yield return new WaitSeconds(seconds, unscaled: true);
        Destroy(Node);
        onCompleted(true);
    }
}
