using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>
/// The chapter list: one card per chapter, built once per visit, and the total stars. An open card swaps the list's
/// own content for the stage list of its chapter. The panel fades in and out instead of sliding.
/// </summary>
public class UIChapterListPanel : UIBasePanel
{
    public UINormalButton _backButton = null!;
    public UICurrentStar _uiCurrentStar = null!;

    /// <summary>Where the cards are made.</summary>
    public SceneNode _contentRoot = null!;

    public UIChapter _chapterTemplate = null!;

    /// <summary>The list's own content, switched off while a stage list shows.</summary>
    public SceneNode _chapterGroup = null!;

    public UIStageListPanel _stageListPanel = null!;

    List<UIChapter> _createdChaptersList = new();
    Action? _onNeedHidePanel;

    protected override void OnCreate() => _backButton.AddListener(BackButton);

    /// <summary>Makes a card for every chapter; cards of an earlier call stay.</summary>
    public void InitChapterData(Action? onHidePanel)
    {
        _onNeedHidePanel = onHidePanel;
        _createdChaptersList = new List<UIChapter>();
        var catalogue = GameInformation.Instance.listChapters;
        foreach (var chapter in catalogue.chapters)
        {
            var card = Instantiate(_chapterTemplate, _contentRoot);
            card.InitData(chapter, ShowUIChapterDetails);
            _createdChaptersList.Add(card);
        }
        _uiCurrentStar.InitData(catalogue);
    }

    public void ShowUIChapterDetails(SOChapter chapter)
    {
        _stageListPanel.InitData(chapter, ShowUIListChapter);
        _chapterGroup.SetActive(false);
        _stageListPanel.Node.SetActive(true);
    }

    public void ShowUIListChapter()
    {
        _stageListPanel.Node.SetActive(false);
        _chapterGroup.SetActive(true);
    }

    public void BackButton()
    {
        _onNeedHidePanel?.Invoke();
        HidePanel();
    }

    public override void ShowPanel(Action? onComplete = null) => FadeIn(onComplete);

    public override void HidePanel(Action? onComplete = null) => FadeOut(onComplete);
}
