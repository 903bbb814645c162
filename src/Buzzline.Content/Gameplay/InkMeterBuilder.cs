using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>
/// The ink meter: a pencil beside a bar that drains from the right as the line is drawn, with the three mini stars
/// on the bar at the start, one third and two thirds, so a star goes out as the ink falls past it.
/// </summary>
public static class InkMeterBuilder
{
    static readonly Vector2 BarSize = new(440, 48);
    static readonly Vector2 StarSize = new(70, 67);

    public static UIPencilMeter Build(SceneNode parent, ContentAssets assets, Vector2 at)
    {
        var root = UiNodes.Rect("InkMeter", parent, new Vector2(560, 90), at, UiNodes.Top).Node;
        var meter = root.AddComponent<UIPencilMeter>();
        UiNodes.Decoration(UiNodes.Image("Pencil", root, assets.Sprite("IconPencil"), new Vector2(84, 84), new Vector2(-275, 4)));
        meter._pencilMeterSlider = BarBuilder.Build(root, "Bar", assets.Sprite("SliderTrack"), assets.Sprite("SliderFillInk"), BarSize, new Vector2(20, 0));
        meter._miniStarSprite = assets.Sprite("StarMiniKept");
        meter._miniStarLoseSprite = assets.Sprite("StarMiniLost");

        var stars = UiNodes.Rect("Stars", root, BarSize, new Vector2(20, 0)).Node;
        stars.AddComponent<UIMiniStarManager>();
        for (var k = 0; k < meter._star.Length; k++)
        {
            var x = -BarSize.X / 2f + BarSize.X * k / 3f + (k == 0 ? StarSize.X / 2f : 0f);
            meter._star[k] = UiNodes.Decoration(UiNodes.Image("Star" + k, stars, meter._miniStarSprite, StarSize, new Vector2(x, 0)));
        }
        return meter;
    }
}
