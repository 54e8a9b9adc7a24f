using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Platform.Ui;

/// <summary>
/// A sprite (or, without a sprite, a plain colour, optionally with rounded corners and an outline) stretched
/// over the rectangle, partly shown by <see cref="fillAmount"/> when a <see cref="fillMethod"/> is set. A sprite is
/// turned about the rectangle's middle by the transform's local rotation (degrees, counter-clockwise on the screen);
/// layout and hit tests keep the unturned rectangle.
/// </summary>
public sealed class UiImage : UiGraphic
{
    private float _fillAmount = 1f;

    public Sprite? sprite;
    public UiFillMethod fillMethod = UiFillMethod.None;

    /// <summary>Where the fill starts; see <see cref="UiFillMethod"/> for each method's origins.</summary>
    public int fillOrigin;

    /// <summary>Radial fills sweep clockwise (as seen on screen) when true.</summary>
    public bool fillClockwise = true;

    /// <summary>Keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool preserveAspect;

    /// <summary>Corner radius in canvas units for a sprite-less image; 0 gives square corners.</summary>
    public float cornerRadius;

    /// <summary>Outline of a sprite-less image, drawn inside its edge; no outline when the width is 0.</summary>
    public float outlineWidth;
    public Rgba outlineColor = Rgba.black;

    /// <summary>Shown part, 0..1 (clamped).</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The box the sprite covers inside <paramref name="box"/>, shrunk to the sprite's proportions when asked.</summary>
    public UiBox FitSprite(UiBox box)
    {
        if (!preserveAspect || sprite is null || box.width <= 0f || box.height <= 0f)
            return box;
        float spriteAspect = sprite.image.width / (float)sprite.image.height;
        float boxAspect = box.width / box.height;
        if (spriteAspect > boxAspect)
        {
            float h = box.width / spriteAspect;
            return new UiBox(box.x, box.y + (box.height - h) * 0.5f, box.width, h);
        }
        float w = box.height * spriteAspect;
        return new UiBox(box.x + (box.width - w) * 0.5f, box.y, w, box.height);
    }
}
