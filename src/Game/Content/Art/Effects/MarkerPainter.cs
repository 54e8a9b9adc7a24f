using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Effects;

/// <summary>World markers: the crop's water marker, the tip arrow and the finger marker.</summary>
public static class MarkerPainter
{
    /// <summary>Tint of the selected object's sprite: lighter and a little warmer, so stone stays grey and a cactus green.</summary>
    public static readonly Rgba SelectionColor = new(1.22f, 1.18f, 1.1f, 1f);

    /// <summary>A water drop in a speech bubble, pivoted at the bubble's tail (place it over the crop).</summary>
    public static Sprite WaterMarker()
    {
        var c = new PixelCanvas(17, 21);
        Shading.Dome(c, 8.5f, 8, 8, 7.5f, Ramp.Hex("#3a4a5a", "#cfd8e2", "#e6ecf2", "#ffffff"), 0.2f);
        c.FillPolygon(new Rgba(0.9f, 0.93f, 0.96f), new Vec2(6, 13), new Vec2(11, 13), new Vec2(8.5f, 19));
        c.FillPolygon(BiomePalettes.Water[3], new Vec2(8.5f, 2.5f), new Vec2(5, 9), new Vec2(12, 9));
        Shading.Dome(c, 8.5f, 9.5f, 3.5f, 3.2f, BiomePalettes.Water, 0.2f);
        c.Set(7, 8, Rgba.white);
        Outliner.Outline(c);
        return c.ToSprite("waterMarker", ArtScale.PixelsPerUnit, 8.5f, 20f);
    }

    /// <summary>A bold yellow arrow pointing down at its tip (the pivot).</summary>
    public static Sprite TipArrow()
    {
        var c = new PixelCanvas(19, 21);
        Vec2[] arrow = { new(6, 1), new(13, 1), new(13, 9), new(18, 9), new(9.5f, 19), new(1, 9), new(6, 9) };
        Shading.Flat(c, Materials.UiAccent, 0.9f, 0.45f, arrow);
        c.Line(6, 2, 6, 9, Materials.UiAccent.lightest);
        Outliner.Outline(c);
        return c.ToSprite("tipArrow", ArtScale.PixelsPerUnit, 9.5f, 20f);
    }

    /// <summary>The finger marker: a flat ring on the ground with four ticks, centred where the finger is.</summary>
    public static Sprite FingerMarker()
    {
        var c = new PixelCanvas(35, 25);
        float cx = 17.5f, cy = 12.5f;
        Rgba ring = new(1f, 1f, 1f, 0.9f), shade = new(0.2f, 0.6f, 0.9f, 0.55f);
        c.Paint(0, 0, 34, 24, (x, y) => PixelCanvas.InEllipse(x, y, cx, cy + 1, 15, 10) && !PixelCanvas.InEllipse(x, y, cx, cy + 1, 12.5f, 8f), (_, _) => shade);
        c.Paint(0, 0, 34, 24, (x, y) => PixelCanvas.InEllipse(x, y, cx, cy, 15, 10) && !PixelCanvas.InEllipse(x, y, cx, cy, 13, 8.3f), (_, _) => ring);
        c.FillRect(16, 0, 3, 4, ring);
        c.FillRect(16, 21, 3, 4, ring);
        c.FillRect(0, 11, 4, 3, ring);
        c.FillRect(31, 11, 4, 3, ring);
        c.FillEllipse(cx, cy, 2.5f, 1.7f, ring);
        return c.ToSprite("fingerIndicator", ArtScale.PixelsPerUnit);
    }
}
