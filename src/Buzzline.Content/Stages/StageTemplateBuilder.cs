using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>Makes the stage template of a stage file: the backdrop, each kind of object in turn, then the tip.</summary>
public sealed class StageTemplateBuilder(ContentAssets art, WaterBubble bubble)
{
    /// <summary>A picture of the content by name, or null when there is none.</summary>
    public Sprite? Picture(string name) => art.TryGetSprite(name, out var sprite) ? sprite : null;

    /// <param name="backdrop">The sky behind the stage, centred on the view; its chapter's.</param>
    public StageController Build(StageFile file, Sprite? backdrop = null)
    {
        var root = Template.Create(Path.GetFileNameWithoutExtension(file.FileName));
        var stage = root.AddComponent<StageController>();
        if (backdrop is not null) Backdrop(root, backdrop);
        stage._listObjects = [];
        stage._listDecorators = [];
        var build = new StageBuild(file, root, stage, art, bubble);
        foreach (var kind in StageKinds.All)
            if (file.Objects.TryGetValue(kind, out var items)) kind.Build(build, items);
        stage._tutorialPath = file.Hint.Count == 0 ? null : [.. file.Hint.Select(NodeKit.At)];
        return stage;
    }

    static void Backdrop(SceneNode root, Sprite picture)
    {
        var sky = new SceneNode("Backdrop", root).AddComponent<SpriteView>();
        sky.Sprite = picture;
        sky.SortingOrder = StageLook.BackgroundOrder;
    }
}
