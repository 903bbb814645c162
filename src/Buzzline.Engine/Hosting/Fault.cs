namespace Buzzline.Engine;

/// <summary>An exception caught where the game goes on, and what it came from (a component, node, finger or a name).</summary>
public sealed record Fault(Exception Exception, object? Context);
