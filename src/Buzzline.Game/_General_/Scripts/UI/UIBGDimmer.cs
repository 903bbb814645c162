using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>The dark full-screen layer under the top popup; a tap on it runs the handler the popup manager set.</summary>
public class UIBGDimmer : UIBasePanel, IPointerDownReceiver, IPointerUpReceiver
{
    const float FadeSeconds = 0.1f;

    /// <summary>Tap handler; set and cleared by the popup manager.</summary>
    public Action? onFingerDown;

    [NonSerialized] public Tween? _fadeTween;

    protected override void OnCreate() => _fadeGroup.Alpha = 0f;

    public override void ShowPanel(Action? onComplete = null)
    {
        _fadeTween?.Kill();
        Node.SetActive(true);
        _fadeGroup.Alpha = 0f;
        _fadeTween = _fadeGroup.TweenAlpha(1f, FadeSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            _fadeTween = null;
            onComplete?.Invoke();
        });
    }

    public override void HidePanel(Action? onComplete = null)
    {
        _fadeTween?.Kill();
        Node.SetActive(true);
        _fadeTween = _fadeGroup.TweenAlpha(0f, FadeSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            _fadeTween = null;
            onComplete?.Invoke();
            Node.SetActive(false);
        });
    }

    public void OnPointerDown(UiPointerEvent pointer)
    {
        if (Node.ActiveInHierarchy) onFingerDown?.Invoke();
    }

    public void OnPointerUp(UiPointerEvent pointer)
    {
    }
}
