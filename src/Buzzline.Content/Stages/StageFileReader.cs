using System.Text.Json;

namespace Buzzline.Content;

/// <summary>Reads a stage file and checks every field, so that a broken stage fails with its file, field and reason.</summary>
public static class StageFileReader
{
    /// <summary>Every field a stage file may have at its top: its settings, its tip and one list per kind of object.</summary>
    public static readonly IReadOnlyList<string> TopFields =
        ["inkBudget", "countdownSeconds", "hint", .. StageKinds.All.Select(kind => kind.Field)];

    public static StageFile ReadFile(string path) => Read(Path.GetFileName(path), File.ReadAllText(path));

    public static StageFile Read(string fileName, string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new StageFileException(fileName, "(file)", "not valid JSON: " + e.Message);
        }
        using (document)
            return Stage(new StageFieldReader(fileName), fileName, document.RootElement);
    }

    static StageFile Stage(StageFieldReader read, string fileName, JsonElement root)
    {
        read.Fields(root, "(file)", TopFields);
        return new StageFile
        {
            FileName = fileName,
            InkBudget = read.Positive(read.Required(root, "inkBudget", "inkBudget"), "inkBudget"),
            CountdownSeconds = read.Positive(read.Required(root, "countdownSeconds", "countdownSeconds"), "countdownSeconds"),
            Objects = StageKinds.All.ToDictionary(kind => kind, kind => kind.ReadList(read, root)),
            Hint = root.TryGetProperty("hint", out var hint) ? read.Points(hint, "hint", 2) : [],
        };
    }
}
