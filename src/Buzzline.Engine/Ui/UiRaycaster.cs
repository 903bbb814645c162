using System.Numerics;

namespace Buzzline.Engine;

/// <summary>Finds the topmost graphic under a screen point: the last drawn one whose rectangle holds the point.</summary>
public static class UiRaycaster
{
    /// <summary>Whether a point (screen pixels from the bottom left) lies over the interface.</summary>
    public static bool IsOverInterface(Vector2 screenPoint) => Raycast(screenPoint) is not null;

    /// <summary>The topmost raycast target under the point, or null.</summary>
    public static UiGraphic? Raycast(Vector2 screenPoint)
    {
        UiSystem.SortCanvases();
        var world = new Vector3(screenPoint, 0f);
        for (var i = UiSystem.Canvases.Count - 1; i >= 0; i--)
        {
            var canvasNode = UiSystem.Canvases[i].Node;
            var hit = Search(canvasNode, canvasNode, world);
            if (hit is not null) return hit;
        }
        return null;
    }

    // Drawing order backwards: later children first, then the node's own graphics.
    static UiGraphic? Search(SceneNode node, SceneNode canvasNode, Vector3 world)
    {
        if (!node.ActiveInHierarchy) return null;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiCanvas && node != canvasNode) return null;
            if (components[i] is FadeGroup { IsActiveAndEnabled: true, BlocksRaycasts: false }) return null;
        }
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var hit = Search(node.GetChild(i), canvasNode, world);
            if (hit is not null) return hit;
        }
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is not UiGraphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic) continue;
            var local = node.InverseTransformPoint(world);
            if (graphic.LocalRect.Contains(new Vector2(local.X, local.Y))) return graphic;
        }
        return null;
    }
}
