using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>
/// Base of every panel: its kind, a parameter hook, and a show that slides it up from one screen height below the
/// centre and a hide that slides it on up and away. Neither cancels a move already running.
/// </summary>
public abstract class UIBasePanel : Component
{
    const float ShowSeconds = 0.3f;
    const float HideSeconds = 0.2f;
    const float FadeSeconds = 0.3f;

    /// <summary>Called after the panel has finished hiding.</summary>
    public Action? onClosePanel;

    public FadeGroup _fadeGroup = null!;

    UIPanelEnum _panelName;

    /// <summary>The panel's kind; the popup manager sets it when it makes the instance.</summary>
    public virtual UIPanelEnum PanelName
    {
        get => _panelName;
        set => _panelName = value;
    }

    /// <summary>Receives the popup parameters before the panel shows.</summary>
    public virtual void InitPanelData(Dictionary<object, object>? parameters)
    {
    }

    public virtual void ShowPanel(Action? onComplete = null)
    {
        Node.SetActive(true);
        Node.Position = ScreenCentre(-Screen.Height);
        Node.TweenMove(ScreenCentre(0), ShowSeconds).SetEase(Ease.OutBack).OnComplete(onComplete);
    }

    public virtual void HidePanel(Action? onComplete = null)
    {
        Node.TweenMove(ScreenCentre(Screen.Height), HideSeconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            onComplete?.Invoke();
            onClosePanel?.Invoke();
            Node.SetActive(false);
        });
    }

    /// <summary>The show of panels that fade instead of sliding: on, then the fade group to opaque; a running fade goes on.</summary>
    protected void FadeIn(Action? onComplete)
    {
        Node.SetActive(true);
        _fadeGroup.TweenAlpha(1f, FadeSeconds).SetEase(Ease.OutBack).OnComplete(onComplete);
    }

    /// <summary>The matching hide: the fade group to clear, then the callbacks, then off.</summary>
    protected void FadeOut(Action? onComplete)
    {
        _fadeGroup.TweenAlpha(0f, FadeSeconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            onComplete?.Invoke();
            onClosePanel?.Invoke();
            Node.SetActive(false);
        });
    }

    /// <summary>Asks the popup manager to hide this panel's kind.</summary>
    protected virtual void SelfClosePanel(Action? onCompleted = null) => PopupManager.Instance.HidePanel(PanelName, onCompleted);

    /// <summary>The screen centre in whole pixels, moved up by <paramref name="rise"/> pixels.</summary>
    static Vector3 ScreenCentre(int rise) => new(Screen.Width / 2, Screen.Height / 2 + rise, 0f);
}
