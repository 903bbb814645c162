/*
 * Tests how a folder of SVG files becomes sprites that are looked up by name. Each test writes its
 * files into a temporary folder of its own, loads an ArtLibrary from it, and then checks the
 * sprites or the ArtLoadException. Size and attributes are read at load, while the picture itself
 * is parsed only on demand, so faults can surface at two different times.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Engine.Tests.Art;

public sealed class ArtLibraryTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("buzzline-art-").FullName;

    const string Bee = """<svg xmlns="http://www.w3.org/2000/svg" width="80" height="60"><circle cx="40" cy="30" r="25" fill="#fc0"/></svg>""";

    /// <summary>
    /// Creates missing subfolders and overwrites an existing file, which lets a test break a
    /// picture after it was loaded.
    /// </summary>
    void Write(string relativePath, string text)
    {
        string path = Path.Combine(_folder, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Fact]
    public void Every_svg_becomes_a_sprite_named_by_its_file_with_size_pivot_and_border()
    {
        Write("bee.svg", Bee);
        // This one has no width or height, so its size must come from the viewBox. Its subfolder
        // does not become part of its name.
        Write("UI/panel.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 300 200" data-pivot="0.5 0" data-border="20 10 20 30"><rect width="300" height="200"/></svg>""");
        Write("notes.txt", "not art");

        ArtLibrary art = ArtLibrary.Load(_folder);

        // The text file is passed over: two sprites from three files.
        Assert.Equal(2, art.Sprites.Count);
        Sprite bee = art.Get("bee");
        Assert.Equal((80, 60), (bee.Width, bee.Height));
        // No pivot is given in this file, so the centre is the default.
        Assert.Equal(new Vector2(0.5f, 0.5f), bee.Pivot);
        Assert.Equal(Path.Combine(_folder, "bee.svg"), bee.SourcePath);
        Sprite panel = art.Get("panel");
        Assert.Equal((300, 200), (panel.Width, panel.Height));
        Assert.Equal(new Vector2(0.5f, 0f), panel.Pivot);
        Assert.Equal(new Vector4(20f, 10f, 20f, 30f), panel.Border);
    }

    [Fact]
    public void A_picture_is_parsed_when_first_asked_for_and_a_file_broken_since_the_load_reaches_the_asker()
    {
        Write("bee.svg", Bee);
        Write("wasp.svg", Bee);
        ArtLibrary art = ArtLibrary.Load(_folder);
        // The library already holds the sprite at this point, so the new text is met only when the
        // picture is asked for.
        Write("wasp.svg", "just words");

        Assert.Equal(new SkiaSharp.SKRect(0, 0, 80, 60), art.Get("bee").Svg!.Picture.CullRect);
        // Either exception type is accepted, because the fault arises outside Load and need not be
        // wrapped in an ArtLoadException.
        var fault = Record.Exception(() => art.Get("wasp").Svg!.Picture);
        Assert.True(fault is System.Xml.XmlException or InvalidDataException, $"{fault}");
    }

    /// <summary>
    /// Each row holds the file name, its content and the start of the expected message. The rows
    /// cover unfinished XML, no XML at all, a zero width, and a pivot that is not two numbers.
    /// </summary>
    public static TheoryData<string, string, string> Broken => new()
    {
        { "unclosed.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect """, "unclosed.svg: " },
        { "text.svg", "just words", "text.svg: Data at the root level is invalid" },
        { "flat.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="0" height="10"/>""", "flat.svg: the picture has no size" },
        { "pivot.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10" data-pivot="half"/>""", "pivot.svg: data-pivot needs 2 numbers" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_file_stops_the_load_naming_the_file_and_the_fault(string file, string text, string message)
    {
        // A good file lies beside the broken one, so the load must fail as a whole instead of
        // returning what it could read.
        Write("bee.svg", Bee);
        Write(file, text);

        var error = Assert.Throws<ArtLoadException>(() => ArtLibrary.Load(_folder));

        Assert.StartsWith(message, error.Message);
        Assert.True(error.Message.Length > message.Length + 3, error.Message); // the parser's own words follow
    }

    [Fact]
    public void Asking_for_missing_art_names_the_file_and_a_repeated_name_is_refused()
    {
        Write("bee.svg", Bee);
        ArtLibrary art = ArtLibrary.Load(_folder);
        var missing = Assert.Throws<ArtLoadException>(() => art.Get("dog"));
        Assert.Contains("dog.svg", missing.Message);
        // TryGet answers false where Get throws, for callers that can do without the picture.
        Assert.False(art.TryGet("dog", out _));

        // Names ignore folders, so a second bee.svg in a subfolder clashes with the first.
        Write("more/bee.svg", Bee);
        var repeated = Assert.Throws<ArtLoadException>(() => ArtLibrary.Load(_folder));
        Assert.Contains("bee", repeated.Message);
        Assert.Throws<ArtLoadException>(() => ArtLibrary.Load(Path.Combine(_folder, "nowhere")));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
