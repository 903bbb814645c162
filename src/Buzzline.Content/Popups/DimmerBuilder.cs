using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The dark layer behind popups: the whole screen, switched off until the first popup raises it.</summary>
public static class DimmerBuilder
{
    public static UIBGDimmer Build(SceneNode parent, ContentAssets assets)
    {
        var image = Veil("Dimmer", parent, assets);
        var dimmer = image.Node.AddComponent<UIBGDimmer>();
        dimmer._fadeGroup = UiNodes.Fade(image.Node, 0f);
        image.Node.SetActive(false);
        return dimmer;
    }

    /// <summary>The dark picture stretched over <paramref name="parent"/>; it catches the pointers that land on it.</summary>
    public static UiImage Veil(string name, SceneNode parent, ContentAssets assets)
    {
        var image = UiNodes.FillImage(name, parent, assets.Sprite("Dimmer"));
        // Without its picture the layer is a plain dark veil.
        if (image.Sprite is null) image.Color = new Color(0.12f, 0.08f, 0.12f, 0.65f);
        return image;
    }
}
