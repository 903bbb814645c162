using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>Everything the content loads from its folder: settings, art, the stage-object templates, the catalogue and the boot list.</summary>
public sealed record ContentPack(ContentSettings Settings, ArtLibrary Art, GameplayTemplates Templates, SOListChapter Catalogue, List<SceneNode> BootList)
{
    public const string ArtFolder = "Art";

    /// <summary>A broken file stops the load with its name and what is wrong with it.</summary>
    public static ContentPack Load(string contentFolder)
    {
        var settings = ContentSettings.Load(contentFolder);
        var art = ArtLibrary.Load(Path.Combine(contentFolder, ArtFolder));
        var templates = GameplayTemplates.Build(art);
        var catalogue = ChapterCatalogueBuilder.Build(contentFolder, templates.Stages);
        return new ContentPack(settings, art, templates, catalogue, Content.BootList.Build(settings, catalogue, templates));
    }
}
