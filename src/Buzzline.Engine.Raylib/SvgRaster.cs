using Raylib_cs;
using SkiaSharp;
using Svg.Skia;

namespace Buzzline.Engine;

/// <summary>Renders an SVG file at an exact pixel size into a texture, alpha premultiplied so that filtered edges stay clean.</summary>
internal static class SvgRaster
{
    public static unsafe Texture2D Render(string path, int width, int height)
    {
        using var svg = new SKSvg();
        SKPicture picture = svg.Load(path) ?? throw new InvalidDataException($"{path}: not an SVG picture");
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            SKRect bounds = picture.CullRect;
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        var image = new Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Texture2D texture = Raylib.LoadTextureFromImage(image); // copied to the GPU; the bitmap may go
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
