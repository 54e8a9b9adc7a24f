using Botworks.Platform.Maths;

namespace Botworks.Platform.Ui;

/// <summary>Tints a control puts on its graphic in each state.</summary>
public struct UiColorBlock
{
    public Rgba normal;
    public Rgba highlighted;
    public Rgba pressed;
    public Rgba disabled;

    /// <summary>White at rest, a touch brighter under the pointer, darker when pressed, grey and faded when off.</summary>
    public static UiColorBlock standard => new()
    {
        normal = Rgba.white,
        highlighted = new Rgba(1.12f, 1.12f, 1.12f, 1f),
        pressed = new Rgba(0.75f, 0.75f, 0.75f, 1f),
        disabled = new Rgba(0.6f, 0.6f, 0.6f, 0.55f),
    };
}
