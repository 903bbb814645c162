using System.Numerics;

namespace Buzzline.Engine;

/// <summary>
/// Immediate-mode interface, drawn after the canvases: components call it from their gui hook every frame.
/// Rectangles are screen pixels from the top left, unscaled.
/// </summary>
public static class Gui
{
    static IGraphics? _graphics;
    static bool _held;
    static Vector2 _downAt;
    static Vector2 _at;
    static Vector2? _releasedAt;

    internal static void Reset()
    {
        _graphics = null;
        _held = false;
        _releasedAt = null;
    }

    /// <summary>Draws a button; true on the frame a press that began on it is released on it.</summary>
    public static bool Button(Rect rect, string label)
    {
        var clicked = _releasedAt is { } up && rect.Contains(up) && rect.Contains(_downAt);
        _graphics?.DrawGuiButton(rect, label, _held && rect.Contains(_downAt) && rect.Contains(_at));
        return clicked;
    }

    internal static void Draw(IGraphics graphics)
    {
        _graphics = graphics;
        Lifecycle.RunGui();
        _graphics = null;
        _releasedAt = null;
    }

    internal static void PointerDown(int pointerId, Vector2 position)
    {
        if (pointerId != 0) return;
        _held = true;
        _downAt = _at = FromTop(position);
    }

    internal static void PointerMove(int pointerId, Vector2 position)
    {
        if (pointerId == 0) _at = FromTop(position);
    }

    internal static void PointerUp(int pointerId, Vector2 position)
    {
        if (pointerId != 0) return;
        _held = false;
        _releasedAt = _at = FromTop(position);
    }

    static Vector2 FromTop(Vector2 position) => new(position.X, Screen.Height - position.Y);
}
