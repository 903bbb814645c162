using System.Numerics;

namespace Buzzline.Engine;

/// <summary>The UI toolkit's answer to whether a window position is over an interface element that catches pointers.</summary>
public interface IPointerOverUi
{
    bool IsOverUi(Vector2 screenPosition);
}
