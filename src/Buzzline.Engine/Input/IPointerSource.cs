namespace Buzzline.Engine;

/// <summary>Raw pointers of the backend: id 0 is the left mouse button, touch points have further ids.</summary>
public interface IPointerSource
{
    /// <summary>Fills <paramref name="pointers"/> with this frame's pointers; a touch that has lifted is simply absent.</summary>
    void ReadPointers(List<PointerState> pointers);
}
