using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>
/// Makes the stage asset of a catalogue entry. Its settings and template come from the entry's stage file; an entry
/// without a file is a stage still to be made, with default settings and no template.
/// </summary>
public static class StageAssetBuilder
{
    public static SOStage Build(string name, string? stageFile, string where)
    {
        if (stageFile is not null)
            throw new InvalidDataException($"{where}.file: stage files are not read yet ('{stageFile}')");
        return new SOStage { StageName = name };
    }
}
