namespace Buzzline.Engine;

/// <summary>A push button: a click, a press and release over the same interactable button, runs its listeners.</summary>
public class UiButton : UiSelectable, IPointerClickReceiver
{
    public UiEvent OnClick { get; } = new();

    public virtual void OnPointerClick(UiPointerEvent pointer)
    {
        if (CanClick) OnClick.Invoke();
    }
}
