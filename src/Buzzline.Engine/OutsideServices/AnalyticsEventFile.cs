using System.Text.Json;

namespace Buzzline.Engine;

/// <summary>Appends one JSON line per event (name and parameters) to a file in the data folder.</summary>
public sealed class AnalyticsEventFile(string fileName) : IEngineAnalytics, IMobileAnalytics
{
    public const string EngineFileName = "analytics-engine.jsonl";
    public const string MobileFileName = "analytics-mobile.jsonl";

    public string FileName { get; } = fileName;

    public string PathInDataFolder => Path.Combine(AppFacts.PersistentDataPath, FileName);

    public void CustomEvent(string eventName, IDictionary<string, object>? eventData) => Append(eventName, eventData);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter>? parameters) =>
        Append(name, parameters?.ToDictionary(p => p.Name, p => (object)p.Value));

    /// <summary>A service that cannot write loses the event; the game goes on.</summary>
    void Append(string name, IDictionary<string, object>? parameters)
    {
        try
        {
            var line = JsonSerializer.Serialize(new Dictionary<string, object?> { ["name"] = name, ["parameters"] = parameters });
            File.AppendAllText(PathInDataFolder, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            DebugLog.Warning($"analytics: could not write '{name}' to {FileName}: {e.Message}");
        }
    }
}
