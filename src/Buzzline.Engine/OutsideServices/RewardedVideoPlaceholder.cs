using System.Collections;

namespace Buzzline.Engine;

/// <summary>Stands for a rewarded video for a few seconds, then reports it watched and goes away.</summary>
public sealed class RewardedVideoPlaceholder : Component
{
    public const string Label = "Rewarded video (stand-in)";

    public void Play(float seconds, Action<bool> onCompleted) => StartRoutine(Show(seconds, onCompleted));

    /// <summary>A plain labelled panel across the middle of the screen while the stand-in runs.</summary>
    protected internal override void OnGui()
    {
        var width = Screen.Width * 0.8f;
        var height = Screen.Height * 0.2f;
        Gui.Button(new Rect((Screen.Width - width) / 2f, (Screen.Height - height) / 2f, width, height), Label);
    }

    IEnumerator Show(float seconds, Action<bool> onCompleted)
    {
        DebugLog.Log($"{Label}: showing for {seconds} s");
        yield return new WaitSeconds(seconds, unscaled: true);
        Destroy(Node);
        onCompleted(true);
    }
}
