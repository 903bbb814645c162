using System.Numerics;
using Buzzline.Engine;

namespace UiRectExtension;

/// <summary>Layout operations of a UI rectangle.</summary>
public static class UiRect_Extension
{
    /// <summary>The world position moved by the mean of the two corner offsets, taken at 100 pixels a unit.</summary>
    public static Vector3 GetCenterPosition(this UiRect rect)
    {
        Vector3 position = rect.Node.Position;
        Vector2 offsetMin = rect.OffsetMin;
        Vector2 offsetMax = rect.OffsetMax;
        return new Vector3(
            position.X + (offsetMin.X + offsetMax.X) / 200f,
            position.Y + (offsetMin.Y + offsetMax.Y) / 200f,
            position.Z);
    }

    /// <summary>Makes the rectangle fill its parent.</summary>
    public static void Stretch(this UiRect rect)
    {
        rect.AnchorMax = Vector2.One;
        rect.AnchorMin = Vector2.Zero;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }

    /// <summary>Moves the pivot and moves the node back by what that shifted, so the rectangle stays where it is.</summary>
    public static void SetPivotWithOutChangePosition(this UiRect rect, Vector2 pivot)
    {
        // Measured on the corners rather than worked out from scale and rotation, so that rotated or scaled
        // parents and stretched anchors cannot make the rectangle jump.
        Span<Vector3> before = stackalloc Vector3[4];
        Span<Vector3> after = stackalloc Vector3[4];
        rect.GetWorldCorners(before);
        rect.Pivot = pivot;
        rect.GetWorldCorners(after);
        rect.Node.Position += before[0] - after[0];
    }
}
