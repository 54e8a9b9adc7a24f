namespace Botworks.Platform.Ui;

/// <summary>A control that takes wheel turns while the pointer is over it (or over a control inside it).</summary>
public interface IUiScrollHandler
{
    void OnScroll(in UiPointerEvent e);
}
