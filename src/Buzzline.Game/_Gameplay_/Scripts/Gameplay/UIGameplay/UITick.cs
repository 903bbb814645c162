using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>The end-of-stage mark: a check on a win, a cross on a loss, each with its sound.</summary>
public class UITick : Component
{
    public UiImage _tick = null!;
    public Sprite? _vTick;
    public Sprite? _xTick;

    public void Init(bool isWin)
    {
        AudioManager.Instance.PlaySfxSound(isWin ? SfxEnum.VTick : SfxEnum.XTick);
        _tick.Sprite = isWin ? _vTick : _xTick;
    }
}
