namespace Buzzline.Engine;

/// <summary>A component told when a pointer that went down on its node is lifted, wherever that happens.</summary>
public interface IPointerUpReceiver
{
    void OnPointerUp(UiPointerEvent pointer);
}
