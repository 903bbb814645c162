using System.Buffers.Binary;
using System.Text;
using Raylib_cs;
using Svg.Skia;

namespace Buzzline.Engine.Raylib;

/// <summary>
/// Rasterized textures kept between runs, every mip level as the driver made it, so that a later start neither parses
/// nor rasterizes those pictures and the driver builds no mipmaps for them (its first ones cost tens of milliseconds).
/// </summary>
/// <remarks>One entry per name: what it was made from (how it was rasterized, the versions of Skia, the SVG reader and
/// raylib, the driver, and the source file's bytes, compared whole), then the pixels. An entry that is missing, stale,
/// cut short or unreadable is made again and written anew through a temporary file and a rename. A failed write is
/// logged once; the game draws on without it.</remarks>
internal sealed class RasterCache(string folder)
{
    // Raise it when the way a texture is made changes.
    const int Format = 1;
    const int LengthBytes = sizeof(int);

    string? _rasterizer;
    bool _writeFailed;

    /// <summary>A texture from the cache, or one made by <paramref name="make"/> and kept; <paramref name="make"/> gives a
    /// texture whose mip chain is complete.</summary>
    /// <param name="recipe">Everything besides the source file that decides the pixels, e.g. the pixel size.</param>
    public Texture2D Get(string name, string? sourcePath, string recipe, int width, int height, PixelFormat format, Func<Texture2D> make)
    {
        var key = KeyOf(sourcePath, recipe);
        if (key is not null && TryLoad(name, key, TextureLevels.ByteCount(width, height, format), out var levels))
            return TextureLevels.Upload(levels.Span, width, height, format);
        var texture = make();
        if (key is not null) Store(name, key, TextureLevels.Read(texture));
        return texture;
    }

    // What the pixels are made from; null for a texture made at run time or a source that cannot be read, which the making reports.
    byte[]? KeyOf(string? sourcePath, string recipe)
    {
        byte[] source;
        try
        {
            if (sourcePath is null) return null;
            source = File.ReadAllBytes(sourcePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        _rasterizer ??= $"{Format} {SkiaSharp.SkiaSharpVersion.Native} {typeof(SKSvg).Assembly.GetName().Version} " +
                        $"{typeof(Raylib_cs.Raylib).Assembly.GetName().Version} {TextureLevels.Driver()}";
        return [.. Encoding.UTF8.GetBytes($"{_rasterizer} {recipe}\n"), .. source];
    }

    bool TryLoad(string name, byte[] key, int byteCount, out ReadOnlyMemory<byte> levels)
    {
        levels = default;
        byte[] entry;
        try
        {
            entry = File.ReadAllBytes(EntryPath(name));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        var pixelsAt = LengthBytes + key.Length;
        if (entry.Length != pixelsAt + byteCount || BinaryPrimitives.ReadInt32LittleEndian(entry) != key.Length
            || !entry.AsSpan(LengthBytes, key.Length).SequenceEqual(key))
            return false;
        levels = entry.AsMemory(pixelsAt);
        return true;
    }

    void Store(string name, byte[] key, byte[] levels)
    {
        if (_writeFailed) return;
        var path = EntryPath(name);
        var written = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var file = new FileStream(written, FileMode.Create, FileAccess.Write))
            {
                Span<byte> length = stackalloc byte[LengthBytes];
                BinaryPrimitives.WriteInt32LittleEndian(length, key.Length);
                file.Write(length);
                file.Write(key);
                file.Write(levels);
            }
            File.Move(written, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writeFailed = true;
            DebugLog.Warning($"raster cache {folder}: {e.Message}; textures are rasterized at every start");
            try
            {
                File.Delete(written);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // the folder refused the write in the first place
            }
        }
    }

    string EntryPath(string name) => Path.Combine(folder, name + ".levels");
}
