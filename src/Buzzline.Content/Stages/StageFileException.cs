namespace Buzzline.Content;

/// <summary>A stage file that cannot be played: which file, which field and what is wrong with it.</summary>
public sealed class StageFileException(string fileName, string field, string reason)
    : Exception($"{fileName}: {field}: {reason}")
{
    public string FileName { get; } = fileName;
    public string Field { get; } = field;
    public string Reason { get; } = reason;
}
