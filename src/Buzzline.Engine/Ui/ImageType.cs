namespace Buzzline.Engine;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Corners kept at their size, edges and centre stretched (the sprite's nine-slice border).</summary>
    Sliced,

    /// <summary>Only a share of the rectangle, the fill amount, from the left or from the bottom.</summary>
    Filled,
}
