using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>
/// A switch drawn as one of two images: <see cref="selectImage"/> while on, <see cref="backgroundImage"/> while off.
/// The images follow the value however it is set, so a popup opened with a saved value shows it at once.
/// </summary>
public class UIToggleSet : UiToggle
{
    /// <summary>Called as a press begins, after the toggle's own pointer-down handling; the value flips later, with the click.</summary>
    public Action? onPointerDown;

    public UiImage backgroundImage = null!;
    public UiImage selectImage = null!;

    public override void SetIsOnWithoutNotify(bool value)
    {
        base.SetIsOnWithoutNotify(value);
        selectImage.Node.SetActive(value);
        backgroundImage.Node.SetActive(!value);
    }

    public override void OnPointerDown(UiPointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        onPointerDown?.Invoke();
    }
}
