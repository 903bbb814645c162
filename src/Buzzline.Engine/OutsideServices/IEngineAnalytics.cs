namespace Buzzline.Engine;

/// <summary>The engine's analytics service: an event name with an optional map of values.</summary>
public interface IEngineAnalytics
{
    void CustomEvent(string eventName, IDictionary<string, object>? eventData);
}
