/*
 * Turns float channels into raylib's bytes, clamped first: 1.2 gives 255, 0.5 gives 128.
 */
namespace Buzzline.Engine.Raylib;

internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(this Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
