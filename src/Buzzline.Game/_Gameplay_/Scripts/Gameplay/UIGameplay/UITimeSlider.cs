using System.Globalization;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>The remaining-time bar and its whole-seconds text.</summary>
public class UITimeSlider : Component
{
    public UiSlider _timeSlider = null!;
    public UiText _timeCountText = null!;

    public void InitTimmerSliderData(float duration)
    {
        _timeSlider.MaxValue = duration;
        _timeSlider.Value = duration;
    }

    /// <summary>Sets the bar; the text shows the seconds rounded up (5 for 4.2).</summary>
    public void SetTimmerValue(float value)
    {
        _timeCountText.Node.SetActive(true);
        _timeSlider.Value = value;
        _timeCountText.Text = ((int)MathF.Ceiling(_timeSlider.Value)).ToString(CultureInfo.InvariantCulture);
    }

    public float GetTimmerValue() => _timeSlider.Value;
}
