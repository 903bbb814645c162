/*
 * Builds the toast's template on a single node: rect, text and fade group sit together, and the
 * toast component gets the last two so it can change the wording and the opacity.
 */
using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The floating text the popup manager spawns from its pool.</summary>
public static class ToastTemplate
{
    public static UIToastText Build(ContentAssets assets)
    {
        var root = Template.Create("Toast");
        var rect = root.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(800, 120);
        var text = root.AddComponent<UiText>();
        text.FontSize = 64f;
        text.Font = assets.Font;
        // Keeps the text from catching taps meant for what lies under it.
        text.RaycastTarget = false;
        var toast = root.AddComponent<UIToastText>();
        toast.text = text;
        toast.fadeGroup = UiNodes.Fade(root);
        return toast;
    }
}
