using Buzzline.Engine;

namespace ColorExtension;

/// <summary>Copies of a colour with some components replaced.</summary>
public static class Color_Extension
{
    public static Color SetAlpha(this Color color, float newAlpha) => color with { A = newAlpha };

    /// <summary>The given red, green and blue with the colour's own alpha.</summary>
    public static Color SetColor(this Color color, float r, float g, float b) => color with { R = r, G = g, B = b };
}
