using System.Collections;

namespace Buzzline.Engine;

/// <summary>Stands for a rewarded video for a few seconds, then reports it watched and goes away.</summary>
public sealed class RewardedVideoPlaceholder : Component
{
    public const string Label = "Rewarded video (stand-in)";

    public void Play(float seconds, Action<bool> onCompleted) => StartRoutine(Show(seconds, onCompleted));

    IEnumerator Show(float seconds, Action<bool> onCompleted)
    {
        DebugLog.Log($"{Label}: showing for {seconds} s");
        yield return new WaitSeconds(seconds, unscaled: true);
        Destroy(Node);
        onCompleted(true);
    }
}
