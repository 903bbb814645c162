namespace Buzzline.Engine;

/// <summary>How a sprite or stroke reacts to the sprite masks of the frame.</summary>
public enum SpriteMaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}
