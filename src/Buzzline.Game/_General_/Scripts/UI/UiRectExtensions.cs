using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game;

public static class UiRectExtensions
{
    /// <summary>Puts the bottom edge <paramref name="bottom"/> above its bottom anchor; the left edge stays.</summary>
    public static void SetBottom(this UiRect rect, float bottom) => rect.OffsetMin = new Vector2(rect.OffsetMin.X, bottom);
}
