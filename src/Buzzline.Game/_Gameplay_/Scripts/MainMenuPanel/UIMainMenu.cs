using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>The main-menu scene's controller; the game manager calls it once the scene is ready. Its screens come later.</summary>
public class UIMainMenu : Component
{
    public void OnLoadingCompleted()
    {
    }

    public void LoadingCompleteThenShowChapterList()
    {
    }
}
