using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using System.Xml;
using Svg.Skia;

namespace Buzzline.Engine;

/// <summary>One sprite per SVG file of an art folder, named by the file's name without ".svg".</summary>
/// <remarks>Every file is parsed at load, so broken art stops the start-up with its name instead of drawing nothing later.
/// The root element may carry <c>data-pivot="x y"</c> (fractions from the bottom left) and
/// <c>data-border="left bottom right top"</c> (nine-slice border in pixels).</remarks>
public sealed class ArtLibrary
{
    readonly Dictionary<string, Sprite> _sprites;

    ArtLibrary(string folder, Dictionary<string, Sprite> sprites)
    {
        Folder = folder;
        _sprites = sprites;
    }

    public string Folder { get; }

    public IReadOnlyCollection<Sprite> Sprites => _sprites.Values;

    /// <exception cref="ArtLoadException">The folder is missing, or a file is unparsable, has no size, repeats a name or has a bad attribute.</exception>
    public static ArtLibrary Load(string folder)
    {
        if (!Directory.Exists(folder))
            throw new ArtLoadException($"art folder not found: {folder}");
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (string path in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            Sprite sprite = LoadSprite(path, Path.GetRelativePath(folder, path));
            if (!sprites.TryAdd(sprite.Name, sprite))
                throw new ArtLoadException($"{Path.GetRelativePath(folder, path)}: a second picture named '{sprite.Name}'");
        }
        return new ArtLibrary(folder, sprites);
    }

    /// <exception cref="ArtLoadException">No file of that name.</exception>
    public Sprite Get(string name) =>
        _sprites.TryGetValue(name, out Sprite? sprite)
            ? sprite
            : throw new ArtLoadException($"{name}.svg: no such art file in {Folder}");

    public bool TryGet(string name, [NotNullWhen(true)] out Sprite? sprite) => _sprites.TryGetValue(name, out sprite);

    static Sprite LoadSprite(string path, string shownName)
    {
        Vector2 size;
        try
        {
            using var svg = new SKSvg();
            var picture = svg.Load(path) ?? throw new ArtLoadException($"{shownName}: not an SVG picture");
            size = new Vector2(picture.CullRect.Width, picture.CullRect.Height);
        }
        catch (Exception e) when (e is not ArtLoadException)
        {
            throw new ArtLoadException($"{shownName}: {e.Message}", e);
        }
        if (size.X < 1f || size.Y < 1f)
            throw new ArtLoadException($"{shownName}: the picture has no size (set width and height, or a viewBox)");

        (string? pivot, string? border) = RootAttributes(path);
        return new Sprite(Path.GetFileNameWithoutExtension(path), (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y))
        {
            Pivot = pivot is null ? new Vector2(0.5f, 0.5f) : ToVector2(Numbers(pivot, 2, shownName, "data-pivot")),
            Border = border is null ? Vector4.Zero : ToVector4(Numbers(border, 4, shownName, "data-border")),
            SourcePath = Path.GetFullPath(path),
        };
    }

    static (string? Pivot, string? Border) RootAttributes(string path)
    {
        using XmlReader reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        reader.MoveToContent();
        return (reader.GetAttribute("data-pivot"), reader.GetAttribute("data-border"));
    }

    static float[] Numbers(string text, int count, string shownName, string attribute)
    {
        string[] parts = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        var numbers = new float[parts.Length];
        bool valid = parts.Length == count;
        for (int i = 0; valid && i < parts.Length; i++)
            valid = float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]);
        return valid ? numbers : throw new ArtLoadException($"{shownName}: {attribute} needs {count} numbers, not \"{text}\"");
    }

    static Vector2 ToVector2(float[] n) => new(n[0], n[1]);
    static Vector4 ToVector4(float[] n) => new(n[0], n[1], n[2], n[3]);
}
