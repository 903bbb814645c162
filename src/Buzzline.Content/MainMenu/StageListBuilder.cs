using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>
/// The stage list of a chapter: its header, a progress card with the stages reached and the stars earned, and ten
/// stage buttons laid out as a honeycomb of three, four and three. Off until an open chapter card is tapped.
/// </summary>
public static class StageListBuilder
{
    static readonly Vector2 BarSize = new(420, 44);

    // Rows of the honeycomb, from the top: their height and their cells' x.
    static readonly (float Y, float[] Xs)[] Rows =
    [
        (150f, [-220f, 0f, 220f]),
        (-90f, [-330f, -110f, 110f, 330f]),
        (-330f, [-220f, 0f, 220f]),
    ];

    public static UIStageListPanel Build(SceneNode parent, ContentAssets assets, UIChapterListPanel chapterList)
    {
        var root = UiNodes.Fill("StageListPanel", parent).Node;
        var panel = root.AddComponent<UIStageListPanel>();
        panel._fadeGroup = UiNodes.Fade(root);
        panel._chapterListPanel = chapterList;

        var header = ListHeaderBuilder.Build(root, assets, "Chapter 1");
        panel._backButton = header.Back;
        panel._stageProgressText = header.Title;
        panel._uiCurrentStar = header.Total;
        ProgressCard(root, assets, panel);

        var index = 0;
        foreach (var (y, xs) in Rows)
            foreach (var x in xs)
                panel._uiStage.Add(StageButtonBuilder.Build(root, assets, "Stage" + ++index, new Vector2(x, y)));
        root.SetActive(false);
        return panel;
    }

    /// <summary>Two rows, stages and stars; a third with the lock and the stars needed shows only for a closed chapter.</summary>
    static void ProgressCard(SceneNode parent, ContentAssets assets, UIStageListPanel panel)
    {
        var card = UiNodes.Decoration(UiNodes.Image("Progress", parent, assets.Sprite("Panel"), new Vector2(900, 280), new Vector2(0, -520), UiNodes.Top)).Node;
        UiNodes.Text("StagesLabel", card, "Stages", 46f, Palette.Brown, assets.Font, new Vector2(220, 70), new Vector2(-300, 65));
        panel._stageSlider = BarBuilder.Build(card, "StageBar", assets.Sprite("SliderTrack"), assets.Sprite("SliderFillTime"), BarSize, new Vector2(90, 65));
        UiNodes.Decoration(UiNodes.Image("Star", card, assets.Sprite("StarMiniKept"), new Vector2(72, 69), new Vector2(-300, -15)));
        panel._starSlider = BarBuilder.Build(card, "StarBar", assets.Sprite("SliderTrack"), assets.Sprite("SliderFillTime"), BarSize, new Vector2(90, -15));
        panel._starProgressText = UiNodes.Text("StarText", card, "0/0", 44f, Palette.Brown, assets.Font, new Vector2(130, 70), new Vector2(370, -15));
        panel._lock = UiNodes.Decoration(UiNodes.Image("Lock", card, assets.Sprite("IconLock"), new Vector2(64, 64), new Vector2(-60, -90))).Node;
        panel.leftText = UiNodes.Text("Needed", card, "0/0", 40f, Palette.Brown, assets.Font, new Vector2(200, 60), new Vector2(60, -90));
    }
}
