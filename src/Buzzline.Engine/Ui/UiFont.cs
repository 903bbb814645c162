namespace Buzzline.Engine;

/// <summary>A TrueType font of the content; the backend loads it with the glyphs the game's texts use.</summary>
public sealed class UiFont(string name, string sourcePath)
{
    public string Name { get; } = name;
    public string SourcePath { get; } = sourcePath;

    public override string ToString() => Name;
}
