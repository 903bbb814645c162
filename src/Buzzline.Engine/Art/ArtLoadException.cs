namespace Buzzline.Engine;

/// <summary>Art that cannot be used: the message names the file and what was wrong with it.</summary>
public sealed class ArtLoadException(string message, Exception? inner = null) : Exception(message, inner);
