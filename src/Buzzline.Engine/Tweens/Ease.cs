namespace Buzzline.Engine;

/// <summary>
/// Named curves that shape a tween's progress. A tween that names none eases out (<see cref="EaseCurves.Default"/>):
/// it starts fast and settles, as in the tween libraries games commonly use; name Linear for a steady pace.
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}
