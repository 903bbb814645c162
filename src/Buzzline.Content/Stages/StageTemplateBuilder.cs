using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>Makes the stage template of a stage file: each kind of object in turn, then the tip.</summary>
public sealed class StageTemplateBuilder(ContentAssets art, WaterBubble bubble)
{
    public StageController Build(StageFile file)
    {
        var root = Template.Create(Path.GetFileNameWithoutExtension(file.FileName));
        var stage = root.AddComponent<StageController>();
        stage._listObjects = [];
        stage._listDecorators = [];
        var build = new StageBuild(file, root, stage, art, bubble);
        foreach (var kind in StageKinds.All)
            if (file.Objects.TryGetValue(kind, out var items)) kind.Build(build, items);
        stage._tutorialPath = file.Hint.Count == 0 ? null : [.. file.Hint.Select(NodeKit.At)];
        return stage;
    }
}
