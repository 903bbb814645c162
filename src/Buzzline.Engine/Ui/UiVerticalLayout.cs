using System.Numerics;

namespace Buzzline.Engine;

/// <summary>
/// Stacks the node's active child rectangles from its top edge down, centred across, with a gap between them; so
/// children made at run time line up as a list. It lays them out when it is enabled and after every frame's updates.
/// </summary>
public sealed class UiVerticalLayout : Component
{
    static readonly Vector2 TopCentre = new(0.5f, 1f);

    /// <summary>Reference pixels between one child's bottom and the next one's top.</summary>
    public float Spacing { get; set; }

    /// <summary>Reference pixels above the first child.</summary>
    public float PaddingTop { get; set; }

    protected internal override void OnEnable() => Arrange();

    protected internal override void OnLateUpdate() => Arrange();

    public void Arrange()
    {
        var top = -PaddingTop;
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (!child.ActiveSelf || child.GetComponent<UiRect>() is not { } rect) continue;
            rect.AnchorMin = TopCentre;
            rect.AnchorMax = TopCentre;
            rect.Pivot = TopCentre;
            rect.AnchoredPosition = new Vector2(0f, top);
            top -= rect.Size.Y + Spacing;
        }
    }
}
