using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>One stage button: its label, up to three stars, and a lock while the stage is not reached.</summary>
public class UIStage : Component
{
    static readonly Color LockedShade = Color.Black.WithAlpha(80f / 255f);

    /// <summary>Stars shown; kept from the last open fill while locked.</summary>
    public int _star;

    public int _chapterIndex;
    public int _stageIndex;
    public bool isUnlock;
    public UiImage _stageImage = null!;
    public UIStarImage _star1Image = null!;
    public UIStarImage _star2Image = null!;
    public UIStarImage _star3Image = null!;
    public UiImage? _stageConnectorImage;
    public UiText _stageName = null!;
    public UINormalButton _stageButton = null!;
    public SceneNode _lock = null!;
    public Sprite? _yellowStarSprite;

    protected override void OnCreate() => _stageButton.AddListener(LoadGameplayWithThisStage);

    /// <summary>
    /// Locked while the stage has no saved record, or while the stage before it (when given) has no star; so the
    /// first stage of a chapter opens as soon as it is reached.
    /// </summary>
    public void InitData(SOStage stageInfo, SOStage? preStageInfo)
    {
        _stageName.Text = string.Format("{0} - {1}", stageInfo.ChapterIndex + 1, stageInfo.StageIndex + 1);
        _stageImage.Sprite = stageInfo.thumbnailSprite;
        _chapterIndex = stageInfo.ChapterIndex;
        _stageIndex = stageInfo.StageIndex;
        _star1Image.starImg.Node.SetActive(false);
        _star2Image.starImg.Node.SetActive(false);
        _star3Image.starImg.Node.SetActive(false);

        var locked = stageInfo.MyStageData is null || (preStageInfo is not null && preStageInfo.CurrentStar <= 0);
        if (locked)
        {
            _lock.SetActive(true);
            _stageButton.myImage!.Color = LockedShade;
            return;
        }
        _star = stageInfo.CurrentStar;
        _star1Image.starImg.Node.SetActive(_star > 0);
        _star2Image.starImg.Node.SetActive(_star > 1);
        _star3Image.starImg.Node.SetActive(_star > 2);
        _lock.SetActive(false);
        _stageButton.myImage!.Color = Color.Black.WithAlpha(0f);
    }

    /// <summary>Plays this stage unless the button is locked.</summary>
    public void LoadGameplayWithThisStage()
    {
        if (_lock.ActiveInHierarchy) return;
        GameManager.Instance.LoadGameplay(GameInformation.Instance.listChapters.GetAndInitStage(_chapterIndex, _stageIndex));
    }
}
