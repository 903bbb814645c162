using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>Identifiers and keys of the outside services, loaded from the resources as "Plugin Settings".</summary>
public class PluginSetting
{
    public const string ResourceName = "Plugin Settings";

    static PluginSetting? _instance;

    public string AndroidAnalyticsId = "";
    public string IosAnalyticsId = "";
    public string AndroidAttributionId = "";
    public string IosAttributionId = "";
    public string AdMediationKey = "";
    public string AndroidRewardedAdUnitId = "";
    public string IosRewardedAdUnitId = "";
    public string KeyStoryName = "";
    public string KeyAliasName = "";

    /// <summary>The asset from the resources, loaded on first use; null when the resources lack it.</summary>
    public static PluginSetting? Instance => _instance ??= Resources.Load<PluginSetting>(ResourceName);
}
