using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The stage scene: the boot, the camera over the portrait world, the stage's controller and its overlay; each stage brings its chapter's sky.</summary>
public static class GameplayScene
{
    public static void Build(List<SceneNode> bootList, ContentAssets assets)
    {
        PreloaderNode.Build(bootList);
        new SceneNode("Camera") { Position = new Vector3(0f, 0f, -10f) }.AddComponent<Camera2D>();

        var gameplay = new SceneNode("Gameplay").AddComponent<GameplayManager>();
        gameplay._uiGameplay = InStageDisplay.Build(assets);
    }
}
