using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>One star slot of a stage button: the empty holder, and the star shown over it once earned.</summary>
public class UIStarImage : Component
{
    public UiImage holderImg = null!;
    public UiImage starImg = null!;
}
