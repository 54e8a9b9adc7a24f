namespace Botworks.Platform.Ui;

/// <summary>
/// A free-text entry (see <see cref="UiEntryField"/>): any printable character, in any script the font has, is
/// added at the end, so clicking into it goes on from what it holds. <see cref="placeholder"/> is shown in its
/// place while the field is empty and not being typed into.
/// </summary>
public sealed class UiTextField : UiEntryField
{
    public UiText? placeholder;

    public UiTextField()
    {
        maxLength = 32;
    }

    protected override bool replacesOnFirstKey => false;

    protected override bool Accepts(char c, string sofar) => true;

    protected override void Shown(string shown)
    {
        if (placeholder != null)
            placeholder.enabled = shown.Length == 0 && !isFocused;
    }
}
