namespace Botworks.Platform.Ui;

/// <summary>
/// A control that takes presses of the primary pointer. The event system finds it from the topmost element under
/// the pointer upwards. A press stays with it until release: it gets the up event wherever the pointer is then,
/// and a click only when the pointer is released over it.
/// </summary>
public interface IUiPressHandler
{
    void OnPointerEnter();
    void OnPointerExit();
    void OnPointerDown(in UiPointerEvent e);

    /// <summary>The press ended: released anywhere, or taken over by a scroll area's drag (then no click follows).</summary>
    void OnPointerUp(in UiPointerEvent e);

    void OnPointerClick(in UiPointerEvent e);
}
