namespace Buzzline.Engine;

/// <summary>An on/off switch that flips with each click and tells its listeners the new value.</summary>
public class UiToggle : UiSelectable, IPointerClickReceiver
{
    bool _isOn;

    /// <summary>Shown while the toggle is on, hidden while it is off.</summary>
    public UiGraphic? Checkmark { get; set; }

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Setting a different value tells the listeners.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Sets the value and its checkmark; no listener hears of it.</summary>
    public virtual void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        if (Checkmark is not null) Checkmark.Enabled = value;
    }

    public virtual void OnPointerClick(UiPointerEvent pointer)
    {
        if (CanClick) IsOn = !_isOn;
    }
}
