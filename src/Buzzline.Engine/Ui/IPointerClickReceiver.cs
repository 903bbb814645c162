namespace Buzzline.Engine;

/// <summary>A component told of a click: a pointer went down and came up over its node.</summary>
public interface IPointerClickReceiver
{
    void OnPointerClick(UiPointerEvent pointer);
}
