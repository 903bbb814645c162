namespace Buzzline.Engine;

/// <summary>How a step of the store's in-app review ended.</summary>
public enum ReviewErrorCode
{
    None,
    Unavailable,
}
