using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Foundation.Localization;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Content.Scene;

using Scene = Botworks.Platform.Scenes.Scene;

/// <summary>
/// Makes screen interface objects the way an editor would lay them out. Positions and sizes are canvas
/// units (1280 × 720 reference, y down); an anchor is also the element's pivot unless said otherwise.
/// </summary>
public static class UiFactory
{
    public static readonly Vec2 TopLeft = new(0f, 0f);
    public static readonly Vec2 Top = new(0.5f, 0f);
    public static readonly Vec2 TopRight = new(1f, 0f);
    public static readonly Vec2 Center = new(0.5f, 0.5f);
    public static readonly Vec2 BottomLeft = new(0f, 1f);
    public static readonly Vec2 BottomRight = new(1f, 1f);

    public static Canvas NewCanvas(Scene scene, string name, int sortOrder)
    {
        SceneObject o = scene.CreateObject(name);
        o.AddBehaviour<UiRect>().Stretch();
        Canvas canvas = o.AddBehaviour<Canvas>();
        canvas.sortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An element pinned at <paramref name="anchor"/> of its parent, <paramref name="position"/> away from it.</summary>
    public static UiRect Rect(SceneObject parent, string name, Vec2 anchor, Vec2 position, Vec2 size)
    {
        SceneObject o = parent.scene.CreateObject(name, parent);
        UiRect rect = o.AddBehaviour<UiRect>();
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.pivot = anchor;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return rect;
    }

    /// <summary>An element that fills its parent.</summary>
    public static UiRect Stretched(SceneObject parent, string name)
    {
        SceneObject o = parent.scene.CreateObject(name, parent);
        UiRect rect = o.AddBehaviour<UiRect>();
        rect.Stretch();
        return rect;
    }

    public static UiImage Image(UiRect rect, Sprite? sprite, Rgba colour)
    {
        UiImage image = rect.gameObject.AddBehaviour<UiImage>();
        image.sprite = sprite;
        image.color = colour;
        return image;
    }

    public static UiText Text(UiRect rect, string text, float fontSize, Rgba colour, HorizontalAlignment alignment)
    {
        UiText label = rect.gameObject.AddBehaviour<UiText>();
        label.fontSize = fontSize;
        label.color = colour;
        label.horizontalAlignment = alignment;
        label.verticalAlignment = VerticalAlignment.Middle;
        label.text = text;
        return label;
    }

    /// <summary>A text that shows row <paramref name="locID"/> of a table (the interface's unless told), in the language chosen.</summary>
    public static UiText LocalizedText(UiRect rect, int locID, float fontSize, Rgba colour, LocalizedTable table = LocalizedTable.Interface)
    {
        UiText label = Text(rect, string.Empty, fontSize, colour, HorizontalAlignment.Center);
        rect.gameObject.AddBehaviour(new TextLocalizatorCtrl { locID = locID, table = table });
        return label;
    }

    /// <summary>A button drawn with <paramref name="sprite"/> at its size, with a localized caption centred on it.</summary>
    public static UiButton Button(SceneObject parent, string name, Sprite sprite, Vec2 anchor, Vec2 position, int captionLocID, float fontSize,
        LocalizedTable table = LocalizedTable.Interface) =>
        Button(parent, name, sprite, new Vec2(sprite.image.width, sprite.image.height), anchor, position, captionLocID, fontSize, table);

    /// <summary>A button of a given size, with or without a picture, with a localized caption centred on it.</summary>
    public static UiButton Button(SceneObject parent, string name, Sprite? sprite, Vec2 size, Vec2 anchor, Vec2 position, int captionLocID,
        float fontSize, LocalizedTable table = LocalizedTable.Interface)
    {
        UiRect rect = Rect(parent, name, anchor, position, size);
        Image(rect, sprite, Rgba.white);
        UiButton button = rect.gameObject.AddBehaviour<UiButton>();
        // Opaque when off, so the backdrop does not show through a plate that cannot be pressed; its faded
        // caption, not a darker face, is what tells it from one held down.
        button.colors.disabled = DisabledTint;
        button.colors.highlighted = HoverTint;
        UiRect caption = Stretched(rect.gameObject, "Caption");
        // Nudged up by the plate's lower lip, so the caption sits in the middle of the face.
        caption.anchoredPosition = new Vec2(6f, -2f);
        button.label = LocalizedText(caption, captionLocID, fontSize, CaptionColour, table);
        return button;
    }

    /// <summary>
    /// A button on <paramref name="rect"/> that recharges: over a shade of its face, the face sweeps back in from the
    /// top as <paramref name="fill"/>'s fill amount grows, and the button shows through the fill.
    /// </summary>
    public static UiButton RechargingButton(UiRect rect, Sprite face, out UiImage fill)
    {
        Image(rect, face, RechargingShade);
        fill = Image(Stretched(rect.gameObject, "Fill"), face, Rgba.white);
        fill.raycastTarget = false;
        fill.fillMethod = UiFillMethod.Radial360;
        fill.fillOrigin = 2;
        UiButton button = rect.gameObject.AddBehaviour<UiButton>();
        button.targetGraphic = fill;
        return button;
    }

    /// <summary>
    /// The name of the key bound to <paramref name="action"/> in a small plate over the top-left corner of
    /// <paramref name="button"/>; it takes no touches. Every on-screen button with a key gets one.
    /// </summary>
    public static KeyHint KeyHint(SceneObject button, KeyAction action)
    {
        UiRect rect = Rect(button, "KeyHint", TopLeft, new Vec2(-KeyHintOverhang, -KeyHintOverhang), new Vec2(KeyHintHeight, KeyHintHeight));
        UiImage plate = Image(rect, null, KeyHintPlate);
        plate.cornerRadius = 4f;
        plate.outlineWidth = 1f;
        plate.outlineColor = KeyHintRim;
        plate.raycastTarget = false;
        UiText label = Text(Stretched(rect.gameObject, "Key"), string.Empty, KeyHintFontSize, CaptionColour, HorizontalAlignment.Center);
        label.wrap = false;
        return rect.gameObject.AddBehaviour(new KeyHint { action = action, label = label, plate = rect });
    }

    private const float KeyHintHeight = 20f;
    private const float KeyHintFontSize = 13f;
    private const float KeyHintOverhang = 4f;
    private static readonly Rgba KeyHintPlate = new(0.05f, 0.07f, 0.1f, 0.85f);
    private static readonly Rgba KeyHintRim = new(0.62f, 0.7f, 0.82f, 0.9f);

    public static readonly Rgba CaptionColour = new(0.94f, 0.96f, 1f, 1f);
    private static readonly Rgba RechargingShade = new(0.35f, 0.35f, 0.4f, 0.55f);
    private static readonly Rgba DisabledTint = new(0.8f, 0.8f, 0.84f, 1f);

    // The plates are dark, so the pointer lifts them well past the standard hover to be seen.
    private static readonly Rgba HoverTint = new(1.4f, 1.4f, 1.4f, 1f);
}
