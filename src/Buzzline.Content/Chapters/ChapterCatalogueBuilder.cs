using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>Builds the chapter catalogue from its file: chapters in play order with their star requirement, the backdrop behind their stages, and their stages.</summary>
public static class ChapterCatalogueBuilder
{
    public const string RelativePath = "Chapters/catalogue.json";

    /// <summary>A malformed catalogue or stage file fails with the file, the field and what was wrong.</summary>
    public static SOListChapter Build(string contentFolder, StageTemplateBuilder stages)
    {
        var path = Path.Combine(contentFolder, RelativePath);
        var file = ContentJson.Read<CatalogueFile>(path);
        if (file.Chapters.Count == 0) throw new InvalidDataException($"{path}: chapters: the catalogue needs at least one chapter");

        var catalogue = new SOListChapter();
        for (var c = 0; c < file.Chapters.Count; c++)
        {
            var entry = file.Chapters[c];
            if (entry.StarRequirement < 0)
                throw new InvalidDataException($"{path}: chapters[{c}].starRequirement: must not be negative, not {entry.StarRequirement}");
            if (entry.Stages.Count == 0)
                throw new InvalidDataException($"{path}: chapters[{c}].stages: a chapter needs at least one stage");

            var backdrop = stages.Picture(entry.Backdrop)
                ?? throw new InvalidDataException($"{path}: chapters[{c}].backdrop: no picture named '{entry.Backdrop}'");

            var chapter = new SOChapter { numberOfStarRequire = entry.StarRequirement };
            for (var s = 0; s < entry.Stages.Count; s++)
                chapter.listStage.Add(StageAssetBuilder.Build(entry.Stages[s].Name, entry.Stages[s].File, $"{path}: chapters[{c}].stages[{s}]", contentFolder, stages, backdrop));
            catalogue.chapters.Add(chapter);
        }
        return catalogue;
    }

    sealed record CatalogueFile(List<ChapterEntry> Chapters);

    sealed record ChapterEntry(int StarRequirement, string Backdrop, List<StageEntry> Stages);

    sealed record StageEntry(string Name, string? File = null);
}
