using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>The overlay that covers the screen while a scene loads; it fades, it does not slide.</summary>
public class UILoading : UIBasePanel
{
    const float FadeSeconds = 0.3f;

    public override void ShowPanel(Action? onComplete = null)
    {
        Node.SetActive(true);
        _fadeGroup.TweenAlpha(1f, FadeSeconds).SetEase(Ease.OutBack).OnComplete(onComplete);
    }

    public override void HidePanel(Action? onComplete = null)
    {
        _fadeGroup.TweenAlpha(0f, FadeSeconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            onComplete?.Invoke();
            onClosePanel?.Invoke();
            Node.SetActive(false);
        });
    }

    public void InitBG()
    {
    }
}
