using System.Numerics;

namespace Buzzline.Engine;

/// <summary>
/// Immediate-mode interface, drawn after the canvases: components call it from their gui hook every frame.
/// Rectangles are screen pixels from the top left, unscaled.
/// </summary>
public static class Gui
{
    sealed class State
    {
        public IGraphics? Graphics;
        public bool Held;
        public Vector2 DownAt;
        public Vector2 At;
        public Vector2? ReleasedAt;
    }

    static State Run => EngineRun.Current.State<State>();

    /// <summary>Draws a button; true on the frame a press that began on it is released on it.</summary>
    public static bool Button(Rect rect, string label)
    {
        var run = Run;
        var clicked = run.ReleasedAt is { } up && rect.Contains(up) && rect.Contains(run.DownAt);
        run.Graphics?.DrawGuiButton(rect, label, run.Held && rect.Contains(run.DownAt) && rect.Contains(run.At));
        return clicked;
    }

    internal static void Draw(IGraphics graphics)
    {
        var run = Run;
        run.Graphics = graphics;
        Lifecycle.RunGui();
        run.Graphics = null;
        run.ReleasedAt = null;
    }

    internal static void PointerDown(int pointerId, Vector2 position)
    {
        if (pointerId != 0) return;
        var run = Run;
        run.Held = true;
        run.DownAt = run.At = FromTop(position);
    }

    internal static void PointerMove(int pointerId, Vector2 position)
    {
        if (pointerId == 0) Run.At = FromTop(position);
    }

    internal static void PointerUp(int pointerId, Vector2 position)
    {
        if (pointerId != 0) return;
        var run = Run;
        run.Held = false;
        run.ReleasedAt = run.At = FromTop(position);
    }

    static Vector2 FromTop(Vector2 position) => new(position.X, Screen.Height - position.Y);
}
