using Buzzline.Engine;

namespace Buzzline.Game.Tests;

/// <summary>The booted main menu with its screens at hand.</summary>
public sealed class MenuStage : IDisposable
{
    public MenuStage(DataFolder folder)
    {
        Game = new TestGame(folder).Boot();
        Game.Frames();
    }

    public TestGame Game { get; }
    public UIMainMenu Menu => SceneManager.FindObjectOfType<UIMainMenu>()!;
    public UIMainMenuPanel MainPanel => Menu._uiMainMenuPanel;
    public UIChapterListPanel ChapterList => Menu._uiChapterListPanel;
    public UIStageListPanel StageList => ChapterList._stageListPanel;

    /// <summary>The popup manager's instance of a popup, shown or not.</summary>
    public static T Popup<T>() where T : UIBasePanel =>
        PopupManager.Instance._safeArea.Node.GetComponentInChildren<T>(includeInactive: true)!;

    public UIChapter Card(int chapter) => ChapterList._contentRoot.GetChild(chapter).GetComponent<UIChapter>()!;

    /// <summary>The chapter list in the main panel's place, once both fades are over.</summary>
    public MenuStage OpenChapterList()
    {
        Game.Tap(MainPanel._chapterListButton.Node);
        Game.Seconds(0.7f);
        return this;
    }

    /// <summary>The stage list of an open chapter.</summary>
    public MenuStage OpenStageList(int chapter)
    {
        OpenChapterList();
        Game.Tap(Card(chapter).Node);
        return this;
    }

    public void Dispose() => Game.Dispose();
}
