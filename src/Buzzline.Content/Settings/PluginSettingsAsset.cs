using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The outside services' identifiers. The desktop's services are local stand-ins, so each names its stand-in.</summary>
public static class PluginSettingsAsset
{
    const string StandIn = "desktop-stand-in";

    public static PluginSetting Build() => new()
    {
        AndroidAnalyticsId = StandIn,
        IosAnalyticsId = StandIn,
        AndroidAttributionId = StandIn,
        IosAttributionId = StandIn,
        AdMediationKey = StandIn,
        AndroidRewardedAdUnitId = StandIn,
        IosRewardedAdUnitId = StandIn,
        KeyStoryName = "buzzline.keystore",
        KeyAliasName = "buzzline",
    };
}
