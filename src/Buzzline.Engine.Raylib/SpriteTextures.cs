using Raylib_cs;

namespace Buzzline.Engine;

/// <summary>One texture per sprite, rasterized the first time it is drawn at the size the window shows it.</summary>
/// <remarks>A sprite's pixel size is meant for the 1080 × 1920 reference; a window showing the layout at another size
/// gets its own crisp raster, made again only when that size changes.</remarks>
internal sealed class SpriteTextures : IDisposable
{
    readonly Dictionary<Sprite, (Texture2D Texture, float Scale)> _rasters = [];
    readonly HashSet<Sprite> _unusable = [];

    /// <summary>The texture of the sprite for a target of the given height; null for a sprite without a usable file.</summary>
    public Texture2D? Get(Sprite sprite, float scale)
    {
        if (_rasters.TryGetValue(sprite, out var raster))
        {
            if (raster.Scale == scale) return raster.Texture;
            Raylib.UnloadTexture(raster.Texture);
            _rasters.Remove(sprite);
        }
        if (sprite.SourcePath is not { } path || _unusable.Contains(sprite)) return null;
        try
        {
            int width = Math.Max(1, (int)MathF.Round(sprite.Width * scale));
            int height = Math.Max(1, (int)MathF.Round(sprite.Height * scale));
            Texture2D texture = SvgRaster.Render(path, width, height);
            _rasters[sprite] = (texture, scale);
            return texture;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or System.Xml.XmlException)
        {
            _unusable.Add(sprite); // checked at start-up; a file gone since is reported once, then drawn as nothing
            DebugLog.Error($"sprite '{sprite.Name}' cannot be drawn: {e.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var (texture, _) in _rasters.Values) Raylib.UnloadTexture(texture);
        _rasters.Clear();
    }
}
