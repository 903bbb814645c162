using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The catalogue's pictures: chapter n shows "Chapter{n}" in the chapter list, every stage the honeycomb cell.</summary>
public static class ChapterThumbnails
{
    public static SOListChapter Apply(SOListChapter catalogue, ContentAssets assets)
    {
        var cell = assets.Sprite("StageButton");
        for (var c = 0; c < catalogue.chapters.Count; c++)
        {
            var chapter = catalogue.chapters[c];
            chapter.thumbnailSprite = assets.Sprite("Chapter" + (c + 1));
            foreach (var stage in chapter.listStage) stage.thumbnailSprite = cell;
        }
        return catalogue;
    }
}
