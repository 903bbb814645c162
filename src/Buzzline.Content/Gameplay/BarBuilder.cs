using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Content;

/// <summary>A slider drawn as a track with a fill that stretches from the left, from 0 up.</summary>
public static class BarBuilder
{
    public static UiSlider Build(SceneNode parent, string name, Sprite? track, Sprite? fill, Vector2 size, Vector2 at)
    {
        var trackImage = UiNodes.Decoration(UiNodes.Image(name, parent, track, size, at));
        if (track is null) trackImage.Color = new Color(0.23f, 0.14f, 0.09f, 0.45f);
        var fillImage = UiNodes.Decoration(UiNodes.FillImage("Fill", trackImage.Node, fill));
        if (fill is null) fillImage.Color = Palette.Honey;
        var slider = trackImage.Node.AddComponent<UiSlider>();
        slider.FillRect = fillImage.Node.GetComponent<UiRect>();
        slider.MinValue = 0f;
        return slider;
    }
}
