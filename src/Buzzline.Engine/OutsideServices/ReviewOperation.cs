namespace Buzzline.Engine;

/// <summary>A step of the in-app review under way: done flag, error code and, for a successful request, the review information.</summary>
public sealed class ReviewOperation
{
    public bool IsDone { get; set; }
    public ReviewErrorCode Error { get; set; }
    public object? ReviewInfo { get; set; }
}
