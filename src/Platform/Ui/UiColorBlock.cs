using Botworks.Platform.Maths;

namespace Botworks.Platform.Ui;

/// <summary>Tints a control puts on its graphic in each state.</summary>
public struct UiColorBlock
{
    public Rgba normal;
    public Rgba highlighted;
    public Rgba pressed;
    public Rgba disabled;

    /// <summary>Tint of the control's label (its caption or icon) while it is off; the label is untinted otherwise.</summary>
    public Rgba disabledLabel;

    /// <summary>
    /// White at rest, brighter under the pointer (above 1: the picture lights up), darker when pressed, grey and
    /// faded when off, with its label faded too, so that a control that is off never reads as one held down.
    /// </summary>
    public static UiColorBlock standard => new()
    {
        normal = Rgba.white,
        highlighted = new Rgba(1.2f, 1.2f, 1.2f, 1f),
        pressed = new Rgba(0.75f, 0.75f, 0.75f, 1f),
        disabled = new Rgba(0.6f, 0.6f, 0.6f, 0.55f),
        disabledLabel = new Rgba(0.8f, 0.8f, 0.8f, 0.45f),
    };
}
