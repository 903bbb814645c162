using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>
/// The overlay of a stage: ink meter, time bar, end mark, and the back, retry and tip buttons. The stage run tells
/// it what to show and gets the button presses back through three callbacks; it also opens the win popup.
/// </summary>
public class UIGameplay : Component
{
    public const string FlashRiseState = "FlashRise";

    public UIPencilMeter _uiPencilMeter = null!;
    public UINormalButton _backButton = null!;
    public UINormalButton _retryButton = null!;
    public UINormalButton _tipButton = null!;
    public UITimeSlider _uiTimeSlider = null!;

    /// <summary>Seconds text, hidden at stage start.</summary>
    public UiText _timeCountText = null!;

    public UITick _uiTick = null!;
    public AnimStateMachine _overlayAnimation = null!;
    Action? _onGoBack;
    Action? _onRetry;
    Action? _onShowTip;
    UIWinPanel? _uiWinPanel;

    protected override void OnCreate()
    {
        _backButton.AddListener(GoBack);
        _retryButton.AddListener(Retry);
        _tipButton.AddListener(ShowTip);
    }

    public void InitCallBackRoutine(Action? onBack, Action? onRetry, Action? onShowTip)
    {
        _onGoBack = onBack;
        _onRetry = onRetry;
        _onShowTip = onShowTip;
    }

    /// <summary>Resets the overlay for a stage: full meter, no end mark, time hidden until its first update.</summary>
    public void InitData(SOStage stageData)
    {
        _uiTick.Node.SetActive(false);
        _uiTimeSlider.Node.SetActive(false);
        _timeCountText.Node.SetActive(false);
        _uiPencilMeter.InitDrawingSliderData(stageData.metaData.maxDrawingLength);
        _uiTimeSlider.InitTimmerSliderData(stageData.metaData.duration);
    }

    /// <summary>Shows <paramref name="currentValue"/> as the remaining ink.</summary>
    public void UpdateDrawingValue(float currentValue) => _uiPencilMeter.UpdateSliderValue(currentValue);

    public void UpdateTimmerValue(float currentTime)
    {
        _uiTimeSlider.Node.SetActive(true);
        _uiTimeSlider.SetTimmerValue(currentTime);
    }

    public void ShowTick(bool isWin)
    {
        _uiTick.Node.SetActive(true);
        _uiTick.Init(isWin);
    }

    public void ShowTipButton() => _tipButton.Node.SetActive(true);

    public void HideTipButton() => _tipButton.Node.SetActive(false);

    public void FlashRiseAnim() => _overlayAnimation.Play(FlashRiseState);

    /// <summary>Opens the win popup with the stars of the ink left and the stage's label, e.g. "1- 5".</summary>
    public void ShowWinGamePanel(Action? onGoNext, Action? onRetry, Action? onBack)
    {
        AudioManager.Instance.PlaySfxSound(SfxEnum.Win);
        AudioManager.Instance.PlaySfxSound(SfxEnum.ClapHand);
        _uiWinPanel = PopupManager.Instance.ShowPanel<UIWinPanel>(UIPanelEnum.Win);
        // Without a win popup in the registry the stage simply ends on its check mark.
        if (_uiWinPanel is null) return;
        _uiWinPanel.SetButton(onGoNext, onRetry, onBack);
        var stars = _uiPencilMeter.GetStar();
        var stage = GameplayManager.Instance.CurrentStageData!;
        var label = string.Format("{0}- {1}", stage.ChapterIndex + 1, stage.StageIndex + 1);
        _uiWinPanel.SetData(stars, label);
    }

    public void CloseWinPanel()
    {
        if (_uiWinPanel is not null && !_uiWinPanel.IsDestroyed) _uiWinPanel.Close();
    }

    public void GoBack() => _onGoBack?.Invoke();

    public void Retry() => _onRetry?.Invoke();

    /// <summary>Asks for the tip; the button goes once asked, except while the stage runs, and never at its end.</summary>
    public void ShowTip()
    {
        if (GameplayManager.Instance.GameplayStatus == GameplayState.Endgame) return;
        _onShowTip?.Invoke();
        if (GameplayManager.Instance.GameplayStatus != GameplayState.Running) HideTipButton();
    }
}
