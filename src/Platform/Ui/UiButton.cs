namespace Botworks.Platform.Ui;

/// <summary>
/// A button: <see cref="onPointerDown"/> when pressed, <see cref="onPointerUp"/> when that press ends
/// (wherever the pointer is), <see cref="onClick"/> when it ends over the button. Nothing while not interactable.
/// </summary>
public sealed class UiButton : UiSelectable
{
    public readonly UiEvent onClick = new();
    public readonly UiEvent onPointerDown = new();
    public readonly UiEvent onPointerUp = new();

    /// <summary>Held down by the pointer right now.</summary>
    public bool IsHeld => isPressed && isActiveAndEnabled;

    protected override void Pressed(in UiPointerEvent e) => onPointerDown.Invoke();
    protected override void Released(in UiPointerEvent e) => onPointerUp.Invoke();
    protected override void Clicked(in UiPointerEvent e) => onClick.Invoke();
}
