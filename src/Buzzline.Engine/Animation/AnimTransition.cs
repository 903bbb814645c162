namespace Buzzline.Engine;

/// <summary>Leaves state <c>From</c> (any state when null) for <c>To</c> as soon as the boolean parameter has the value.</summary>
public sealed record AnimTransition(string? From, string To, string Parameter, bool Value);
