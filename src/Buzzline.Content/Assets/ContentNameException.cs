namespace Buzzline.Content;

/// <summary>The content names an asset that is not there; the message says which and where it was asked for.</summary>
public sealed class ContentNameException(string message) : Exception(message);
