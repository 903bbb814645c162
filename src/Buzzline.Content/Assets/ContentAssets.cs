using Buzzline.Engine;

namespace Buzzline.Content;

/// <summary>
/// The pictures, sounds and font of the content folder. A picture, sound or font that is not there is absent: the
/// interface draws a plain shape and the sound is empty. The names of absent pictures are kept for the content tests.
/// </summary>
public sealed class ContentAssets
{
    static readonly Dictionary<string, ContentAssets> Loaded = [];

    readonly ArtLibrary? _art;
    readonly string _folder;
    readonly HashSet<string> _missingPictures = [];

    ContentAssets(string folder)
    {
        _folder = folder;
        var artFolder = Path.Combine(folder, "Art");
        if (Directory.Exists(artFolder)) _art = ArtLibrary.Load(artFolder);
        var fontPath = Path.Combine(folder, "Fonts", "Comfortaa-Bold.ttf");
        if (File.Exists(fontPath)) Font = new UiFont("Comfortaa-Bold", fontPath);
    }

    /// <summary>Loaded once per folder: parsing every picture again for each run would only repeat the same work.</summary>
    public static ContentAssets For(string folder)
    {
        if (!Loaded.TryGetValue(folder, out var assets)) Loaded[folder] = assets = new ContentAssets(folder);
        return assets;
    }

    public UiFont? Font { get; }

    /// <summary>Pictures asked for and not found in the art folder.</summary>
    public IReadOnlyCollection<string> MissingPictures => _missingPictures;

    /// <summary>The picture of that name, e.g. "IconBack"; null when there is none.</summary>
    public Sprite? Sprite(string name)
    {
        if (_art is not null && _art.TryGet(name, out var sprite)) return sprite;
        _missingPictures.Add(name);
        return null;
    }

    /// <summary>A sound effect of Sounds/Sfx by name, e.g. "Button"; null when the file is not there.</summary>
    public AudioClip? Effect(string name) => Clip(Path.Combine(_folder, "Sounds", "Sfx", name + ".wav"));

    /// <summary>A music track of Sounds/Bgm by name; null when the file is not there.</summary>
    public AudioClip? Music(string name) => Clip(Path.Combine(_folder, "Sounds", "Bgm", name + ".wav"));

    static AudioClip? Clip(string path) => File.Exists(path) ? AudioClip.Load(path) : null;
}
