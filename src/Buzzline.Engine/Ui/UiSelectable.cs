namespace Buzzline.Engine;

/// <summary>
/// Base of the controls a pointer presses: the interactable switch and the tint of the target graphic for the
/// states normal, pressed (held down with the pointer over it) and disabled.
/// </summary>
public abstract class UiSelectable : Component, IPointerDownReceiver, IPointerUpReceiver
{
    bool _interactable = true;
    [NonSerialized] bool _held;
    [NonSerialized] bool _pointerInside;

    /// <summary>The graphic tinted by the state; usually the control's own image.</summary>
    public UiGraphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Off: presses still reach the pointer-down receivers, but nothing clicks.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ShowState();
        }
    }

    /// <summary>Held down by a pointer that is over it now.</summary>
    public bool IsPressed => _held && _pointerInside && _interactable;

    public virtual void OnPointerDown(UiPointerEvent pointer)
    {
        _held = true;
        _pointerInside = true;
        ShowState();
    }

    public virtual void OnPointerUp(UiPointerEvent pointer)
    {
        _held = false;
        ShowState();
    }

    internal void SetPointerInside(bool inside)
    {
        if (_pointerInside == inside) return;
        _pointerInside = inside;
        ShowState();
    }

    /// <summary>Whether a click on it counts now.</summary>
    protected bool CanClick => IsActiveAndEnabled && _interactable;

    protected internal override void OnEnable() => ShowState();

    protected internal override void OnDisable()
    {
        _held = false;
        ShowState();
    }

    void ShowState()
    {
        if (TargetGraphic is null) return;
        TargetGraphic.Tint = !_interactable ? DisabledColor : IsPressed ? PressedColor : NormalColor;
    }
}
