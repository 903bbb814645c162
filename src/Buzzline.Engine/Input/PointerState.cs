using System.Numerics;

namespace Buzzline.Engine;

/// <summary>One pointer as the backend sees it this frame: its identity, where it is in window pixels from the bottom left, and whether it presses.</summary>
public readonly record struct PointerState(int Id, Vector2 ScreenPosition, bool Pressed);
