using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>
/// The popup of a closed chapter: a lock, the sentence of the stars still needed with a star in its gap, and play.
/// The sentence is laid out left-aligned in a box that breaks it after "to" for numbers of one to three digits, so
/// the star picture sits in the gap of the first line (measured with the font's advances at 52 pixels).
/// </summary>
public static class NotEnoughStarPopupTemplate
{
    static readonly Vector2 FrameSize = new(820, 800);
    static readonly Vector2 SentenceSize = new(520, 140);
    static readonly Vector2 SentenceAt = new(25, 10);
    const float SentenceFont = 52f;

    // From the box's top left: the middle of the gap after the number, on the first line.
    static readonly Vector2 StarInGap = new(298, -31);

    public static UINotEnoughStarPanel Build(ContentAssets assets)
    {
        var (panel, frame) = PopupFrameBuilder.Popup<UINotEnoughStarPanel>("NotEnoughStarPopup", assets, FrameSize, "Locked");
        UiNodes.Decoration(UiNodes.Image("Lock", frame, assets.Sprite("IconLock"), new Vector2(150, 150), new Vector2(0, 200)));

        panel._announText = UiNodes.Text("Sentence", frame, "", SentenceFont, Palette.Brown, assets.Font, SentenceSize, SentenceAt);
        panel._announText.Alignment = TextAnchor.UpperLeft;
        var boxTopLeft = SentenceAt + new Vector2(-SentenceSize.X / 2f, SentenceSize.Y / 2f);
        UiNodes.Decoration(UiNodes.Image("Star", frame, assets.Sprite("StarMiniKept"), new Vector2(60, 57), boxTopLeft + StarInGap));

        panel._playButton = UiNodes.LabelledButton("PlayButton", frame, assets.Sprite("ButtonGreen"), "Play", assets.Sprite("IconPlay"),
            assets.Font, new Vector2(420, 160), new Vector2(0, -235));
        PopupFrameBuilder.TapHint(panel.Node, assets, FrameSize);
        return panel;
    }
}
