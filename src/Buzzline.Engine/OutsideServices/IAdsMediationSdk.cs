namespace Buzzline.Engine;

/// <summary>The ads mediation service: start it, then show rewarded videos.</summary>
public interface IAdsMediationSdk
{
    /// <summary>Starts the service; <paramref name="onInitialized"/> runs once it is ready.</summary>
    void Initialize(Action onInitialized);

    /// <summary>Shows one rewarded video; <paramref name="onCompleted"/> runs once when it is over, with true only when it was watched to the end.</summary>
    void ShowRewardedVideo(Action<bool> onCompleted);
}
