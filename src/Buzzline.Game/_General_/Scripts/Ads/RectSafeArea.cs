using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>Keeps a layout rectangle inside the screen's safe area, looking again about once a second.</summary>
public class RectSafeArea : Component
{
    const float RefreshSeconds = 1f;

    public UiRect _panel = null!;
    Rect _lastSafeArea;
    float _countTimeDelayUpdate;

    protected override void OnStart() => Refresh();

    protected override void OnUpdate()
    {
        if (_countTimeDelayUpdate > RefreshSeconds)
        {
            _countTimeDelayUpdate = 0f;
            Refresh();
        }
        else
        {
            _countTimeDelayUpdate += Time.DeltaTime;
        }
    }

    /// <summary>Fits the rectangle when the safe area has changed, once the ads front exists.</summary>
    public void Refresh()
    {
        var safeArea = GetSafeArea();
        if (AdsHelper.Instance is null || AdsHelper.Instance.IsDestroyed) return;
        if (safeArea != _lastSafeArea) ApplySafeArea(safeArea);
    }

    public void ApplySafeArea(Rect r)
    {
        _lastSafeArea = r;
        float width = Screen.Width, height = Screen.Height;
        _panel.AnchorMin = new Vector2(r.X / width, r.Y / height);
        _panel.AnchorMax = new Vector2((r.X + r.Width) / width, (r.Y + r.Height) / height);
    }

    public Rect GetSafeArea() => Screen.SafeArea;
}
