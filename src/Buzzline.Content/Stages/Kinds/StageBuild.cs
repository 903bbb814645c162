/*
 * Carries what a stage kind's build step needs, so that the kinds add their nodes under one root
 * and register them with one controller.
 */
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>A stage template while its kinds build into it.</summary>
public sealed class StageBuild(StageFile file, SceneNode root, StageController stage, ContentAssets art, WaterBubble bubble)
{
    public StageFile File { get; } = file;
    public SceneNode Root { get; } = root;
    public StageController Stage { get; } = stage;
    public ContentAssets Art { get; } = art;
    public WaterBubble Bubble { get; } = bubble;
}
