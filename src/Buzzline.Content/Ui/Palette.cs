using Buzzline.Engine;

namespace Buzzline.Content;

/// <summary>The interface's colours: the art's dark brown outline, cream, and white on coloured plates.</summary>
public static class Palette
{
    public static readonly Color Brown = Hex(0x5a3a29);
    public static readonly Color Cream = Hex(0xfff4dc);
    public static readonly Color White = Color.White;
    public static readonly Color Honey = Hex(0xffc857);

    /// <summary>The flash over the stage on a retry.</summary>
    public static readonly Color Flash = new(1f, 0.98f, 0.9f);

    static Color Hex(int rgb) => new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f);
}
