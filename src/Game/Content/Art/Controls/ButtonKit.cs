using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Controls;

/// <summary>
/// Round and square button faces for the screen controls. Controls are painted small and meant to be shown
/// at twice their pixel size (a 44 px button in an 88-unit rectangle), the same chunky pixel as the world.
/// </summary>
public static class ButtonKit
{
    public const int Round = 44;

    /// <summary>A round button: dark rim, a face lit from the top-left in the given colour.</summary>
    public static PixelCanvas RoundFace(Ramp face)
    {
        var c = new PixelCanvas(Round, Round);
        float m = Round / 2f;
        c.FillCircle(m, m + 1, m - 1, face.outline.WithAlpha(0.6f));
        c.FillCircle(m, m, m - 1.5f, face.outline);
        c.Paint(0, 0, Round - 1, Round - 1, (x, y) => PixelCanvas.InEllipse(x, y, m, m, m - 3, m - 3),
            (x, y) => face.Lit(0.62f - ((x - m) + (y - m)) / (Round * 1.6f), x, y));
        c.Ring(m, m, m - 3, m - 4.2f, face[face.count - 1].WithAlpha(0.5f));
        return c;
    }

    /// <summary>A square slot: a dark recessed panel with a lighter lower rim.</summary>
    public static PixelCanvas SlotFace(int size, Ramp panel)
    {
        var c = new PixelCanvas(size, size);
        c.FillRect(0, 0, size, size, panel.outline);
        c.FillRect(1, 1, size - 2, size - 2, panel[1]);
        c.FillRect(2, 2, size - 4, size - 4, panel[0]);
        c.FillRect(2, size - 3, size - 4, 1, panel[2]);
        c.FillRect(size - 3, 2, 1, size - 4, panel[2]);
        Corners(c, size);
        return c;
    }

    /// <summary>A white glyph with a dark drop edge, so it reads on any face.</summary>
    public static void Glyph(PixelCanvas c, Action<PixelCanvas, Rgba, float> draw)
    {
        draw(c, new Rgba(0.05f, 0.07f, 0.12f, 0.55f), 1f);
        draw(c, new Rgba(1f, 0.98f, 0.92f, 1f), 0f);
    }

    public static Sprite ToSprite(PixelCanvas c, string name) => c.ToSprite(name, ArtScale.UiPixelsPerUnit);

    private static void Corners(PixelCanvas c, int size)
    {
        c.Set(0, 0, Rgba.clear);
        c.Set(size - 1, 0, Rgba.clear);
        c.Set(0, size - 1, Rgba.clear);
        c.Set(size - 1, size - 1, Rgba.clear);
    }
}
