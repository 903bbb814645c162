namespace Buzzline.Game;

/// <summary>An ads mediation implementation: start it, load and show rewarded videos, hear back by events.</summary>
public interface IAdsMediation
{
    event Action OnMediationInitialized;
    event Action OnRewardedOpened;
    event Action OnRewardedLoaded;
    event Action OnRewardedRewarded;
    event Action OnRewardedClosed;
    event Action OnRewardedShowFailed;
    event Action OnRewardedClick;

    void Init();

    void ApplicationPause(bool _isPause);

    void RequestRewarded();

    void ShowRewaredAds();

    bool IsRewardedLoaded();
}
