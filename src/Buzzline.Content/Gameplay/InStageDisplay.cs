using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>
/// The overlay of the gameplay scene on its own canvas: back at the top left; the ink meter and, below it, the time
/// bar at the top centre; retry and, under it, tip at the top right; the end mark above the middle; and a flash
/// layer over everything for the "FlashRise" of a retry.
/// </summary>
public static class InStageDisplay
{
    const float FlashSeconds = 0.45f;
    const float RiseSeconds = 0.4f;
    static readonly Vector2 RoundButton = new(150, 150);

    public static UIGameplay Build(ContentAssets assets)
    {
        var canvas = new SceneNode("GameplayCanvas");
        canvas.AddComponent<UiCanvas>();
        var overlay = UiNodes.Fill("Overlay", canvas);
        overlay.Node.AddComponent<RectSafeArea>()._panel = overlay;
        var display = overlay.Node.AddComponent<UIGameplay>();
        var root = overlay.Node;

        display._backButton = UiNodes.Button("BackButton", root, assets.Sprite("ButtonRound"), assets.Sprite("IconBack"), RoundButton, new Vector2(110, -120), UiNodes.TopLeft);
        display._retryButton = UiNodes.Button("RetryButton", root, assets.Sprite("ButtonRound"), assets.Sprite("IconRetry"), RoundButton, new Vector2(-110, -120), UiNodes.TopRight);
        display._tipButton = UiNodes.Button("TipButton", root, assets.Sprite("ButtonRound"), assets.Sprite("IconTip"), RoundButton, new Vector2(-110, -300), UiNodes.TopRight);
        display._uiPencilMeter = InkMeterBuilder.Build(root, assets, new Vector2(-10, -105));
        display._uiTimeSlider = TimeBarBuilder.Build(root, assets, new Vector2(-10, -205));
        display._timeCountText = display._uiTimeSlider._timeCountText;
        display._uiTick = Tick(root, assets);

        var flash = UiNodes.Decoration(UiNodes.FillImage("Flash", root, null));
        flash.Color = Palette.Flash with { A = 0f };
        flash.Node.SetActive(false);

        display._overlayAnimation = root.AddComponent<AnimStateMachine>();
        display._overlayAnimation.AddState("Idle", new AnimationClip("Idle"));
        display._overlayAnimation.AddState(UIGameplay.FlashRiseState, FlashRise());
        return display;
    }

    static UITick Tick(SceneNode parent, ContentAssets assets)
    {
        var image = UiNodes.Decoration(UiNodes.Image("Tick", parent, null, new Vector2(300, 300), new Vector2(0, 330)));
        var tick = image.Node.AddComponent<UITick>();
        tick._tick = image;
        tick._vTick = assets.Sprite("MarkCheck");
        tick._xTick = assets.Sprite("MarkCross");
        Keyframe[] pop = [new(0f, 0f), new(0.22f, 1.2f), new(0.35f, 1f)];
        image.Node.AddComponent<AnimStateMachine>().AddState("Pop", new AnimationClip("Pop")
            .Add("", AnimProperty.ScaleX, pop).Add("", AnimProperty.ScaleY, pop));
        image.Node.SetActive(false);
        return tick;
    }

    // A white flash that fades off the restarted stage while the meters spring back into place.
    static AnimationClip FlashRise()
    {
        Keyframe[] rise = [new(0f, 0.6f), new(RiseSeconds * 0.6f, 1.08f), new(RiseSeconds, 1f)];
        return new AnimationClip(UIGameplay.FlashRiseState)
            .Add("Flash", AnimProperty.Active, new Keyframe(0f, 1f), new Keyframe(FlashSeconds, 0f))
            .Add("Flash", AnimProperty.Alpha, new Keyframe(0f, 0.9f), new Keyframe(FlashSeconds, 0f))
            .Add("InkMeter", AnimProperty.ScaleX, rise).Add("InkMeter", AnimProperty.ScaleY, rise)
            .Add("TimeBar", AnimProperty.ScaleX, rise).Add("TimeBar", AnimProperty.ScaleY, rise);
    }
}
