using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>
/// The chapter list over a light veil: its header, the cards stacked from under the header, and the stage list that
/// takes the cards' place. Off and clear until the main panel hands over to it.
/// </summary>
public static class ChapterListBuilder
{
    const float CardGap = 40f;

    public static UIChapterListPanel Build(SceneNode canvas, ContentAssets assets)
    {
        var root = UiNodes.Fill("ChapterListPanel", canvas).Node;
        var panel = root.AddComponent<UIChapterListPanel>();
        panel._fadeGroup = UiNodes.Fade(root, 0f);
        var veil = UiNodes.FillImage("Veil", root, null);
        veil.Color = Palette.Cream with { A = 0.55f };

        var group = UiNodes.Fill("ChapterGroup", root).Node;
        panel._chapterGroup = group;
        var header = ListHeaderBuilder.Build(group, assets, "Chapters");
        panel._backButton = header.Back;
        panel._uiCurrentStar = header.Total;

        var content = UiNodes.Rect("Content", group, new Vector2(ChapterCardTemplate.Size.X, 1100), new Vector2(0, -930), UiNodes.Top);
        var layout = content.Node.AddComponent<UiVerticalLayout>();
        layout.Spacing = CardGap;
        panel._contentRoot = content.Node;
        panel._chapterTemplate = ChapterCardTemplate.Build(assets);

        panel._stageListPanel = StageListBuilder.Build(root, assets, panel);
        root.SetActive(false);
        return panel;
    }
}
