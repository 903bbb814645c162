namespace Buzzline.Engine;

/// <summary>Draws nothing: the graphics of a run without a window.</summary>
public sealed partial class NullGraphics : IGraphics;
