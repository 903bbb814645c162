namespace Buzzline.Game;

/// <summary>The main panel: settings, chapter list and play. It fades in and out instead of sliding.</summary>
public class UIMainMenuPanel : UIBasePanel
{
    public UIChapterListPanel _chapterListPanel = null!;
    public UINormalButton _settingButton = null!;
    public UINormalButton _chapterListButton = null!;
    public UINormalButton _playButton = null!;

    Action? _onNeedShowChapterList;

    /// <summary>Wires the buttons and shows the panel at once; once per visit of the main menu.</summary>
    public void InitData(Action? onNeedShowChapterList)
    {
        _onNeedShowChapterList = onNeedShowChapterList;
        _settingButton.AddListener(SettingButton);
        _chapterListButton.AddListener(ChapterListButton);
        _playButton.AddListener(PlayButton);
        Node.SetActive(true);
    }

    public void SettingButton() => PopupManager.Instance.ShowPanel<UIBasePanel>(UIPanelEnum.Settings);

    public void ChapterListButton() => _onNeedShowChapterList?.Invoke();

    /// <summary>Plays the last reached stage of the highest open chapter.</summary>
    public void PlayButton() => GameManager.Instance.LoadGameplay(GameInformation.Instance.listChapters.GetAndInitStage(-1, -1));

    public override void ShowPanel(Action? onComplete = null) => FadeIn(onComplete);

    public override void HidePanel(Action? onComplete = null) => FadeOut(onComplete);
}
