using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>
/// The popup manager on its own interface canvas, drawn above the scenes' canvases since it outlives them. The safe
/// area holds the dimmer, the popups made at start-up, the toasts and, last, the loading overlay.
/// </summary>
public static class PopupManagerTemplate
{
    public static SceneNode Build(ContentAssets assets, List<PopupManager.PanelInformation> registry)
    {
        var root = Template.Create(nameof(PopupManager));
        var manager = root.AddComponent<PopupManager>();
        var canvas = new SceneNode("Canvas", root);
        canvas.AddComponent<UiCanvas>();
        var safeArea = UiNodes.Fill("SafeArea", canvas);
        safeArea.Node.AddComponent<RectSafeArea>()._panel = safeArea;

        manager._safeArea = safeArea;
        manager._dimmerPanel = DimmerBuilder.Build(safeArea.Node, assets);
        manager._loadingPanel = LoadingOverlayBuilder.Build(safeArea.Node, assets);
        manager._textTemplate = ToastTemplate.Build(assets);
        manager._listPanels = registry;
        return root;
    }
}
