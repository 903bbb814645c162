using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>Everything the content makes from its folder: settings, assets, the stage-object templates, the catalogue and the boot list.</summary>
public sealed record ContentPack(ContentSettings Settings, ContentAssets Assets, GameplayTemplates Templates, SOListChapter Catalogue, List<SceneNode> BootList)
{
    /// <summary>A broken file stops the load with its name and what is wrong with it.</summary>
    public static ContentPack Load(string contentFolder)
    {
        // The art, the templates and the stages need nothing of the settings: they build beside them.
        var built = Task.Run(() =>
        {
            var assets = ContentAssets.For(contentFolder);
            var templates = GameplayTemplates.Build(assets);
            return (assets, templates, ChapterThumbnails.Apply(ChapterCatalogueBuilder.Build(contentFolder, templates.Stages), assets));
        });
        var settings = ContentSettings.Load(contentFolder);
        var (assets, templates, catalogue) = built.GetAwaiter().GetResult();
        return new ContentPack(settings, assets, templates, catalogue, Content.BootList.Build(settings, catalogue, assets, templates));
    }
}
