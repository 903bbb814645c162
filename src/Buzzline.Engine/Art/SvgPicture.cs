using SkiaSharp;
using Svg.Skia;

namespace Buzzline.Engine;

/// <summary>The picture of one SVG file, parsed once, when it is first needed.</summary>
/// <remarks>The first picture asked for sets its library's others parsing on worker threads, so that the pictures of
/// the first screens are mostly ready when they are drawn. A fault of the file reaches whoever asks for the picture.</remarks>
public sealed class SvgPicture
{
    readonly Lazy<SKSvg> _svg;
    readonly ArtLibrary? _library;

    internal SvgPicture(string path, ArtLibrary? library)
    {
        _svg = new Lazy<SKSvg>(() => Parse(path), LazyThreadSafetyMode.ExecutionAndPublication);
        _library = library;
    }

    /// <exception cref="InvalidDataException">The file is no longer a readable SVG picture.</exception>
    public SKPicture Picture
    {
        get
        {
            _library?.ParseAllInBackground();
            return _svg.Value.Picture!;
        }
    }

    internal void Parse() => _ = _svg.Value;

    static SKSvg Parse(string path)
    {
        var svg = new SKSvg();
        if (svg.Load(path) is not null) return svg;
        svg.Dispose();
        throw new InvalidDataException($"{path}: not a readable SVG picture");
    }
}
