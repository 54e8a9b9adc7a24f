using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>
/// The scanner's world pieces: the ring that expands around the player (one world unit across, scaled up), the
/// pointers that orbit the player pointing up (their holders turn them), and the centre arrow.
/// </summary>
public static class ScannerPainter
{
    /// <summary>A thin ring seen on the ground, white-cyan so its colour fades it; one world unit wide.</summary>
    public static Sprite Ring()
    {
        const int w = 64, h = 46;
        var c = new PixelCanvas(w, h);
        c.Paint(0, 0, w - 1, h - 1, (x, y) => PixelCanvas.InEllipse(x, y, w / 2f, h / 2f, w / 2f - 0.5f, h / 2f - 0.5f),
            (x, y) =>
            {
                float dx = (x + 0.5f - w / 2f) / (w / 2f), dy = (y + 0.5f - h / 2f) / (h / 2f);
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float a = r > 0.9f ? 1f : r > 0.8f ? 0.55f : MathF.Max(0f, r - 0.45f) * 0.35f;
                return new Rgba(0.75f, 1f, 1f, a);
            });
        return c.ToSprite("scannerRing", w);
    }

    /// <summary>A pointer: a chevron tip above a socket where its icon sits, pointing up, pivoted at the socket.</summary>
    public static Sprite Pointer(string name, Ramp ramp)
    {
        var c = new PixelCanvas(15, 22);
        c.FillPolygon(ramp[2], new Vec2(7.5f, 0.5f), new Vec2(14.5f, 8f), new Vec2(10f, 8f), new Vec2(7.5f, 5.5f), new Vec2(5f, 8f), new Vec2(0.5f, 8f));
        c.FillPolygon(ramp.lightest, new Vec2(7.5f, 1.5f), new Vec2(12.5f, 7f), new Vec2(10.5f, 7f), new Vec2(7.5f, 4.5f));
        c.Ring(7.5f, 14.5f, 7f, 5.5f, ramp[1]);
        c.Ring(7.5f, 14.5f, 7f, 6.5f, ramp[3]);
        Outliner.Outline(c);
        return c.ToSprite(name, ArtScale.PixelsPerUnit, 7.5f, 14.5f);
    }

    /// <summary>The arrow to the world's centre: bigger, gold, with the teleporter's ring in its tail.</summary>
    public static Sprite CentreArrow()
    {
        var c = new PixelCanvas(19, 30);
        Vec2[] arrow = { new(9.5f, 0.5f), new(18.5f, 11f), new(13f, 11f), new(13f, 19f), new(6f, 19f), new(6f, 11f), new(0.5f, 11f) };
        Shading.Flat(c, Materials.UiAccent, 0.95f, 0.4f, arrow);
        c.Ring(9.5f, 24.5f, 5f, 3f, Materials.Energy[2]);
        c.FillCircle(9.5f, 24.5f, 2.2f, Materials.Energy[3]);
        Outliner.Outline(c);
        return c.ToSprite("arrowPointerToCenter", ArtScale.PixelsPerUnit, 9.5f, 24.5f);
    }
}
