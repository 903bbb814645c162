namespace Buzzline.Engine;

/// <summary>A bar that shows a value within a range by stretching its fill rectangle from the left.</summary>
public sealed class UiSlider : Component
{
    float _minValue;
    float _maxValue = 1f;
    float _value;

    /// <summary>Its anchors run from the left edge to the value's share of the width.</summary>
    public UiRect? FillRect { get; set; }

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Value = _value;
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Value = _value;
        }
    }

    /// <summary>Always within the range: a value past either end is set to that end.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = value < _minValue ? _minValue : value > _maxValue ? _maxValue : value;
            ShowFill();
        }
    }

    /// <summary>Where the value lies in the range, from 0 to 1; 0 when the range is empty.</summary>
    public float NormalizedValue => _maxValue > _minValue ? (_value - _minValue) / (_maxValue - _minValue) : 0f;

    void ShowFill()
    {
        if (FillRect is null) return;
        FillRect.AnchorMin = FillRect.AnchorMin with { X = 0f };
        FillRect.AnchorMax = FillRect.AnchorMax with { X = NormalizedValue };
    }
}
