namespace Buzzline.Engine;

/// <summary>The desktop has no ads: a labelled placeholder stands in for the video and counts as watched.</summary>
/// <param name="look">The placeholder's popup, copied for each video; without one the stand-in only waits.</param>
public sealed class StandInAdsMediation(RewardedVideoPlaceholder? look = null) : IAdsMediationSdk
{
    /// <summary>How long the placeholder stays up, in unscaled seconds.</summary>
    public const float VideoSeconds = 3f;

    public void Initialize(Action onInitialized) => onInitialized();

    public void ShowRewardedVideo(Action<bool> onCompleted)
    {
        var placeholder = look is null
            ? new SceneNode(RewardedVideoPlaceholder.Label).AddComponent<RewardedVideoPlaceholder>()
            : EngineObject.Instantiate(look);
        placeholder.Node.MarkSurviveSceneLoads();
        placeholder.Play(VideoSeconds, onCompleted);
    }
}
