namespace Buzzline.Game;

/// <summary>A mediation that does nothing: it is ready at once and always has a video loaded, which it never shows.</summary>
public class EmptyMediation : IAdsMediation
{
    public int RetryReward { get; set; }

    public event Action? OnMediationInitialized;

    // Kept for subscribers; the empty mediation never raises them.
#pragma warning disable CS0067
    public event Action? OnRewardedOpened;
    public event Action? OnRewardedLoaded;
    public event Action? OnRewardedRewarded;
    public event Action? OnRewardedClosed;
    public event Action? OnRewardedShowFailed;
    public event Action? OnRewardedClick;
    public event Action? OnRewardedLoadedFailed;
#pragma warning restore CS0067

    public void Init() => OnMediationInitialized?.Invoke();

    public void ApplicationPause(bool _isPause)
    {
    }

    public void RequestRewarded()
    {
    }

    public void ShowRewaredAds()
    {
    }

    public bool IsRewardedLoaded() => true;
}
