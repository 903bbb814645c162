using System.Numerics;

namespace Buzzline.Engine;

/// <summary>A rectangle of the window in pixels, from its bottom-left corner.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Size => new(Width, Height);
}
