/*
 * Builds the time bar's nodes under one root and wires the slider and the seconds text into the
 * UITimeSlider that it returns.
 */
using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The remaining-time bar: a clock, an orange bar, and the whole seconds after it.</summary>
public static class TimeBarBuilder
{
    static readonly Vector2 BarSize = new(440, 44);

    public static UITimeSlider Build(SceneNode parent, ContentAssets assets, Vector2 at)
    {
        // The FlashRise clip in InStageDisplay scales its target by the name "TimeBar", so a
        // rename must be made in both.
        var root = UiNodes.Rect("TimeBar", parent, new Vector2(560, 80), at, UiNodes.Top).Node;
        var timer = root.AddComponent<UITimeSlider>();
        UiNodes.Decoration(UiNodes.Image("Clock", root, assets.Sprite("IconClock"), new Vector2(72, 72), new Vector2(-275, 0)));
        timer._timeSlider = BarBuilder.Build(root, "Bar", assets.Sprite("SliderTrack"), assets.Sprite("SliderFillTime"), BarSize, new Vector2(20, 0));
        // InStageDisplay copies this reference right after Build, so it must be set before
        // returning.
        timer._timeCountText = UiNodes.Text("Seconds", root, "0", 56f, Palette.Brown, assets.Font, new Vector2(110, 70), new Vector2(300, 2));
        return timer;
    }
}
