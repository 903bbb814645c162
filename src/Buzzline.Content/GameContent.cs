using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The one entry of the content: settings, app facts, resources and scenes, made ready for a run.</summary>
public static class GameContent
{
    /// <summary>The scene the app opens first; it carries the boot.</summary>
    public const string FirstSceneName = GameManager.MainMenuSceneName;

    /// <summary>Call once the host exists (a new host starts a run that knows no scenes), before the first scene loads.</summary>
    public static void Install() => Install(ContentPack.Load(AppContext.BaseDirectory));

    /// <summary>Installs content loaded earlier, for instance on a worker while the window opened.</summary>
    public static void Install(ContentPack content)
    {
        AppFacts.PackageId = content.Settings.PackageId;
        BaseUserStorage.encodePassword = content.Settings.SaveFileKey;
        Resources.Register(PluginSetting.ResourceName, PluginSettingsAsset.Build());
        OutsideServices.AdsMediation = new StandInAdsMediation(RewardedVideoStandInTemplate.Build(content.Assets));

        SceneManager.Register(GameManager.MainMenuSceneName, _ => MainMenuScene.Build(content.BootList, content.Assets));
        SceneManager.Register(GameManager.GameplaySceneName, _ => GameplayScene.Build(content.BootList, content.Assets));
    }
}
