using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>
/// The main menu: the boot, the camera on the meadow backdrop with the intro playing on its grass edge, and the
/// interface with the main panel and the chapter list, both off until the boot hands over to the menu's controller.
/// </summary>
public static class MainMenuScene
{
    public static void Build(List<SceneNode> bootList, ContentAssets assets)
    {
        PreloaderNode.Build(bootList);
        new SceneNode("Main Camera").AddComponent<Camera2D>();
        var backdrop = new SceneNode("Backdrop").AddComponent<SpriteView>();
        backdrop.Sprite = assets.Sprite("BackgroundMenu");
        IntroBuilder.Build(assets);

        var canvas = new SceneNode("MenuCanvas");
        canvas.AddComponent<UiCanvas>();
        var screens = UiNodes.Fill("Screens", canvas);
        screens.Node.AddComponent<RectSafeArea>()._panel = screens;
        var menu = canvas.AddComponent<UIMainMenu>();
        menu._uiMainMenuPanel = MainPanelBuilder.Build(screens.Node, assets);
        menu._uiChapterListPanel = ChapterListBuilder.Build(screens.Node, assets);
        menu._uiMainMenuPanel._chapterListPanel = menu._uiChapterListPanel;
    }
}
