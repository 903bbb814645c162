using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>
/// A chapter card: the whole card is its button. The thumbnail on the left, the chapter's name and its stars on the
/// right; over them the shade, and on the thumbnail the lock with the stars still needed.
/// </summary>
public static class ChapterCardTemplate
{
    public static readonly Vector2 Size = new(880, 300);

    public static UIChapter Build(ContentAssets assets)
    {
        var root = Template.Create("ChapterCard");
        var rect = root.AddComponent<UiRect>();
        rect.SizeDelta = Size;
        var card = root.AddComponent<UiImage>();
        card.Sprite = assets.Sprite("ChapterCard");
        card.Type = ImageType.Sliced;
        var button = root.AddComponent<UINormalButton>();
        button.TargetGraphic = card;
        button.myImage = card;

        var chapter = root.AddComponent<UIChapter>();
        chapter._chapterButton = button;
        chapter._thumbnailImage = UiNodes.Decoration(UiNodes.Image("Thumbnail", root, null, new Vector2(320, 220), new Vector2(-250, 0)));
        chapter._chapterNameText = UiNodes.Text("Name", root, "Chapter", 66f, Palette.Brown, assets.Font, new Vector2(460, 90), new Vector2(170, 62));
        UiNodes.Decoration(UiNodes.Image("Star", root, assets.Sprite("StarMiniKept"), new Vector2(72, 69), new Vector2(80, -48)));
        chapter._starNeededRightText = UiNodes.Text("Stars", root, "0/0", 56f, Palette.Brown, assets.Font, new Vector2(240, 80), new Vector2(250, -46));
        chapter._starNeededRightText.Alignment = TextAnchor.MiddleLeft;
        chapter._shadowImage = UiNodes.Decoration(UiNodes.FillImage("Shade", root, assets.Sprite("ChapterCardShade")));
        chapter._lock = UiNodes.Decoration(UiNodes.Image("Lock", root, assets.Sprite("IconLock"), new Vector2(110, 110), new Vector2(-250, 30))).Node;
        chapter._starNeededLeftText = NeededText(root, assets);
        return chapter;
    }

    /// <summary>White on a brown plate, readable over the shaded thumbnail.</summary>
    static UiText NeededText(SceneNode parent, ContentAssets assets)
    {
        var node = UiNodes.Rect("Needed", parent, new Vector2(220, 72), new Vector2(-250, -70)).Node;
        var plate = node.AddComponent<UiImage>();
        plate.Sprite = assets.Sprite("CoinBar");
        plate.Type = ImageType.Sliced;
        plate.RaycastTarget = false;
        var text = node.AddComponent<UiText>();
        text.FontSize = 44f;
        text.Color = Palette.White;
        text.Font = assets.Font;
        text.RaycastTarget = false;
        return text;
    }
}
