using System.Numerics;

namespace Buzzline.Engine;

/// <summary>A picture of the content: its pixel size at the reference layout, pivot and nine-slice border.</summary>
public sealed class Sprite(string name, int width, int height)
{
    public const float PixelsPerUnit = 100f;

    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Pivot as a fraction of the size from the bottom left; the centre by default.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Nine-slice border in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    /// <summary>The file the picture comes from, for the backend to rasterize.</summary>
    public string? SourcePath { get; init; }

    /// <summary>Run-time pixels the sprite shows instead of a file; the whole texture.</summary>
    /// <summary>The vector picture the art library read from <see cref="SourcePath"/>; null for other sprites.</summary>
    public SvgPicture? Svg { get; init; }

    public Texture? Texture { get; init; }

    /// <summary>A sprite over the whole texture.</summary>
    public static Sprite Create(Texture texture, Vector2 pivot) =>
        new("texture", texture.Width, texture.Height) { Texture = texture, Pivot = pivot };

    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public override string ToString() => Name;
}
