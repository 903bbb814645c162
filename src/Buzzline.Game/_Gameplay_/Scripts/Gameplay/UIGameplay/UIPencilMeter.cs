using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>The ink meter: the remaining ink on a bar, and three mini stars that go out as it passes the thirds.</summary>
public class UIPencilMeter : Component
{
    public UiSlider _pencilMeterSlider = null!;
    float _currentLenght;
    float _maxLength;
    public Sprite? _miniStarLoseSprite;
    public Sprite? _miniStarSprite;
    public UiImage[] _star = new UiImage[3];

    /// <summary>A full meter for a budget of <paramref name="maxValue"/> world units.</summary>
    public void InitDrawingSliderData(float maxValue)
    {
        _currentLenght = maxValue;
        _maxLength = maxValue;
        _pencilMeterSlider.MaxValue = maxValue;
        _pencilMeterSlider.Value = maxValue;
        UpdateStar();
    }

    public void UpdateSliderValue(float currentValue)
    {
        _currentLenght = currentValue;
        _pencilMeterSlider.MaxValue = _maxLength;
        _pencilMeterSlider.Value = _currentLenght;
        UpdateStar();
    }

    public void UpdateStar()
    {
        var count = GetStar();
        for (var k = 0; k < _star.Length; k++)
            _star[k].Sprite = k < count ? _miniStarSprite : _miniStarLoseSprite;
    }

    /// <summary>1 below a third of the budget, 2 below two thirds, else 3; exactly at a third counts as above.</summary>
    public int GetStar()
    {
        var value = _pencilMeterSlider.Value;
        var third = _pencilMeterSlider.MaxValue / 3f;
        if (value < third) return 1;
        if (value < third + third) return 2;
        return 3;
    }
}
