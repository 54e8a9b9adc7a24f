namespace Botworks.Platform.Ui;

/// <summary>Where the block of lines of a text sits down its rectangle.</summary>
public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
