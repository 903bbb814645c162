using Buzzline.Engine;

namespace Buzzline.Content;

/// <summary>
/// The pictures, sounds and font of the content folder. Once the art folder is there, every picture asked for must
/// be in it; before it is, pictures are absent (drawn as plain shapes). A sound or font file not there is empty.
/// </summary>
public sealed class ContentAssets
{
    static readonly Dictionary<string, ContentAssets> Loaded = [];

    readonly ArtLibrary? _art;
    readonly string _folder;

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

    /// <summary>The picture of that name, e.g. "IconBack"; null while the game ships no art.</summary>
    public Sprite? Sprite(string name) => _art?.Get(name);

    /// <summary>A sound effect of Sounds/Sfx by name, e.g. "Button"; null when the file is not there.</summary>
    public AudioClip? Effect(string name) => Clip(Path.Combine(_folder, "Sounds", "Sfx", name + ".wav"));

    /// <summary>A music track of Sounds/Bgm by name; null when the file is not there.</summary>
    public AudioClip? Music(string name) => Clip(Path.Combine(_folder, "Sounds", "Bgm", name + ".wav"));

    static AudioClip? Clip(string path) => File.Exists(path) ? AudioClip.Load(path) : null;
}
