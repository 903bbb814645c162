using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>Typed event bus: listeners per event type, each added once, called in subscription order.</summary>
public static class EventManager
{
    static readonly Dictionary<Type, List<EventListenerBase>> _subscribersList = new();

    // Listeners belong to the run that added them.
    static EventManager() => EngineRun.Ended += RemoveAllListeners;

    public static void AddListener<T>(EventListener<T> listener) where T : struct
    {
        if (!_subscribersList.TryGetValue(typeof(T), out var listeners))
        {
            listeners = new List<EventListenerBase>();
            _subscribersList[typeof(T)] = listeners;
        }
        if (!SubscriptionExists(typeof(T), listener)) listeners.Add(listener);
    }

    public static void RemoveListener<T>(EventListener<T> listener) where T : struct
    {
        if (!_subscribersList.TryGetValue(typeof(T), out var listeners)) return;
        for (var i = 0; i < listeners.Count; i++)
        {
            if (!ReferenceEquals(listeners[i], listener)) continue;
            listeners.RemoveAt(i);
            if (listeners.Count == 0) _subscribersList.Remove(typeof(T));
            return;
        }
    }

    public static bool SubscriptionExists(Type type, EventListenerBase receiver)
    {
        if (!_subscribersList.TryGetValue(type, out var listeners)) return false;
        foreach (var listener in listeners)
        {
            if (ReferenceEquals(listener, receiver)) return true;
        }
        return false;
    }

    /// <summary>Calls every listener of T now; listeners added during the delivery are called in it too.</summary>
    public static void TriggerEvent<T>(T newEvent) where T : struct
    {
        if (!_subscribersList.TryGetValue(typeof(T), out var listeners)) return;
        for (var i = 0; i < listeners.Count; i++)
        {
            if (listeners[i] is EventListener<T> listener) listener.OnEventTrigger(newEvent);
        }
    }

    /// <summary>Forgets every listener, as at a fresh start of the process.</summary>
    internal static void RemoveAllListeners() => _subscribersList.Clear();
}
