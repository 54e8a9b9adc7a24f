namespace Botworks.Platform.Ui;

/// <summary>
/// A control that follows the held pointer (scroll areas, the joystick). When it also took the press the drag
/// starts at once; when the press went to a control inside it, the drag starts once the pointer has moved
/// <see cref="UiEventSystem.dragThreshold"/> pixels, and that press is ended without a click.
/// </summary>
public interface IUiDragHandler
{
    void OnBeginDrag(in UiPointerEvent e);
    void OnDrag(in UiPointerEvent e);
    void OnEndDrag(in UiPointerEvent e);
}
