/*
 * Passes start-up and video requests to the outside mediation, then pays out whichever reward
 * action is set when the video reports back.
 */
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>The ads front over the mediation SDK: every request is one video, without gating.</summary>
public class SdkAdsHelper : AdsHelper
{
    public override void Initialize() => OutsideServices.AdsMediation.Initialize(OnInitialized);

    public override void ShowRewarded(bool forceShow) => OutsideServices.AdsMediation.ShowRewardedVideo(OnRewardCompleted);

    void OnInitialized()
    {
    }

    void OnRewardCompleted(bool completed)
    {
        var reward = OnRewardedVideoRewarded;
        DebugLog.Error(reward is null ? $"Ads {completed}" : $"Ads {completed} reward {reward.Method.DeclaringType?.Name}.{reward.Method.Name}");
        if (completed) reward?.Invoke();
        // Dropped after an uncompleted video too, so its reward cannot carry over to the next
        // request.
        OnRewardedVideoRewarded = null;
    }
}
