using System.Collections;

namespace Buzzline.Game;

/// <summary>The game's one front to the ads mediation service.</summary>
public abstract class AdsHelper : SingletonPersistance<AdsHelper>
{
    public Action? OnRewardedVideoOpened;
    public Action? OnRewardedVideoLoaded;

    /// <summary>The reward for the next rewarded video watched to the end; cleared after every completion.</summary>
    public Action? OnRewardedVideoRewarded;

    public Action? OnRewardedVideoClosed;

    /// <summary>Starts the service and waits one frame; it does not wait for the service to be ready.</summary>
    public override IEnumerator DoActionOnCreate(Action? onCompleted = null)
    {
        Initialize();
        yield return null;
        onCompleted?.Invoke();
    }

    public virtual void Initialize()
    {
    }

    /// <summary>Asks for one rewarded video.</summary>
    public abstract void ShowRewarded(bool forceShow);

    public void TestGUI()
    {
    }
}
