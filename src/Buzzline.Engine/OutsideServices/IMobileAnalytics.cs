namespace Buzzline.Engine;

/// <summary>The mobile analytics SDK: an event name with an optional list of text parameters.</summary>
public interface IMobileAnalytics
{
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter>? parameters);
}
