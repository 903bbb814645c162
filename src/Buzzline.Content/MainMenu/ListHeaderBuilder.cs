using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The head of the chapter and stage lists: back at the top left, a titled ribbon, the star total at the top right.</summary>
public static class ListHeaderBuilder
{
    public sealed record Header(UINormalButton Back, UiText Title, UICurrentStar Total);

    public static Header Build(SceneNode parent, ContentAssets assets, string title)
    {
        var back = UiNodes.Button("BackButton", parent, assets.Sprite("ButtonBlue"), assets.Sprite("IconBack"),
            new Vector2(190, 130), new Vector2(125, -115), UiNodes.TopLeft);
        var ribbon = UiNodes.Decoration(UiNodes.Image("Ribbon", parent, assets.Sprite("Ribbon"), new Vector2(560, 140), new Vector2(0, -270), UiNodes.Top));
        var text = UiNodes.Text("Title", ribbon.Node, title, 60f, Palette.White, assets.Font, new Vector2(400, 90), new Vector2(0, 12));
        var total = CurrentStarBuilder.Build(parent, assets, new Vector2(-180, -115), UiNodes.TopRight);
        return new Header(back, text, total);
    }
}
