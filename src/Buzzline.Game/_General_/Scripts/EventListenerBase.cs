namespace Buzzline.Game;

/// <summary>Marker of every event-bus listener.</summary>
public interface EventListenerBase
{
}
