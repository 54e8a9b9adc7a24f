namespace Botworks.Platform.Ui;

/// <summary>
/// A control that keeps the focus after a click (a number field being typed into, an open drop-down). It loses
/// the focus when the primary pointer goes down anywhere outside its object and children, or when another
/// control takes the focus.
/// </summary>
public interface IUiFocusable
{
    void OnFocusLost();
}
