using System.Numerics;

namespace Buzzline.Engine;

/// <summary>
/// Turns pointer presses into interface events. A press goes to the pointer-down receivers of the first node, from
/// the hit graphic upwards, that has any (else to the first that takes clicks); its release goes to that node's
/// pointer-up receivers, and clicks it when the pointer is over the same node again. Positions are screen pixels
/// from the bottom left. The input layer calls these in the input slot of the frame.
/// </summary>
public static class UiPointers
{
    sealed class Press
    {
        public SceneNode? Target;
        public Vector2 Position;
    }

    sealed class State
    {
        public readonly Dictionary<int, Press> Held = [];
    }

    static Dictionary<int, Press> Held => EngineRun.Current.State<State>().Held;

    /// <summary>Whether the pointer is held down now.</summary>
    public static bool IsHeld(int pointerId) => Held.ContainsKey(pointerId);

    public static void Down(int pointerId, Vector2 position)
    {
        if (Held.ContainsKey(pointerId)) Up(pointerId, position);
        var hit = UiRaycaster.Raycast(position)?.Node;
        var pointer = new UiPointerEvent(pointerId, position);
        var target = Receiver<IPointerDownReceiver>(hit);
        if (target is not null)
            ForEach<IPointerDownReceiver>(target, r => r.OnPointerDown(pointer));
        else
            target = Receiver<IPointerClickReceiver>(hit);
        Held[pointerId] = new Press { Target = target, Position = position };
        Gui.PointerDown(pointerId, position);
    }

    /// <summary>The held pointer is now at <paramref name="position"/>; a pressed control looks pressed only while it is under it.</summary>
    public static void Move(int pointerId, Vector2 position)
    {
        if (!Held.TryGetValue(pointerId, out var press)) return;
        press.Position = position;
        if (press.Target?.GetComponent<UiSelectable>() is { } selectable)
            selectable.SetPointerInside(Receiver<IPointerClickReceiver>(UiRaycaster.Raycast(position)?.Node) == press.Target);
        Gui.PointerMove(pointerId, position);
    }

    public static void Up(int pointerId, Vector2 position)
    {
        if (!Held.Remove(pointerId, out var press)) return;
        var pointer = new UiPointerEvent(pointerId, position);
        var target = press.Target;
        if (target is not null && !target.IsDestroyed)
        {
            ForEach<IPointerUpReceiver>(target, r => r.OnPointerUp(pointer));
            if (Receiver<IPointerClickReceiver>(UiRaycaster.Raycast(position)?.Node) == target)
                ForEach<IPointerClickReceiver>(target, r => r.OnPointerClick(pointer));
        }
        Gui.PointerUp(pointerId, position);
    }

    // The first node from the hit upwards with a live component of the receiver kind.
    static SceneNode? Receiver<T>(SceneNode? hit) where T : class
    {
        for (var node = hit; node is not null; node = node.Parent)
            foreach (var component in node.Components)
                if (component is T && component.IsActiveAndEnabled) return node;
        return null;
    }

    static void ForEach<T>(SceneNode node, Action<T> call) where T : class
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T receiver && components[i].IsActiveAndEnabled)
                Lifecycle.Call(components[i], _ => call(receiver));
    }
}
