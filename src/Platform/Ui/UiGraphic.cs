using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Ui;

/// <summary>
/// Something drawn in its object's <see cref="UiRect"/>: an image or a text. Drawn while enabled and active,
/// in colour <see cref="color"/> multiplied by <see cref="tint"/> (the tint belongs to the control that owns
/// the graphic, such as a button's hover colour, so game code can set <see cref="color"/> freely). A channel of the
/// product above 1 brightens an image's picture (a hovered button lights up).
/// </summary>
public abstract class UiGraphic : Behaviour
{
    public Rgba color = Rgba.white;

    /// <summary>Set by selectables to show their state; white otherwise.</summary>
    public Rgba tint { get; internal set; } = Rgba.white;

    /// <summary>Whether the pointer can hit this graphic (and so the control it belongs to).</summary>
    public bool raycastTarget = true;

    /// <summary>The colour to draw with: colour times tint.</summary>
    public Rgba drawColor => color * tint;

    /// <summary>The rectangle of the object; null only when the object has none.</summary>
    public UiRect? rect => gameObject.GetBehaviour<UiRect>();
}
