using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The boot node that both scenes carry, so the game can start in either; on a later visit it is a duplicate and goes.</summary>
public static class PreloaderNode
{
    public static void Build(List<SceneNode> bootList)
    {
        var preloader = new SceneNode(nameof(Preloader)).AddComponent<Preloader>();
        preloader._listNeedPreload = [.. bootList];
    }
}
