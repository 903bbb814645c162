namespace Buzzline.Engine;

/// <summary>One text parameter of a mobile analytics event.</summary>
public readonly record struct AnalyticsParameter(string Name, string Value);
