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

    internal override void Draw(IGraphics graphics, Camera2D camera)
    {
        if (Sprite is null || Color.A <= 0f) return;
        graphics.DrawSprite(Sprite, Place(Node, Sprite, camera, FlipX, FlipY), Color, MaskInteraction);
    }

    /// <summary>The sprite's corners in the window, through the node's transform and the camera.</summary>
    internal static SpriteQuad Place(SceneNode node, Sprite sprite, Camera2D camera, bool flipX = false, bool flipY = false)
    {
        Vector2 size = sprite.WorldSize;
        Vector2 min = -sprite.Pivot * size;
        Vector2 max = min + size;
        if (flipX) (min.X, max.X) = (-min.X, -max.X);
        if (flipY) (min.Y, max.Y) = (-min.Y, -max.Y);
        return new SpriteQuad(
            Corner(node, camera, min.X, min.Y),
            Corner(node, camera, max.X, min.Y),
            Corner(node, camera, max.X, max.Y),
            Corner(node, camera, min.X, max.Y));
    }

    static Vector2 Corner(SceneNode node, Camera2D camera, float x, float y) =>
        camera.WorldToScreen(node.TransformPoint(new Vector3(x, y, 0f)));
}
