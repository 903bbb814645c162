using System.Numerics;

namespace Buzzline.Engine;

/// <summary>The live canvases in drawing order, and the drawing pass of the interface.</summary>
internal static class UiSystem
{
    sealed class State
    {
        public readonly List<UiCanvas> Canvases = [];
    }

    internal static List<UiCanvas> Canvases => EngineRun.Current.State<State>().Canvases;

    /// <summary>Canvases in hierarchy order (the active scene before the nodes that survive loads), then the buttons.</summary>
    internal static void Draw(IGraphics graphics, Vector2 screen)
    {
        SortCanvases();
        for (var i = 0; i < Canvases.Count; i++)
        {
            var canvas = Canvases[i];
            canvas.Fit(screen);
            DrawNode(graphics, canvas.Node, canvas.Node, 1f, screen.Y, canvas.Node.Parent?.GetComponent<UiRect>()?.Rect ?? default);
        }
        Gui.Draw(graphics);
    }

    // A parent is drawn before its children, and children in sibling order: later siblings lie on top. Each node's
    // rectangle is laid out in its parent's, handed down, so that no rectangle walks up to the canvas again.
    static void DrawNode(IGraphics graphics, SceneNode node, SceneNode canvasNode, float alpha, float screenHeight, Rect parentRect)
    {
        if (!node.ActiveInHierarchy) return;
        Rect? ownRect = null;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiCanvas when node != canvasNode:
                    return;
                case UiRect rect:
                    var placed = rect.Refresh(parentRect);
                    if (ownRect is null && !rect.destroyed) ownRect = placed;
                    break;
                case FadeGroup { IsActiveAndEnabled: true } group:
                    alpha *= group.Alpha;
                    break;
            }
        }
        if (graphics.Draws)
            for (var i = 0; i < components.Count; i++)
                if (components[i] is UiGraphic { IsActiveAndEnabled: true } graphic)
                    graphic.Draw(graphics, alpha, screenHeight);
        for (var i = 0; i < node.ChildCount; i++)
            DrawNode(graphics, node.GetChild(i), canvasNode, alpha, screenHeight, ownRect ?? default);
    }

    internal static void SortCanvases()
    {
        for (var i = 1; i < Canvases.Count; i++)
        {
            var canvas = Canvases[i];
            var j = i - 1;
            for (; j >= 0 && HierarchyOrder.Compare(Canvases[j].Node, canvas.Node) > 0; j--)
                Canvases[j + 1] = Canvases[j];
            Canvases[j + 1] = canvas;
        }
    }
}
