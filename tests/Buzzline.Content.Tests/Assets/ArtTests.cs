/*
 * Checks the SVG pictures copied next to the test assembly. One test compares the file list with
 * the sprites the engine's loader made of it; the theory runs once per file, compares the sprite's
 * size with the size the SVG root declares, then draws the file directly with Skia and looks for a
 * visible pixel. Both read one library, loaded on first use and shared by all cases.
 */
using System.Globalization;
using System.Xml.Linq;
using Buzzline.Engine;
using SkiaSharp;
using Svg.Skia;

namespace Buzzline.Content.Tests.Assets;

public class ArtTests
{
    public static TheoryData<string> Pictures => ContentFolder.Files(ContentFolder.Art, "*.svg");

    /// <summary>
    /// The load runs inside the first test that asks for it; if it throws, the same exception is
    /// rethrown to later readers.
    /// </summary>
    static readonly Lazy<ArtLibrary> Library = new(() => ArtLibrary.Load(ContentFolder.Art));

    [Fact]
    public void The_engine_loads_every_picture_of_the_copied_art_folder_under_a_name_of_its_own()
    {
        var files = ContentFolder.RelativePaths(ContentFolder.Art, "*.svg");
        Assert.NotEmpty(files);
        // Sorting both sides makes load order irrelevant, while a missing, extra or renamed sprite
        // still fails.
        Assert.Equal(files.Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal),
            Library.Value.Sprites.Select(s => s.Name).Order(StringComparer.Ordinal));
        Assert.All(Library.Value.Sprites, s => Assert.True(s.Pivot is { X: >= 0 and <= 1, Y: >= 0 and <= 1 }, $"{s.Name} pivot {s.Pivot}"));
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_rasterizes_to_a_visible_image_of_its_declared_size(string file)
    {
        var path = Path.Combine(ContentFolder.Art, file);
        var (width, height) = DeclaredSize(path);
        var sprite = Library.Value.Get(Path.GetFileNameWithoutExtension(file));
        Assert.Equal((width, height), (sprite.Width, sprite.Height));

        using var svg = new SKSvg();
        var picture = svg.Load(path);
        Assert.NotNull(picture);
        Assert.Equal(new SKSize(width, height), picture.CullRect.Size);

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawPicture(picture);
        }
        Assert.True(VisiblePixels(bitmap) > 0, $"{file} draws nothing");
    }

    /// <summary>Width and height must be plain whole pixel numbers: the loader rasterizes at exactly that size.</summary>
    static (int Width, int Height) DeclaredSize(string path)
    {
        var root = XDocument.Load(path).Root!;
        return (Pixels(root, "width"), Pixels(root, "height"));
    }

    static int Pixels(XElement root, string attribute)
    {
        var text = root.Attribute(attribute)?.Value;
        // NumberStyles.None admits digits only, so "64px", "64.5" and "+64" fail, as does a
        // missing attribute, whose null text does not parse; 0 parses but fails the value check.
        Assert.True(int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0,
            $"{attribute}=\"{text}\" is not a whole number of pixels");
        return value;
    }

    static int VisiblePixels(SKBitmap bitmap)
    {
        var count = 0;
        foreach (var pixel in bitmap.Pixels)
            if (pixel.Alpha > 0) count++;
        return count;
    }
}
