using SkiaSharp;

namespace Buzzline.Engine;

/// <summary>Pixels made at run time rather than drawn from the content's art; rows from the top.</summary>
public sealed class Texture(int width, int height, TextureFormat format = TextureFormat.RGBA32, bool mipChain = false)
{
    public int Width { get; private set; } = width;
    public int Height { get; private set; } = height;
    public TextureFormat Format { get; } = format;
    public bool MipChain { get; } = mipChain;
    public byte[] Pixels { get; private set; } = new byte[width * height * BytesPerPixel(format)];

    /// <summary>Bumped whenever the pixels change, so a backend knows to upload them again.</summary>
    public int Version { get; private set; }

    /// <summary>Decodes PNG or JPEG bytes into this texture, which takes the image's size; false leaves it as it was.</summary>
    public bool LoadImage(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null) return false;
        using var decoded = SKBitmap.Decode(codec);
        if (decoded is null) return false;
        using var rgba = decoded.Copy(SKColorType.Rgba8888);
        var source = rgba.GetPixelSpan();
        var step = BytesPerPixel(Format);
        var pixels = new byte[rgba.Width * rgba.Height * step];
        for (int from = 0, to = 0; to < pixels.Length; from += 4, to += step)
            source.Slice(from, step).CopyTo(pixels.AsSpan(to, step));
        (Width, Height, Pixels) = (rgba.Width, rgba.Height, pixels);
        Version++;
        return true;
    }

    static int BytesPerPixel(TextureFormat format) => format == TextureFormat.RGB24 ? 3 : 4;
}
