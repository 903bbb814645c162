using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>
/// The main panel: the logo at the top, settings in the top right corner, a big play button and the chapter-list
/// button under it, all above the grass where the intro plays. Off until the boot has handed over.
/// </summary>
public static class MainPanelBuilder
{
    public static UIMainMenuPanel Build(SceneNode canvas, ContentAssets assets)
    {
        var root = UiNodes.Fill("MainPanel", canvas).Node;
        var panel = root.AddComponent<UIMainMenuPanel>();
        panel._fadeGroup = UiNodes.Fade(root);

        UiNodes.Decoration(UiNodes.Image("Logo", root, assets.Sprite("Logo"), new Vector2(960, 320), new Vector2(0, -370), UiNodes.Top));
        panel._settingButton = UiNodes.Button("SettingButton", root, assets.Sprite("ButtonRound"), assets.Sprite("IconSettings"),
            new Vector2(150, 150), new Vector2(-110, -120), UiNodes.TopRight);
        panel._playButton = UiNodes.LabelledButton("PlayButton", root, assets.Sprite("ButtonGreen"), "Play", assets.Sprite("IconPlay"),
            assets.Font, new Vector2(560, 210), new Vector2(0, 80));
        panel._chapterListButton = UiNodes.LabelledButton("ChapterListButton", root, assets.Sprite("ButtonOrange"), "Levels",
            assets.Sprite("IconLevels"), assets.Font, new Vector2(460, 165), new Vector2(0, -140));
        root.SetActive(false);
        return panel;
    }
}
