namespace Buzzline.Engine;

/// <summary>How much of a frame background loading may take; the desktop loads whole scenes at any level.</summary>
public enum LoadingPriority { Low, BelowNormal, Normal, High }
