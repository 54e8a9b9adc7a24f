using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Content.Scene;

/// <summary>The look the pause and settings panels share with the title screen's plates: a veil, a bevelled plate, amber marks.</summary>
public static class PanelLook
{
    public static readonly Rgba VeilColour = new(0f, 0f, 0f, 0.55f);
    public static readonly Rgba PlateColour = new(0.12f, 0.15f, 0.23f, 1f);
    public static readonly Rgba RimColour = new(0.36f, 0.44f, 0.58f, 1f);
    public static readonly Rgba WellColour = new(0.05f, 0.07f, 0.11f, 1f);
    public static readonly Rgba AccentColour = new(0.95f, 0.6f, 0.18f, 1f);
    public static readonly Rgba KnobColour = new(0.92f, 0.94f, 0.98f, 1f);
    public const float TitleSize = 34f;
    public const float LabelSize = 22f;

    /// <summary>
    /// A full-screen veil that takes every touch, so nothing behind it can be pressed, with a plate of
    /// <paramref name="size"/> in its middle; returns the plate.
    /// </summary>
    public static UiRect VeiledPlate(SceneObject parent, string name, Vec2 size, out SceneObject veilObject)
    {
        UiRect veil = UiFactory.Stretched(parent, name);
        UiFactory.Image(veil, null, VeilColour);
        UiRect plate = UiFactory.Rect(veil.gameObject, "Plate", UiFactory.Center, Vec2.zero, size);
        UiImage face = UiFactory.Image(plate, null, PlateColour);
        face.cornerRadius = 14f;
        face.outlineWidth = 3f;
        face.outlineColor = RimColour;
        veilObject = veil.gameObject;
        return plate;
    }

    public static UiImage Well(UiRect rect, float cornerRadius)
    {
        UiImage image = UiFactory.Image(rect, null, WellColour);
        image.cornerRadius = cornerRadius;
        image.outlineWidth = 2f;
        image.outlineColor = RimColour;
        return image;
    }
}
