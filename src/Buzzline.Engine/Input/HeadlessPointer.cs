using System.Numerics;

namespace Buzzline.Engine;

/// <summary>Pointers that tests and scripted runs press, move and lift, by window or by world position.</summary>
public sealed class HeadlessPointer : IPointerSource
{
    readonly List<PointerState> _pointers = [];

    /// <summary>Presses pointer <paramref name="id"/> (0 is the mouse) at a window position, or moves it there while pressed.</summary>
    public void Press(Vector2 screenPosition, int id = 0)
    {
        int index = _pointers.FindIndex(p => p.Id == id);
        var state = new PointerState(id, screenPosition, Pressed: true);
        if (index < 0) _pointers.Add(state);
        else _pointers[index] = state;
    }

    /// <summary>Presses or moves the pointer to where the main camera shows a world point.</summary>
    public void PressAt(Vector3 worldPosition, int id = 0) => Press(ToScreen(worldPosition), id);

    /// <summary>Lifts the pointer, where it is or at a last window position.</summary>
    public void Release(int id = 0, Vector2? screenPosition = null)
    {
        int index = _pointers.FindIndex(p => p.Id == id);
        if (index < 0) return;
        _pointers[index] = _pointers[index] with { ScreenPosition = screenPosition ?? _pointers[index].ScreenPosition, Pressed = false };
    }

    /// <summary>Lifts the pointer where the main camera shows a world point.</summary>
    public void ReleaseAt(Vector3 worldPosition, int id = 0) => Release(id, ToScreen(worldPosition));

    public void ReadPointers(List<PointerState> pointers)
    {
        pointers.AddRange(_pointers);
        _pointers.RemoveAll(p => !p.Pressed); // a lifted pointer is seen lifted once
    }

    static Vector2 ToScreen(Vector3 world) =>
        Camera2D.Main?.WorldToScreen(world) ?? throw new InvalidOperationException("no camera to place a world position");
}
