namespace Buzzline.Game;

/// <summary>Receives events of type T from the event bus.</summary>
public interface EventListener<T> : EventListenerBase where T : struct
{
    void OnEventTrigger(T eventType);
}
