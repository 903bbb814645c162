using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Buzzline.Engine.Raylib;

/// <summary>
/// The pixels of a mipmapped texture, every level from the full size down to 1 × 1, one after another as the driver
/// holds them. Raylib reads back only the first level, so the rest are asked of OpenGL itself.
/// </summary>
/// <remarks>Two formats: the sprites' RGBA and the font atlas's gray and alpha (two channels in OpenGL).</remarks>
internal static partial class TextureLevels
{
    const string Gl = "libGL.so.1";
    const int Texture2D = 0x0DE1, Rgba = 0x1908, Rg = 0x8227, UnsignedByte = 0x1401;
    const int Vendor = 0x1F00, Renderer = 0x1F01, Version = 0x1F02;

    /// <summary>How many levels a full chain of that size has, as the driver makes them.</summary>
    public static int Count(int width, int height) => BitOperations.Log2((uint)Math.Max(width, height)) + 1;

    public static int ByteCount(int width, int height, PixelFormat format)
    {
        var bytes = 0;
        for (var level = 0; level < Count(width, height); level++) bytes += LevelBytes(width, height, level, format);
        return bytes;
    }

    /// <summary>Every level of a texture whose chain was made; call it where the window's GL context is current.</summary>
    public static unsafe byte[] Read(Texture2D texture)
    {
        var pixels = new byte[ByteCount(texture.Width, texture.Height, texture.Format)];
        Rlgl.EnableTexture(texture.Id);
        fixed (byte* start = pixels)
        {
            var at = start;
            for (var level = 0; level < Count(texture.Width, texture.Height); level++)
            {
                glGetTexImage(Texture2D, level, texture.Format == PixelFormat.UncompressedGrayAlpha ? Rg : Rgba, UnsignedByte, at);
                at += LevelBytes(texture.Width, texture.Height, level, texture.Format);
            }
        }
        Rlgl.DisableTexture();
        return pixels;
    }

    /// <summary>A texture made of levels read before: the driver builds no mipmaps of its own.</summary>
    public static unsafe Texture2D Upload(ReadOnlySpan<byte> levels, int width, int height, PixelFormat format)
    {
        fixed (byte* data = levels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = Count(width, height), Format = format };
            return Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
    }

    /// <summary>Names the driver whose levels these are: another driver may filter them differently.</summary>
    public static unsafe string Driver() =>
        $"{Marshal.PtrToStringUTF8((nint)glGetString(Vendor))} {Marshal.PtrToStringUTF8((nint)glGetString(Renderer))} {Marshal.PtrToStringUTF8((nint)glGetString(Version))}";

    static int LevelBytes(int width, int height, int level, PixelFormat format) =>
        Math.Max(1, width >> level) * Math.Max(1, height >> level) * (format == PixelFormat.UncompressedGrayAlpha ? 2 : 4);

    [LibraryImport(Gl)]
    private static unsafe partial void glGetTexImage(int target, int level, int format, int type, void* pixels);

    [LibraryImport(Gl)]
    private static unsafe partial byte* glGetString(int name);
}
