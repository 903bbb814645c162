namespace Buzzline.Engine;

/// <summary>An exception caught inside a hook, routine, tween, contact report or finger handler, and what it came from.</summary>
public sealed record Fault(Exception Exception, object? Context);
