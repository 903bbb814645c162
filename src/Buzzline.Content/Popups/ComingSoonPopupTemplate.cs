using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The popup after the last stage: a star in a sunburst and the news that more stages are coming; a tap beside it closes it.</summary>
public static class ComingSoonPopupTemplate
{
    static readonly Vector2 FrameSize = new(820, 760);

    public static UICommingSoonPanel Build(ContentAssets assets)
    {
        var (panel, frame) = PopupFrameBuilder.Popup<UICommingSoonPanel>("ComingSoonPopup", assets, FrameSize, "Coming Soon");
        UiNodes.Decoration(UiNodes.Image("Sunburst", frame, assets.Sprite("Sunburst"), new Vector2(420, 420), new Vector2(0, 110)));
        UiNodes.Decoration(UiNodes.Image("Star", frame, assets.Sprite("StarYellow"), new Vector2(220, 209), new Vector2(0, 110)));
        UiNodes.Text("Message", frame, "You reached the last stage for now.\nMore stages are coming soon!", 46f, Palette.Brown, assets.Font,
            new Vector2(720, 160), new Vector2(0, -190));
        PopupFrameBuilder.TapHint(panel.Node, assets, FrameSize);
        return panel;
    }
}
