using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The main menu: the boot and the menu's controller.</summary>
public static class MainMenuScene
{
    public static void Build(List<SceneNode> bootList)
    {
        PreloaderNode.Build(bootList);
        new SceneNode("MainMenu").AddComponent<UIMainMenu>();
    }
}
