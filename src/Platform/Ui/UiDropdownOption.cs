using Botworks.Platform.Drawing;

namespace Botworks.Platform.Ui;

/// <summary>One entry of a drop-down list: a text, a picture, or both.</summary>
public sealed class UiDropdownOption
{
    public UiDropdownOption(string text, Sprite? sprite = null)
    {
        this.text = text;
        this.sprite = sprite;
    }

    public UiDropdownOption(Sprite sprite) : this("", sprite) { }

    public string text { get; }
    public Sprite? sprite { get; }
}
