using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The stage scene: the boot and the stage's controller.</summary>
public static class GameplayScene
{
    public static void Build(List<SceneNode> bootList)
    {
        PreloaderNode.Build(bootList);
        new SceneNode("Gameplay").AddComponent<GameplayManager>();
    }
}
