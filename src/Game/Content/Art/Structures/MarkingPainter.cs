using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>
/// Marks on and over the ground: a building's health bar, the ghost's footprint, the unit spawner's range ring,
/// the shadow under an item riding a belt and the path-grid marker.
/// </summary>
public static class MarkingPainter
{
    /// <summary>The building health bar's frame, pivoted at its centre.</summary>
    public static Sprite HealthBarBack()
    {
        var c = new PixelCanvas(34, 7);
        c.FillRect(0, 0, 34, 7, Materials.UiPanel.outline);
        c.FillRect(1, 1, 32, 5, Materials.UiPanel[0]);
        c.Set(0, 0, Rgba.clear);
        c.Set(33, 0, Rgba.clear);
        c.Set(0, 6, Rgba.clear);
        c.Set(33, 6, Rgba.clear);
        return c.ToSprite("buildingHealthBarBack", ArtScale.PixelsPerUnit);
    }

    /// <summary>The bar's fill: white so the health gradient tints it, pivoted at its left end for scaling.</summary>
    public static Sprite HealthBarFill()
    {
        var c = new PixelCanvas(32, 5);
        c.FillRect(0, 0, 32, 5, Rgba.white);
        c.FillRect(0, 4, 32, 1, new Rgba(0.7f, 0.7f, 0.75f));
        for (int x = 8; x < 32; x += 8)
            c.FillRect(x, 0, 1, 5, new Rgba(0.8f, 0.8f, 0.84f));
        return c.ToSprite("buildingHealthBarFill", ArtScale.PixelsPerUnit, 0f, 2.5f);
    }

    /// <summary>The block's diamond outline under a ghost, white so it can be tinted to say yes or no.</summary>
    public static Sprite GhostFootprint()
    {
        var c = new PixelCanvas(ArtScale.BlockWidth, ArtScale.BlockHeight);
        float hw = ArtScale.BlockWidth / 2f, hh = ArtScale.BlockHeight / 2f;
        c.Paint(0, 0, c.width - 1, c.height - 1, (x, y) => PixelCanvas.InDiamond(x, y, hw, hh, hw, hh) && !PixelCanvas.InDiamond(x, y, hw, hh, hw - 2.5f, hh - 1.8f),
            (x, y) => new Rgba(1f, 1f, 1f, ((x + y) & 2) == 0 ? 0.85f : 0.45f));
        c.FillDiamond(hw, hh, hw - 3f, hh - 2.2f, new Rgba(1f, 1f, 1f, 0.12f));
        return c.ToSprite("ghostFootprint", ArtScale.PixelsPerUnit);
    }

    /// <summary>
    /// A dashed circle of <paramref name="radius"/> world units lying on the ground, painted at its true size (a ring
    /// scaled up from a small picture would break into blocks).
    /// </summary>
    public static Sprite WireRangeRing(float radius, string name = "wireRangeRing")
    {
        float r = radius * ArtScale.PixelsPerUnit;
        int size = (int)MathF.Ceiling(2f * r) + 2;
        float centre = size / 2f;
        const float thickness = 2.5f;
        const int dashes = 72;
        var c = new PixelCanvas(size, size);
        c.FillEllipse(centre, centre, r - thickness, r - thickness, new Rgba(0.6f, 1f, 0.7f, 0.06f));
        c.Paint(0, 0, size - 1, size - 1,
            (x, y) => PixelCanvas.InEllipse(x, y, centre, centre, r, r) && !PixelCanvas.InEllipse(x, y, centre, centre, r - thickness, r - thickness)
                && ((int)((MathF.Atan2(y + 0.5f - centre, x + 0.5f - centre) + MathF.PI) / (2f * MathF.PI) * dashes) & 1) == 0,
            (_, _) => new Rgba(0.6f, 1f, 0.7f, 0.85f));
        return c.ToSprite(name, ArtScale.PixelsPerUnit);
    }

    /// <summary>The soft shadow under an item on a belt, so the icon sits on the belt rather than floats.</summary>
    public static Sprite ItemShadow()
    {
        var c = new PixelCanvas(13, 7);
        c.FillEllipse(6.5f, 3.5f, 6f, 3f, new Rgba(0.05f, 0.05f, 0.12f, 0.28f));
        c.FillEllipse(6.5f, 3.5f, 4f, 2f, new Rgba(0.05f, 0.05f, 0.12f, 0.2f));
        return c.ToSprite("itemOnBeltShadow", ArtScale.PixelsPerUnit);
    }

    /// <summary>A path-grid node: a white square a little smaller than the 0.64 spacing, tinted by walkability.</summary>
    public static Sprite PathNodeMarker()
    {
        var c = new PixelCanvas(12, 12);
        c.FillRect(0, 0, 12, 12, Rgba.white);
        c.Set(0, 0, Rgba.clear);
        c.Set(11, 0, Rgba.clear);
        c.Set(0, 11, Rgba.clear);
        c.Set(11, 11, Rgba.clear);
        return c.ToSprite("pathNodeMarker", ArtScale.PixelsPerUnit);
    }
}
