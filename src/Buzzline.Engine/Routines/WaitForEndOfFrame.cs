namespace Buzzline.Engine;

/// <summary>Resumes at the end of the frame, after drawing.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
    WaitForEndOfFrame() { }
}
