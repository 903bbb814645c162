using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The stage scene: the boot, the stage's controller and its overlay.</summary>
public static class GameplayScene
{
    public static void Build(List<SceneNode> bootList, ContentAssets assets)
    {
        PreloaderNode.Build(bootList);
        var gameplay = new SceneNode("Gameplay").AddComponent<GameplayManager>();
        gameplay._uiGameplay = InStageDisplay.Build(assets);
    }
}
