using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>
/// Makes the stage asset of a catalogue entry. Its settings and template come from the entry's stage file, with its
/// chapter's backdrop behind it; an entry
/// without a file is a stage still to be made, with default settings and no template.
/// </summary>
public static class StageAssetBuilder
{
    /// <summary>The folder of the content that holds the stage files; the catalogue names them relative to it.</summary>
    public const string StageFolder = "Stages";

    public static SOStage Build(string name, string? stageFile, string where, string contentFolder, StageTemplateBuilder stages, Sprite backdrop)
    {
        if (stageFile is null) return new SOStage { StageName = name };
        var path = Path.Combine(contentFolder, StageFolder, stageFile);
        if (!File.Exists(path)) throw new InvalidDataException($"{where}.file: no stage file '{stageFile}' in {StageFolder}");
        var file = StageFileReader.ReadFile(path);
        return new SOStage
        {
            StageName = name,
            metaData = new SOStage.StageMetaData { duration = file.CountdownSeconds, maxDrawingLength = file.InkBudget },
            stageController = stages.Build(file, backdrop),
        };
    }
}
