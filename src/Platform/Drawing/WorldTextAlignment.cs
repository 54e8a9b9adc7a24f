namespace Botworks.Platform.Drawing;

/// <summary>Which point of a world text sits at its object's position, horizontally.</summary>
public enum WorldTextAlignment
{
    Left,
    Center,
    Right,
}
