using System.Numerics;

namespace Buzzline.Engine;

/// <summary>Draws a sprite at its node, around the sprite's pivot, 100 pixels of the picture to a world unit.</summary>
public sealed class SpriteView : WorldDrawable
{
    Sprite? _sprite;
    Color _color = Color.White;
    bool _flipX;
    bool _flipY;

    public Sprite? Sprite
    {
        get => _sprite;
        set => _sprite = value;
    }

    /// <summary>Multiplies the picture; alpha fades it.</summary>
    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Mirrors the picture across the pivot, left to right.</summary>
    public bool FlipX
    {
        get => _flipX;
        set => _flipX = value;
    }

    /// <summary>Mirrors the picture across the pivot, top to bottom.</summary>
    public bool FlipY
    {
        get => _flipY;
        set => _flipY = value;
    }

    internal override void Draw(IGraphics graphics, Camera2D camera)
    {
        if (_sprite is null || _color.A <= 0f) return;
        graphics.DrawSprite(_sprite, Place(Node, _sprite, camera, _flipX, _flipY), _color, MaskInteraction);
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
