namespace Buzzline.Engine;

/// <summary>The desktop has no ads: a labelled placeholder stands in for the video and counts as watched.</summary>
public sealed class StandInAdsMediation : IAdsMediationSdk
{
    /// <summary>How long the placeholder stays up, in unscaled seconds.</summary>
    public const float VideoSeconds = 3f;

    public void Initialize(Action onInitialized) => onInitialized();

    public void ShowRewardedVideo(Action<bool> onCompleted)
    {
        var node = new SceneNode("Rewarded video (stand-in)");
        node.MarkSurviveSceneLoads();
        node.AddComponent<RewardedVideoPlaceholder>().Play(VideoSeconds, onCompleted);
    }
}
