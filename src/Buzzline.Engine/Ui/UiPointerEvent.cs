using System.Numerics;

namespace Buzzline.Engine;

/// <summary>A pointer event: which pointer (0 is the mouse) and where, in screen pixels from the bottom left.</summary>
public readonly record struct UiPointerEvent(int PointerId, Vector2 Position);
