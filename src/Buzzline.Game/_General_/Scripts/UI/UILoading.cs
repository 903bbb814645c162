namespace Buzzline.Game;

/// <summary>The overlay that covers the screen while a scene loads; it fades, it does not slide.</summary>
public class UILoading : UIBasePanel
{
    public override void ShowPanel(Action? onComplete = null) => FadeIn(onComplete);

    public override void HidePanel(Action? onComplete = null) => FadeOut(onComplete);

    public void InitBG()
    {
    }
}
