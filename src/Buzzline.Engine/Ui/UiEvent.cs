namespace Buzzline.Engine;

/// <summary>Listeners of an interface event; listeners added or removed while it runs take effect next time.</summary>
public sealed class UiEvent
{
    Action? _listeners;

    public void AddListener(Action listener) => _listeners += listener;

    /// <summary>Removes the last added copy of the listener.</summary>
    public void RemoveListener(Action listener) => _listeners -= listener;

    public void RemoveAllListeners() => _listeners = null;

    public void Invoke() => _listeners?.Invoke();
}
