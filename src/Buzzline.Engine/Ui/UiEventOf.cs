namespace Buzzline.Engine;

/// <summary>Listeners of an interface event that carries a value, such as a toggle's new state.</summary>
public sealed class UiEvent<T>
{
    Action<T>? _listeners;

    public void AddListener(Action<T> listener) => _listeners += listener;

    /// <summary>Removes the last added copy of the listener.</summary>
    public void RemoveListener(Action<T> listener) => _listeners -= listener;

    public void RemoveAllListeners() => _listeners = null;

    public void Invoke(T value) => _listeners?.Invoke(value);
}
