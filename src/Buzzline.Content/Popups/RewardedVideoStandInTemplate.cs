using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Content;

/// <summary>
/// The stand-in for a rewarded video, in the popups' style: the dark veil over the whole window, which takes every
/// pointer while it shows, and the honey frame with a "Video" ribbon, a play mark, what it stands for and the
/// seconds left.
/// </summary>
public static class RewardedVideoStandInTemplate
{
    static readonly Vector2 FrameSize = new(820, 760);

    public static RewardedVideoPlaceholder Build(ContentAssets assets)
    {
        var root = Template.Create("RewardedVideoStandIn");
        root.AddComponent<UiCanvas>().FillsWindow = true;
        var veil = DimmerBuilder.Veil("Veil", root, assets);

        var frame = PopupFrameBuilder.Frame(veil.Node, assets, FrameSize, "Video");
        var plate = UiNodes.Decoration(UiNodes.Image("Play", frame, assets.Sprite("ButtonRound"), new Vector2(190, 190), new Vector2(0, 150)));
        UiNodes.Decoration(UiNodes.Image("Icon", plate.Node, assets.Sprite("IconPlay"), new Vector2(120, 120), Vector2.Zero));
        UiNodes.Text("Message", frame, $"{RewardedVideoPlaceholder.Label}\nThe desktop shows no ads.", 44f, Palette.Brown, assets.Font,
            new Vector2(720, 130), new Vector2(0, -45));

        var placeholder = root.AddComponent<RewardedVideoPlaceholder>();
        placeholder.Countdown = UiNodes.Text("Countdown", frame, "", 110f, Palette.Brown, assets.Font, new Vector2(240, 150), new Vector2(0, -215));
        return placeholder;
    }
}
