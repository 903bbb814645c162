/*
 * Puts the rating popup together on the shared popup frame and returns its panel with the close
 * and rate buttons assigned. The star row is a component of its own: it holds a reference back to
 * the panel, both star pictures and the buttons, so the panel has to exist before the row is set
 * up.
 */
using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The rating popup: a question, five star buttons, a rate button and a close button.</summary>
public static class RatingPopupTemplate
{
    const int Stars = 5;
    static readonly Vector2 FrameSize = new(820, 800);
    static readonly Vector2 StarSize = new(130, 124);
    const float StarStep = 135f;

    public static UIEvaluatePanel Build(ContentAssets assets)
    {
        var (panel, frame) = PopupFrameBuilder.Popup<UIEvaluatePanel>("RatingPopup", assets, FrameSize, "Rate Us");
        panel._closeButton = PopupFrameBuilder.CloseButton(frame, assets, FrameSize);
        UiNodes.Text("Question", frame, "Enjoying Buzzline?", 56f, Palette.Brown, assets.Font, new Vector2(700, 90), new Vector2(0, 200));

        var row = UiNodes.Rect("Stars", frame, new Vector2(Stars * StarStep, StarSize.Y), new Vector2(0, 30)).Node;
        var stars = row.AddComponent<UIStarEvaluate>();
        stars._evaluatePanelScr = panel;
        stars._yellowStar = assets.Sprite("StarYellow");
        stars._blackStar = assets.Sprite("StarBlack");
        for (var i = 0; i < Stars; i++)
        {
            // Offsets are centred on the row: with five stars 135 apart, i = 0 lands at -270, i =
            // 2 at 0 and i = 4 at 270.
            var image = UiNodes.Image("Star" + (i + 1), row, stars._blackStar, StarSize, new Vector2((i - (Stars - 1) / 2f) * StarStep, 0));
            var button = image.Node.AddComponent<UiButton>();
            button.TargetGraphic = image;
            // Written by index, so the array must already have room for all the stars.
            stars._starButton[i] = button;
        }

        panel._confirmButton = UiNodes.LabelledButton("ConfirmButton", frame, assets.Sprite("ButtonGreen"), "Rate", null, assets.Font,
            new Vector2(380, 150), new Vector2(0, -235));
        return panel;
    }
}
