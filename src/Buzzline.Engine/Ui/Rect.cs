using System.Numerics;

namespace Buzzline.Engine;

/// <summary>An axis-aligned rectangle: corner (x, y) with the smaller coordinates, width and height.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>Edges count as inside.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    /// <summary>The point at a fraction of the size from the min corner: (0, 0) is the min corner, (1, 1) the max.</summary>
    public Vector2 PointAt(Vector2 fraction) => Min + Size * fraction;
}
