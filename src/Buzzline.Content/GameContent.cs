using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The one entry of the content: settings, app facts, resources and scenes, made ready for a run.</summary>
public static class GameContent
{
    /// <summary>The scene the app opens first; it carries the boot.</summary>
    public const string FirstSceneName = GameManager.MainMenuSceneName;

    /// <summary>Call once the host exists (a new host forgets the registered scenes), before the first scene loads.</summary>
    public static void Install()
    {
        var folder = AppContext.BaseDirectory;
        var settings = ContentSettings.Load(folder);
        AppFacts.PackageId = settings.PackageId;
        BaseUserStorage.encodePassword = settings.SaveFileKey;
        Resources.Register(PluginSetting.ResourceName, PluginSettingsAsset.Build());

        var assets = ContentAssets.For(folder);
        var bootList = BootList.Build(settings, ChapterThumbnails.Apply(ChapterCatalogueBuilder.Build(folder), assets), assets);
        SceneManager.Register(GameManager.MainMenuSceneName, _ => MainMenuScene.Build(bootList, assets));
        SceneManager.Register(GameManager.GameplaySceneName, _ => GameplayScene.Build(bootList, assets));
    }
}
