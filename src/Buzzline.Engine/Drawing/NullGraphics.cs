namespace Buzzline.Engine;

/// <summary>Draws nothing: the graphics of a run without a window. Tests override the calls they watch.</summary>
public partial class NullGraphics : IGraphics;
