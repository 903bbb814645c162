using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>
/// The stages of one chapter: progress bars and texts, and a fixed row of stage buttons. It is switched on and off
/// by the chapter list; its fades are those of the chapter list.
/// </summary>
public class UIStageListPanel : UIBasePanel
{
    public UIChapterListPanel _chapterListPanel = null!;
    public UINormalButton _backButton = null!;

    /// <summary>The stage buttons in order; a chapter has at least as many stages.</summary>
    public List<UIStage> _uiStage = new();

    public UiSlider _stageSlider = null!;
    public UiSlider _starSlider = null!;
    public UiText _stageProgressText = null!;
    public UiText _starProgressText = null!;

    /// <summary>Stars earned in total, of what a closed chapter needs.</summary>
    public UiText leftText = null!;

    public SceneNode _lock = null!;
    public UICurrentStar _uiCurrentStar = null!;

    Action? _onBack;

    protected override void OnCreate() => _backButton.AddListener(BackButton);

    public void InitData(SOChapter chapterInfo, Action? onGoBack)
    {
        _onBack = onGoBack;
        _stageSlider.MaxValue = _uiStage.Count;
        _stageSlider.Value = chapterInfo.myChapterData.StageDatas.Count;
        _starSlider.MaxValue = chapterInfo.MaxStar;
        _starSlider.Value = chapterInfo.CurrentStar;
        _stageProgressText.Text = string.Format("Chapter {0}", chapterInfo.ChapterIndex + 1);
        _starProgressText.Text = string.Format("{0}/{1}", chapterInfo.CurrentStar, chapterInfo.MaxStar);

        var catalogue = GameInformation.Instance.listChapters;
        if (chapterInfo.myChapterData.Unlocked)
        {
            leftText.Node.SetActive(false);
            _lock.SetActive(false);
        }
        else
        {
            leftText.Node.SetActive(true);
            leftText.Text = string.Format("{0}/{1}", catalogue.CurrentStar, chapterInfo.numberOfStarRequire);
            _lock.SetActive(true);
        }
        _uiCurrentStar.InitData(catalogue);

        for (var i = 0; i < _uiStage.Count; i++)
            _uiStage[i].InitData(chapterInfo.listStage[i], i > 0 ? chapterInfo.listStage[i - 1] : null);
    }

    public void BackButton() => _onBack?.Invoke();

    public override void ShowPanel(Action? onComplete = null) => FadeIn(onComplete);

    public override void HidePanel(Action? onComplete = null) => FadeOut(onComplete);
}
