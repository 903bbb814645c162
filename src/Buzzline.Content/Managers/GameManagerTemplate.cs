using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The game manager with its scene loader on a child node, so the loader survives the loads it runs.</summary>
public static class GameManagerTemplate
{
    public static SceneNode Build()
    {
        var root = Template.Create(nameof(GameManager));
        var manager = root.AddComponent<GameManager>();
        manager._sceneLoader = new SceneNode(nameof(SceneLoader), root).AddComponent<SceneLoader>();
        return root;
    }
}
