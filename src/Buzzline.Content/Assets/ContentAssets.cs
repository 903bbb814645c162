using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Buzzline.Engine;

namespace Buzzline.Content;

/// <summary>
/// The pictures, sounds and font of the content folder. Every name is checked as it is asked for: a picture, sound or
/// font that is not there stops the load with its name and the line of content that asked for it.
/// </summary>
public sealed class ContentAssets
{
    const string FontName = "Comfortaa-Bold";

    static readonly Dictionary<string, ContentAssets> Loaded = [];

    readonly ArtLibrary _art;
    readonly string _folder;

    ContentAssets(string folder)
    {
        _folder = folder;
        _art = ArtLibrary.Load(Path.Combine(folder, "Art"));
        var fontPath = Path.Combine(folder, "Fonts", FontName + ".ttf");
        if (!File.Exists(fontPath)) throw new ContentNameException($"no font file '{FontName}.ttf' in {Path.Combine(folder, "Fonts")}");
        Font = new UiFont(FontName, fontPath);
    }

    /// <summary>Loaded once per folder: parsing every picture again for each run would only repeat the same work.</summary>
    public static ContentAssets For(string folder)
    {
        if (!Loaded.TryGetValue(folder, out var assets)) Loaded[folder] = assets = new ContentAssets(folder);
        return assets;
    }

    public UiFont Font { get; }

    /// <summary>The picture of that name, e.g. "IconBack".</summary>
    /// <exception cref="ContentNameException">The art has no picture of that name.</exception>
    public Sprite Sprite(string name, [CallerFilePath] string askedIn = "", [CallerLineNumber] int line = 0) =>
        _art.TryGet(name, out var sprite) ? sprite : throw Missing("picture", name, askedIn, line);

    /// <summary>For a name that comes from a data file, which reports the fault in its own terms.</summary>
    public bool TryGetSprite(string name, [NotNullWhen(true)] out Sprite? sprite) => _art.TryGet(name, out sprite);

    /// <summary>A sound effect of Sounds/Sfx by name, e.g. "Button".</summary>
    /// <exception cref="ContentNameException">There is no such sound file.</exception>
    public AudioClip Effect(string name, [CallerFilePath] string askedIn = "", [CallerLineNumber] int line = 0) =>
        Clip(Path.Combine(_folder, "Sounds", "Sfx", name + ".wav"), "sound effect", name, askedIn, line);

    /// <summary>A music track of Sounds/Bgm by name, e.g. "MainMenu".</summary>
    /// <exception cref="ContentNameException">There is no such music file.</exception>
    public AudioClip Music(string name, [CallerFilePath] string askedIn = "", [CallerLineNumber] int line = 0) =>
        Clip(Path.Combine(_folder, "Sounds", "Bgm", name + ".wav"), "music track", name, askedIn, line);

    static AudioClip Clip(string path, string what, string name, string askedIn, int line) =>
        File.Exists(path) ? AudioClip.Load(path) : throw Missing(what, name, askedIn, line);

    static ContentNameException Missing(string what, string name, string askedIn, int line) =>
        new($"no {what} named '{name}' (asked for at {Path.GetFileName(askedIn)}:{line})");
}
