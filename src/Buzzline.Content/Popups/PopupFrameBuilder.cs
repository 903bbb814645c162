using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The parts the menu popups share: a root as big as the screen, the honey frame with its titled ribbon, a close button and a tap hint.</summary>
public static class PopupFrameBuilder
{
    /// <summary>
    /// A popup's template: a root as big as the screen, which the popup manager slides to the screen centre, with
    /// the panel and its fade group on it, and the frame of <paramref name="size"/> in its middle.
    /// </summary>
    public static (T Panel, SceneNode Frame) Popup<T>(string name, ContentAssets assets, Vector2 size, string title) where T : UIBasePanel, new()
    {
        var root = Template.Create(name);
        root.AddComponent<UiRect>().SizeDelta = UiCanvas.DefaultReferenceSize;
        var panel = root.AddComponent<T>();
        panel._fadeGroup = UiNodes.Fade(root);
        return (panel, Frame(root, assets, size, title));
    }

    /// <summary>The frame, centred, with the ribbon across its top edge.</summary>
    public static SceneNode Frame(SceneNode root, ContentAssets assets, Vector2 size, string title)
    {
        var frame = UiNodes.Image("Frame", root, assets.Sprite("Panel"), size, Vector2.Zero).Node;
        var ribbon = UiNodes.Decoration(UiNodes.Image("Ribbon", frame, assets.Sprite("Ribbon"), new Vector2(660, 150), new Vector2(0, size.Y / 2f)));
        UiNodes.Text("Title", ribbon.Node, title, 56f, Palette.White, assets.Font, new Vector2(440, 90), new Vector2(0, 12));
        return frame;
    }

    /// <summary>A round close button on the frame's top right corner.</summary>
    public static UINormalButton CloseButton(SceneNode frame, ContentAssets assets, Vector2 frameSize) =>
        UiNodes.Button("CloseButton", frame, assets.Sprite("ButtonRound"), assets.Sprite("IconClose"), new Vector2(130, 130),
            new Vector2(frameSize.X / 2f - 30f, frameSize.Y / 2f - 30f));

    /// <summary>A line under the frame telling that a tap beside the popup closes it.</summary>
    public static void TapHint(SceneNode root, ContentAssets assets, Vector2 frameSize) =>
        UiNodes.Text("TapHint", root, "Tap outside to close", 40f, Palette.White, assets.Font, new Vector2(700, 60), new Vector2(0, -frameSize.Y / 2f - 70f));
}
