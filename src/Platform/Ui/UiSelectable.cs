using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Ui;

/// <summary>
/// Base of the controls that react to the pointer: keeps whether it is hovered and pressed, and tints its
/// <see cref="targetGraphic"/> (the object's own graphic unless set) by state and <see cref="interactable"/>.
/// A control that is not interactable still takes the pointer (nothing behind it is hit) but does nothing.
/// </summary>
public abstract class UiSelectable : Behaviour, IUiPressHandler
{
    private bool _interactable = true;
    private UiGraphic? _targetGraphic;
    private UiGraphic? _label;

    /// <summary>The graphic that shows the state; the object's own graphic when none is set before creation.</summary>
    public UiGraphic? targetGraphic
    {
        get => _targetGraphic;
        set
        {
            _targetGraphic = value;
            ApplyTint();
        }
    }

    /// <summary>The control's caption or icon, if it has one: faded (<see cref="UiColorBlock.disabledLabel"/>) while it is off.</summary>
    public UiGraphic? label
    {
        get => _label;
        set
        {
            _label = value;
            ApplyTint();
        }
    }

    /// <summary>Tints by state; shown from the first frame on, or at once through <see cref="RefreshTint"/>.</summary>
    public UiColorBlock colors = UiColorBlock.standard;

    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
                return;
            _interactable = value;
            if (!value)
                isPressed = false;
            ApplyTint();
        }
    }

    public bool isHovered { get; private set; }

    /// <summary>Pressed by the pointer and interactable (the press stays until release, wherever the pointer goes).</summary>
    public bool isPressed { get; private set; }

    protected internal override void OnCreated()
    {
        if (_targetGraphic == null)
            _targetGraphic = GetBehaviour<UiGraphic>();
        ApplyTint();
    }

    protected internal override void OnBeforeFirstFrame() => ApplyTint();

    protected internal override void OnDisabled()
    {
        isHovered = false;
        isPressed = false;
        ApplyTint();
    }

    public virtual void OnPointerEnter()
    {
        isHovered = true;
        ApplyTint();
    }

    public virtual void OnPointerExit()
    {
        isHovered = false;
        ApplyTint();
    }

    public virtual void OnPointerDown(in UiPointerEvent e)
    {
        if (!_interactable)
            return;
        isPressed = true;
        ApplyTint();
        Pressed(e);
    }

    public virtual void OnPointerUp(in UiPointerEvent e)
    {
        if (!isPressed)
            return;
        isPressed = false;
        ApplyTint();
        Released(e);
    }

    public void OnPointerClick(in UiPointerEvent e)
    {
        if (_interactable)
            Clicked(e);
    }

    protected virtual void Pressed(in UiPointerEvent e) { }
    protected virtual void Released(in UiPointerEvent e) { }
    protected virtual void Clicked(in UiPointerEvent e) { }

    /// <summary>Shows the current state's tint now (after changing <see cref="colors"/> later on).</summary>
    public void RefreshTint() => ApplyTint();

    protected void ApplyTint()
    {
        if (_label != null)
            _label.tint = _interactable ? Rgba.white : colors.disabledLabel;
        if (_targetGraphic == null)
            return;
        _targetGraphic.tint = !_interactable ? colors.disabled
            : isPressed ? colors.pressed
            : isHovered ? colors.highlighted
            : colors.normal;
    }
}
