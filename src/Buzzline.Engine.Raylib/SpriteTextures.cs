using System.Numerics;
using Raylib_cs;
using SkiaSharp;
using Svg.Skia;

namespace Buzzline.Engine.Raylib;

/// <summary>Each sprite's SVG rasterized into a texture at the size the window shows it; a sprite without file has none.</summary>
/// <remarks>A sprite's pixel size is meant for the 1080 × 1920 reference layout. The current target shows that layout
/// letterboxed at some scale, and each sprite is rasterized once at that scale, again only when the window's size changes it.</remarks>
internal sealed class SpriteTextures : IDisposable
{
    readonly Dictionary<Sprite, (Texture2D? Texture, float Scale)> _textures = [];
    readonly RasterCache? _cache;

    // Skia and the SVG reader take a quarter of a second to set themselves up on first use: that happens on a worker
    // while the window opens and the content loads, not in the first frame.
    public SpriteTextures(RasterCache? cache)
    {
        _cache = cache;
        Task.Run(WarmUp);
    }

    static void WarmUp()
    {
        const string Tiny = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><defs><linearGradient id="g"><stop offset="0" stop-color="#fff"/></linearGradient></defs><path d="M0 0 C4 8 8 0 8 8 Z" fill="url(#g)" stroke="#000"/></svg>""";
        using var svg = new SKSvg();
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(Tiny));
        if (svg.Load(stream) is not { } picture) return;
        using var bitmap = new SKBitmap(new SKImageInfo(8, 8, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.DrawPicture(picture);
    }

    public Texture2D? Get(Sprite sprite)
    {
        // Run-time pixels are uploaded as they are; their version stands in for the scale.
        float scale = sprite.Texture is { } pixels ? pixels.Version : RasterScale;
        if (_textures.TryGetValue(sprite, out var known))
        {
            if (known.Scale == scale || known.Texture is null) return known.Texture;
            Raylib_cs.Raylib.UnloadTexture(known.Texture.Value);
        }
        Texture2D? texture = sprite.Texture is { } runTime ? Upload(runTime)
            : sprite.Svg is { } svg ? Rasterize(sprite, svg, scale) : null;
        _textures[sprite] = (texture, scale);
        return texture;
    }

    static unsafe Texture2D Upload(Texture pixels)
    {
        fixed (byte* data = pixels.Pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = pixels.Width,
                Height = pixels.Height,
                Mipmaps = 1,
                Format = pixels.Format == TextureFormat.RGB24 ? PixelFormat.UncompressedR8G8B8 : PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
            if (pixels.MipChain) Raylib_cs.Raylib.GenTextureMipmaps(ref texture);
            return texture;
        }
    }

    /// <summary>Target pixels per reference pixel, as the world's camera and the canvases fit the reference into the target.</summary>
    static float RasterScale =>
        Camera2D.ViewportIn(new Vector2(Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight())).Height / Camera2D.ReferenceResolution.Y;

    Texture2D? Rasterize(Sprite sprite, SvgPicture svg, float scale)
    {
        int width = Math.Max(1, (int)MathF.Round(sprite.Width * scale)), height = Math.Max(1, (int)MathF.Round(sprite.Height * scale));
        Texture2D Make() => Rasterize(svg.Picture, width, height);
        try
        {
            return Sampled(_cache?.Get(sprite.Name, sprite.SourcePath, $"sprite {width}x{height}", width, height, PixelFormat.UncompressedR8G8B8A8, Make)
                           ?? Make());
        }
        catch (Exception e) when (e is IOException or InvalidDataException or System.Xml.XmlException)
        {
            // The art library checked every file at start-up; one gone since is reported once and drawn as nothing.
            DebugLog.Error($"sprite '{sprite.Name}' cannot be drawn: {e.Message}");
            return null;
        }
    }

    static unsafe Texture2D Rasterize(SKPicture picture, int width, int height)
    {
        var bounds = picture.CullRect;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(info.Width / Math.Max(bounds.Width, 1f), info.Height / Math.Max(bounds.Height, 1f));
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        var image = new Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = info.Width,
            Height = info.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        Raylib_cs.Raylib.GenTextureMipmaps(ref texture);
        return texture;
    }

    static Texture2D Sampled(Texture2D texture)
    {
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp); // edges sample their own pixels, not the opposite side's
        return texture;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in _textures.Values)
            if (texture is { } loaded) Raylib_cs.Raylib.UnloadTexture(loaded);
        _textures.Clear();
    }
}
