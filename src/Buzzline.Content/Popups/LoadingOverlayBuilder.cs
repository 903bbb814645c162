using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The overlay of scene changes: the honey loading picture over the whole screen with a caption, off and clear until used.</summary>
public static class LoadingOverlayBuilder
{
    public static UILoading Build(SceneNode parent, ContentAssets assets)
    {
        var image = UiNodes.FillImage("Loading", parent, assets.Sprite("Loading"));
        if (image.Sprite is null) image.Color = Palette.Honey;
        UiNodes.Text("Caption", image.Node, "Loading...", 72f, Palette.Brown, assets.Font, new Vector2(900, 120), new Vector2(0, -330));
        var overlay = image.Node.AddComponent<UILoading>();
        overlay._fadeGroup = UiNodes.Fade(image.Node, 0f);
        image.Node.SetActive(false);
        return overlay;
    }
}
