using System.Numerics;

namespace Buzzline.Engine;

/// <summary>Draws a sprite at its node, around the sprite's pivot, 100 pixels of the picture to a world unit.</summary>
public sealed class SpriteView : WorldDrawable
{
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the picture; alpha fades it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the picture across the pivot, left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the picture across the pivot, top to bottom.</summary>
    public bool FlipY { get; set; }

    // The corners are placed again only when the node, the view, the picture or a flip changed.
    [NonSerialized] SpriteQuad _quad;
    [NonSerialized] (long WorldStamp, ScreenProjection View, Sprite? Sprite, bool FlipX, bool FlipY) _placedFor;

    internal override void Draw(IGraphics graphics, in ScreenProjection view)
    {
        if (Sprite is null || Color.A <= 0f) return;
        var placedFor = (Node.WorldStamp, view, Sprite, FlipX, FlipY);
        if (placedFor != _placedFor)
        {
            _quad = Place(Node, Sprite, view, FlipX, FlipY);
            _placedFor = placedFor;
        }
        graphics.DrawSprite(Sprite, _quad, Color, MaskInteraction);
    }

    /// <summary>The sprite's corners in the window, through the node's transform and the camera.</summary>
    internal static SpriteQuad Place(SceneNode node, Sprite sprite, in ScreenProjection view, bool flipX = false, bool flipY = false)
    {
        Vector2 size = sprite.WorldSize;
        Vector2 min = -sprite.Pivot * size;
        Vector2 max = min + size;
        if (flipX) (min.X, max.X) = (-min.X, -max.X);
        if (flipY) (min.Y, max.Y) = (-min.Y, -max.Y);
        return new SpriteQuad(
            Corner(node, view, min.X, min.Y),
            Corner(node, view, max.X, min.Y),
            Corner(node, view, max.X, max.Y),
            Corner(node, view, min.X, max.Y));
    }

    static Vector2 Corner(SceneNode node, in ScreenProjection view, float x, float y) =>
        view.ToScreen(node.TransformPoint(new Vector3(x, y, 0f)));
}
