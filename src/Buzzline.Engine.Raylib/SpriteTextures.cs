using Raylib_cs;
using SkiaSharp;
using Svg.Skia;

namespace Buzzline.Engine;

/// <summary>Each sprite's SVG rasterized once, at its pixel size, into a texture; a sprite without file has none.</summary>
internal sealed class SpriteTextures : IDisposable
{
    readonly Dictionary<Sprite, Texture2D?> _textures = [];

    public Texture2D? Get(Sprite sprite)
    {
        if (_textures.TryGetValue(sprite, out var texture)) return texture;
        texture = sprite.SourcePath is { } path ? Rasterize(path, sprite.Width, sprite.Height) : null;
        _textures[sprite] = texture;
        return texture;
    }

    static unsafe Texture2D Rasterize(string path, int width, int height)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(path) ?? throw new InvalidDataException($"{path}: not a readable SVG picture");
        var bounds = picture.CullRect;
        var info = new SKImageInfo(Math.Max(width, 1), Math.Max(height, 1), SKColorType.Rgba8888, SKAlphaType.Unpremul);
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
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
            if (texture is { } loaded) Raylib.UnloadTexture(loaded);
        _textures.Clear();
    }
}
