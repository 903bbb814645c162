using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using System.Xml;
using Svg.Skia;

namespace Buzzline.Engine;

/// <summary>One sprite per SVG file of an art folder, named by the file's name without ".svg".</summary>
/// <remarks>Every file is read through at load, so malformed art stops the start-up with its name instead of drawing
/// nothing later; the size comes from the root's width and height, and the picture itself is parsed only when it is
/// first drawn. A root without plain pixel sizes is parsed in full to learn its size.
/// The root element may carry <c>data-pivot="x y"</c> (fractions from the bottom left) and
/// <c>data-border="left bottom right top"</c> (nine-slice border in pixels).</remarks>
public sealed class ArtLibrary
{
    readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    int _parsing;

    ArtLibrary(string folder) => Folder = folder;

    public string Folder { get; }

    public IReadOnlyCollection<Sprite> Sprites => _sprites.Values;

    /// <exception cref="ArtLoadException">The folder is missing, or a file is unparsable, has no size, repeats a name or has a bad attribute.</exception>
    public static ArtLibrary Load(string folder)
    {
        if (!Directory.Exists(folder))
            throw new ArtLoadException($"art folder not found: {folder}");
        var library = new ArtLibrary(folder);
        foreach (string path in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            Sprite sprite = library.LoadSprite(path, Path.GetRelativePath(folder, path));
            if (!library._sprites.TryAdd(sprite.Name, sprite))
                throw new ArtLoadException($"{Path.GetRelativePath(folder, path)}: a second picture named '{sprite.Name}'");
        }
        return library;
    }

    /// <exception cref="ArtLoadException">No file of that name.</exception>
    public Sprite Get(string name) =>
        _sprites.TryGetValue(name, out Sprite? sprite)
            ? sprite
            : throw new ArtLoadException($"{name}.svg: no such art file in {Folder}");

    public bool TryGet(string name, [NotNullWhen(true)] out Sprite? sprite) => _sprites.TryGetValue(name, out sprite);

    /// <summary>Parses every picture not parsed yet on worker threads, once; nothing waits for them at quit.</summary>
    internal void ParseAllInBackground()
    {
        if (Interlocked.Exchange(ref _parsing, 1) != 0) return;
        Task.Run(() => Parallel.ForEach(_sprites.Values, sprite =>
        {
            try
            {
                sprite.Svg?.Parse();
            }
            catch (Exception)
            {
                // the picture keeps the fault and throws it again to the drawing that asks for it
            }
        }));
    }

    Sprite LoadSprite(string path, string shownName)
    {
        Root root;
        try
        {
            root = ReadRoot(path) ?? throw new ArtLoadException($"{shownName}: not an SVG picture");
        }
        catch (Exception e) when (e is XmlException or IOException)
        {
            throw new ArtLoadException($"{shownName}: {e.Message}", e);
        }
        Vector2 size = root.Size ?? ParsedSize(path, shownName);
        if (size.X < 1f || size.Y < 1f)
            throw new ArtLoadException($"{shownName}: the picture has no size (set width and height, or a viewBox)");

        return new Sprite(Path.GetFileNameWithoutExtension(path), (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y))
        {
            Pivot = root.Pivot is null ? new Vector2(0.5f, 0.5f) : ToVector2(Numbers(root.Pivot, 2, shownName, "data-pivot")),
            Border = root.Border is null ? Vector4.Zero : ToVector4(Numbers(root.Border, 4, shownName, "data-border")),
            SourcePath = Path.GetFullPath(path),
            Svg = new SvgPicture(path, this),
        };
    }

    readonly record struct Root(Vector2? Size, string? Pivot, string? Border);

    // The root's attributes, then the rest of the file read through so that malformed XML is found now; null for a root other than svg.
    static Root? ReadRoot(string path)
    {
        using XmlReader reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        reader.MoveToContent();
        if (reader.LocalName != "svg") return null;
        var root = new Root(PixelSize(reader.GetAttribute("width"), reader.GetAttribute("height")),
            reader.GetAttribute("data-pivot"), reader.GetAttribute("data-border"));
        while (reader.Read()) { }
        return root;
    }

    static Vector2? PixelSize(string? width, string? height) =>
        Pixels(width) is { } x && Pixels(height) is { } y ? new Vector2(x, y) : null;

    static float? Pixels(string? length)
    {
        string? number = length?.Trim();
        if (number is not null && number.EndsWith("px", StringComparison.Ordinal)) number = number[..^2];
        return float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out float pixels) ? pixels : null;
    }

    static Vector2 ParsedSize(string path, string shownName)
    {
        try
        {
            using var svg = new SKSvg();
            var picture = svg.Load(path) ?? throw new ArtLoadException($"{shownName}: not an SVG picture");
            return new Vector2(picture.CullRect.Width, picture.CullRect.Height);
        }
        catch (Exception e) when (e is not ArtLoadException)
        {
            throw new ArtLoadException($"{shownName}: {e.Message}", e);
        }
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
