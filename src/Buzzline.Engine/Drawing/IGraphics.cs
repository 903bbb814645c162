namespace Buzzline.Engine;

/// <summary>What the engine draws with. Each part of the engine declares its own drawing calls in a file of this partial interface.</summary>
public partial interface IGraphics;
