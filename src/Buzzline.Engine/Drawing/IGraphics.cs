namespace Buzzline.Engine;

/// <summary>What the engine draws with, in window pixels with the origin at the bottom left and y up.</summary>
/// <remarks>Each part of the engine declares its own drawing calls in a file of this partial interface.</remarks>
public partial interface IGraphics;
