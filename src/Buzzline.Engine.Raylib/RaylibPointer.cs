using System.Numerics;
using Raylib_cs;

namespace Buzzline.Engine.Raylib;

/// <summary>The left mouse button as pointer 0; further touch points, where the platform has them, as pointers 1 and up.</summary>
/// <remarks>
/// Raylib mirrors the first touch point into the mouse, so touch point 0 is not read twice. The button's presses
/// and releases come from the window system one by one, so a click shorter than a frame is a press and a release too.
/// </remarks>
public sealed class RaylibPointer : IPointerSource
{
    readonly ButtonTransitions _left = new();

    /// <summary>Call once the window is open.</summary>
    public RaylibPointer()
    {
        if (!X11ButtonEvents.TryListen(_left))
            DebugLog.Warning("the mouse button is read once a frame: a click shorter than a frame may be missed");
    }

    public void ReadPointers(List<PointerState> pointers)
    {
        // Pointer positions are in window units; the frame may have more pixels on a dense display.
        var scale = new Vector2(
            Raylib_cs.Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib_cs.Raylib.GetScreenWidth()),
            Raylib_cs.Raylib.GetRenderHeight() / (float)Math.Max(1, Raylib_cs.Raylib.GetScreenHeight()));
        float height = Raylib_cs.Raylib.GetRenderHeight();
        pointers.Add(new PointerState(0, ToFrame(Raylib_cs.Raylib.GetMousePosition(), scale, height), _left.Next(Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left))));
        for (int i = 1; i < Raylib_cs.Raylib.GetTouchPointCount(); i++)
            pointers.Add(new PointerState(i, ToFrame(Raylib_cs.Raylib.GetTouchPosition(i), scale, height), Pressed: true));
    }

    static Vector2 ToFrame(Vector2 windowPosition, Vector2 scale, float height) =>
        new(windowPosition.X * scale.X, height - windowPosition.Y * scale.Y);
}
