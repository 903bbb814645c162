using System.Numerics;

namespace Buzzline.Engine;

/// <summary>Where anchors, pivot and size put a rectangle inside its parent's rectangle, in the parent's space.</summary>
public static class RectLayout
{
    /// <summary>
    /// The point that an anchored position of zero puts the pivot on, and the size: the anchors mark a part of the
    /// parent (a point when they are equal, a stretch when not), the size delta is added to that part.
    /// </summary>
    public static (Vector2 AnchorPoint, Vector2 Size) Resolve(Rect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta)
    {
        var low = parent.PointAt(anchorMin);
        var high = parent.PointAt(anchorMax);
        return (low + (high - low) * pivot, high - low + sizeDelta);
    }

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public static Rect Local(Vector2 size, Vector2 pivot) => new(-size * pivot, size);
}
