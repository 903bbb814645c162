namespace Buzzline.Engine;

/// <summary>A component told when a pointer goes down over its node or a child that passes the press up.</summary>
public interface IPointerDownReceiver
{
    void OnPointerDown(UiPointerEvent pointer);
}
