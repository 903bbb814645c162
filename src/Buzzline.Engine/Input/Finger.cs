using System.Numerics;

namespace Buzzline.Engine;

/// <summary>A pointer pressed on the window, from its down to its up; the same object all the way.</summary>
public sealed class Finger
{
    internal Finger(int index, Vector2 screenPosition)
    {
        Index = index;
        ScreenPosition = screenPosition;
        StartScreenPosition = screenPosition;
    }

    /// <summary>0 for the left mouse button, further numbers for touch points.</summary>
    public int Index { get; }

    /// <summary>Window pixels from the bottom left.</summary>
    public Vector2 ScreenPosition { get; internal set; }

    public Vector2 StartScreenPosition { get; }

    /// <summary>False from the finger's up on.</summary>
    public bool IsDown { get; internal set; } = true;

    /// <summary>Whether the finger is over a graphic of the interface that catches pointers, this frame.</summary>
    public bool IsOverUi { get; internal set; }

    /// <summary>The world point under the finger through the main camera, at depth 0.</summary>
    public Vector3 WorldPosition => GetWorldPosition(0f) with { Z = 0f };

    /// <summary>The world point under the finger, <paramref name="distance"/> in front of the main camera.</summary>
    /// <exception cref="InvalidOperationException">No camera is enabled, so the world has no place under the finger.</exception>
    public Vector3 GetWorldPosition(float distance) =>
        Camera2D.Main?.ScreenToWorld(ScreenPosition, distance) ?? throw new InvalidOperationException("no camera to find a finger's world position");

    public override string ToString() => $"finger {Index} at {ScreenPosition}";
}
