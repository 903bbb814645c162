namespace Buzzline.Engine;

/// <summary>The direction a filled image grows in.</summary>
public enum FillMethod
{
    /// <summary>From the left edge to the right.</summary>
    Horizontal,

    /// <summary>From the bottom edge up.</summary>
    Vertical,
}
