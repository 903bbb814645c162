namespace Buzzline.Engine;

/// <summary>Drawing with no window: every call is taken and nothing is drawn. Tests derive from it to watch calls.</summary>
public partial class HeadlessGraphics : IGraphics;
