/*
 * Builds the star total that ListHeaderBuilder puts at a corner of its header, hanging the star
 * picture and the text under one plate so they move with it, and returns the component, already
 * holding its text, for the panel to keep.
 */
using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The total of stars on a brown plate: a star and "earned/ maximum".</summary>
public static class CurrentStarBuilder
{
    public static UICurrentStar Build(SceneNode parent, ContentAssets assets, Vector2 at, Vector2 anchor)
    {
        var plate = UiNodes.Decoration(UiNodes.Image("TotalStars", parent, assets.Sprite("CoinBar"), new Vector2(300, 96), at, anchor));
        UiNodes.Decoration(UiNodes.Image("Star", plate.Node, assets.Sprite("StarMiniKept"), new Vector2(84, 80), new Vector2(-118, 4)));
        var total = plate.Node.AddComponent<UICurrentStar>();
        total._text = UiNodes.Text("Text", plate.Node, "0/ 0", 48f, Palette.White, assets.Font, new Vector2(210, 80), new Vector2(32, 2));
        return total;
    }
}
