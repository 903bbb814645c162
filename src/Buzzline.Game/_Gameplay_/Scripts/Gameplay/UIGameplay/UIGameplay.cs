using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>
/// Stand-in for the in-stage display: it takes every call the stage run makes of it and shows nothing yet. The
/// display itself (ink meter, time bar, end mark, buttons, win popup) replaces it.
/// </summary>
public class UIGameplay : Component
{
    Action? _onGoBack;
    Action? _onRetry;
    Action? _onShowTip;

    public void InitCallBackRoutine(Action onBack, Action onRetry, Action onShowTip)
    {
        _onGoBack = onBack;
        _onRetry = onRetry;
        _onShowTip = onShowTip;
    }

    public void InitData(SOStage stageData) { }
    public void UpdateDrawingValue(float currentValue) { }
    public void UpdateTimmerValue(float currentTime) { }
    public void ShowTick(bool isWin) { }
    public void ShowTipButton() { }
    public void FlashRiseAnim() { }
    public void ShowWinGamePanel(Action onGoNext, Action onRetry, Action onBack) { }

    public void GoBack() => _onGoBack?.Invoke();
    public void Retry() => _onRetry?.Invoke();
    public void ShowTip() => _onShowTip?.Invoke();
}
