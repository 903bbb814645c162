using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>
/// The main-menu scene's controller: sets up the main panel and the chapter list once per visit, starts the menu
/// music, and swaps the two screens, each fading in only once the other has faded out.
/// </summary>
public class UIMainMenu : Component
{
    public UIMainMenuPanel _uiMainMenuPanel = null!;
    public UIChapterListPanel _uiChapterListPanel = null!;

    public void OnLoadingCompleted()
    {
        _uiMainMenuPanel.InitData(OnNeedShowChapterList);
        _uiChapterListPanel.InitChapterData(OnNeedShowMainPanel);
        AudioManager.Instance.PlayBGM(BGMEnum.MainMenu);
    }

    /// <summary>The set-up, then the chapter list in the main panel's place.</summary>
    public void LoadingCompleteThenShowChapterList()
    {
        OnLoadingCompleted();
        OnNeedShowChapterList();
    }

    public void OnNeedShowChapterList() => _uiMainMenuPanel.HidePanel(() => _uiChapterListPanel.ShowPanel());

    public void OnNeedShowMainPanel() => _uiChapterListPanel.HidePanel(() => _uiMainMenuPanel.ShowPanel());
}
