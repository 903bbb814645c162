using System.Numerics;

namespace Buzzline.Engine;

/// <summary>Where the corners of a picture land, in window pixels; a flip swaps corners, a turn moves them.</summary>
public readonly record struct SpriteQuad(Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Vector2 TopLeft);
