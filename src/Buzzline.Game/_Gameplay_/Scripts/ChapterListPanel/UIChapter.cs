using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>One card of the chapter list: thumbnail, number, stars, and for a closed chapter its lock and the stars it needs.</summary>
public class UIChapter : Component
{
    static readonly Color LockedShade = Color.Black.WithAlpha(80f / 255f);

    /// <summary>Stars earned in the chapter, of its maximum.</summary>
    public UiText _starNeededRightText = null!;

    /// <summary>Stars earned in total, of what the chapter needs to open.</summary>
    public UiText _starNeededLeftText = null!;

    public UiText _chapterNameText = null!;
    public UINormalButton _chapterButton = null!;
    public SceneNode _lock = null!;
    public UiImage _thumbnailImage = null!;

    /// <summary>Laid over the card: clear while open, darkened while closed.</summary>
    public UiImage _shadowImage = null!;

    SOChapter _chapterInfo = null!;
    Action<SOChapter>? _onNeedToShowDetail;

    protected override void OnCreate() => _chapterButton.AddListener(OpenChapter);

    public void InitData(SOChapter chapterInfo, Action<SOChapter>? onNeedToShowDetail)
    {
        _chapterInfo = chapterInfo;
        _onNeedToShowDetail = onNeedToShowDetail;
        _thumbnailImage.Sprite = chapterInfo.thumbnailSprite;
        _chapterNameText.Text = string.Format("Chapter {0}", chapterInfo.ChapterIndex + 1);
        if (chapterInfo.myChapterData.Unlocked)
        {
            _starNeededLeftText.Node.SetActive(false);
            _lock.SetActive(false);
            _shadowImage.Color = Color.Black.WithAlpha(0f);
        }
        else
        {
            _starNeededLeftText.Node.SetActive(true);
            _starNeededLeftText.Text = string.Format("{0}/{1}", GameInformation.Instance.listChapters.CurrentStar, chapterInfo.numberOfStarRequire);
            _lock.SetActive(true);
            _shadowImage.Color = LockedShade;
        }
        _starNeededRightText.Text = string.Format("{0}/{1}", chapterInfo.CurrentStar, chapterInfo.MaxStar);
    }

    /// <summary>An open chapter shows its stages; a closed one tells how many stars are missing. Read at the tap.</summary>
    public void OpenChapter()
    {
        if (_chapterInfo.myChapterData.Unlocked)
        {
            _onNeedToShowDetail?.Invoke(_chapterInfo);
            return;
        }
        var parameters = new Dictionary<object, object>
        {
            [UINotEnoughStarPanel.StarRequiredKey] = _chapterInfo.numberOfStarRequire,
            [UINotEnoughStarPanel.StarCurrentKey] = GameInformation.Instance.listChapters.CurrentStar,
        };
        PopupManager.Instance.ShowPanel<UIBasePanel>(UIPanelEnum.NotEnoughStar, parameters);
    }
}
