/*
 * Paints the produce pictures, one painter method per kind of item, onto a canvas the caller
 * supplies. TryPaint is the way in: it matches the item id, hands the canvas to a painter with
 * suitable colour ramps, and reports whether the id was one of its own. The painters work in fixed
 * pixel coordinates and layer back to front, so the order of calls decides what covers what, and
 * steps that darken or erase depend on what is already there. The ramps are public because the
 * resource and sliced icons reuse them, and the seed packets call TryPaint itself to print their
 * crop.
 */
using Botworks.Game.Content.Art.Painting;
using Botworks.Game.Content.Art.Plants;
using Botworks.Game.Foundation;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Items;

/// <summary>Fruit, vegetables, flowers, grains and leaves.</summary>
public static class ProduceIcons
{
    public static readonly Ramp Apple = Ramp.Hex("#4a0c12", "#a8182a", "#d42e36", "#f05a4a", "#ffb0a0");
    public static readonly Ramp Orange = Ramp.Hex("#5a2406", "#d0621a", "#f08a22", "#ffb040", "#ffe08a");
    /// <summary>
    /// Doubles as the pip colour of the cut apple in SlicedIcons, so a change here shows on more
    /// than the coconut.
    /// </summary>
    public static readonly Ramp Coconut = Ramp.Hex("#221208", "#4e2e14", "#6e4420", "#8e5e32", "#b08050");
    public static readonly Ramp Tomato = Ramp.Hex("#4a0a0a", "#b81e1e", "#e0342a", "#ff6a50", "#ffc0a8");
    public static readonly Ramp Melon = Ramp.Hex("#0a2a12", "#1e6a2a", "#2e8a36", "#52a846", "#a0d070");
    public static readonly Ramp Pumpkin = Ramp.Hex("#4a1a04", "#c05a12", "#e07a1e", "#f4a03a", "#ffd080");
    public static readonly Ramp CarrotRoot = Ramp.Hex("#5a2006", "#d0601a", "#f08428", "#ffb050", "#ffd8a0");
    public static readonly Ramp Beet = Ramp.Hex("#2a0618", "#6a1238", "#8e1e4a", "#b83a66", "#e07a9a");
    public static readonly Ramp Leaf = Ramp.Hex("#12341a", "#2e7a32", "#45983c", "#6ab84a", "#a4d86a");
    public static readonly Ramp Cob = Ramp.Hex("#5a3a06", "#d0a020", "#f0c43a", "#ffe070", "#fff4b0");
    /// <summary>
    /// Has four colours where the other ramps here have five. The pumpkin stalk and the sheaf
    /// stalks index it at 1 and 2, so it must not shrink.
    /// </summary>
    public static readonly Ramp Husk = Ramp.Hex("#2a3a12", "#7a9a3a", "#9ab84a", "#c4d86a");
    public static readonly Ramp RedBerry = Ramp.Hex("#3a0612", "#b0182e", "#e02e3e", "#ff7a7a", "#ffd0d0");
    public static readonly Ramp BlueBerry = Ramp.Hex("#0e0a3a", "#2e3a9a", "#4a5ac8", "#8a9aee", "#d0d8ff");
    public static readonly Ramp Mushroom = Ramp.Hex("#3a0c0c", "#a8241c", "#d0382a", "#ec6a4a", "#ffb8a0");
    public static readonly Ramp Cream = Ramp.Hex("#5a4a3a", "#d8ccb4", "#ece4d2", "#fbf6ec", "#ffffff");
    public static readonly Ramp Grain = Ramp.Hex("#5a3a0e", "#c49a3a", "#dcb852", "#f0d478", "#fff0b0");
    public static readonly Ramp Petal = Ramp.Hex("#1a1a5a", "#3a4ac8", "#5a72e8", "#8aa6ff", "#d0ddff");
    public static readonly Ramp Pink = Ramp.Hex("#5a0c2a", "#d02e6a", "#f05a8a", "#ff9ab8", "#ffe0ea");
    /// <summary>
    /// Also the skin of the fresh cactus log and of the cut cactus cubes, which keeps the plant one
    /// colour across its items.
    /// </summary>
    public static readonly Ramp Cactus = Ramp.Hex("#16301c", "#2e6a3a", "#3e8446", "#58a252", "#8cc66c");

    /// <summary>
    /// Returns false from the default case before anything is drawn, so an id from another group
    /// leaves the canvas untouched. A new item needs a case here, or the seed packets cannot print
    /// it either.
    /// </summary>
    public static bool TryPaint(ItemID id, PixelCanvas c)
    {
        switch (id)
        {
            case ItemID.Apple: Fruit(c, Apple, true); break;
            // Dimples darkens pixels that are already solid, so it has to follow Fruit; on an
            // empty canvas it would do nothing.
            case ItemID.Orange: Fruit(c, Orange, false); Dimples(c, Orange); break;
            case ItemID.Cocos: Shading.TexturedDome(c, 24, 26, 14, 14, Coconut, 61, 0.35f); Eyes(c); break;
            case ItemID.Tomato: Tomatoes(c); break;
            case ItemID.BerriesRed: Berries(c, RedBerry); break;
            case ItemID.BerriesBlue: Berries(c, BlueBerry); break;
            case ItemID.Watermelon: Watermelon(c); break;
            case ItemID.Tykva: Pumpkins(c); break;
            case ItemID.Carrot: Carrot(c); break;
            case ItemID.Beet: BeetRoot(c); break;
            case ItemID.Corn: Corn(c); break;
            case ItemID.Salat: Salad(c); break;
            case ItemID.ShlyapaGriba: MushroomCap(c); break;
            case ItemID.CactusFlower: Flower(c, Pink, Cactus, 5); break;
            case ItemID.FlowerBlue: Flower(c, Petal, Leaf, 6); break;
            case ItemID.Ris: Sheaf(c, Cream, 5, 3f); break;
            case ItemID.Pshenica: Sheaf(c, Grain, 7, 2f); break;
            case ItemID.Leaves: Leaves(c); break;
            default: return false;
        }
        return true;
    }

    private static void Fruit(PixelCanvas c, Ramp skin, bool notch)
    {
        // The body spans rows 13 to 41. What follows sits over its top edge, so the body has to
        // come first.
        Shading.Dome(c, 24, 27, 15, 14, skin);
        if (notch)
        {
            // The hollow goes down before the stalk, whose foot at (24, 15) starts inside it and
            // would otherwise be painted over.
            Shading.Dome(c, 24, 14, 4, 2, skin, -0.35f);
            c.ThickLine(24, 15, 26, 7, 2, Materials.Wood[1]);
            Shading.Dome(c, 31, 9, 5, 2.5f, Leaf, 0.1f);
        }
        else
            Shading.Dome(c, 26, 14, 3, 2, Leaf, 0.1f);
        Shading.Glint(c, 17, 20, skin.lightest, true);
    }

    private static void Dimples(PixelCanvas c, Ramp skin)
    {
        // Rows run 15, 18, up to 39. Because the step of 3 flips the parity of y, the first column
        // alternates between 13 and 12, which staggers the dots. Pixels equal to skin.lightest,
        // the colour given to the glint, are skipped so that the highlight stays clear, and the
        // solid test keeps dots off the empty background.
        for (int y = 15; y < 40; y += 3)
            for (int x = 12 + (y % 2); x < 38; x += 4)
                if (c.IsSolid(x, y) && c.Get(x, y) != skin.lightest)
                    c.Set(x, y, ColorMath.Darker(c.Get(x, y), 0.12f));
    }

    private static void Eyes(PixelCanvas c)
    {
        // Two spots share row 18 and the third sits five rows lower at x 23.5, midway between 20
        // and 27, making an even triangle.
        c.FillCircle(20, 18, 1.5f, Coconut.outline);
        c.FillCircle(27, 18, 1.5f, Coconut.outline);
        c.FillCircle(23.5f, 23, 1.5f, Coconut.outline);
    }

    private static void Tomatoes(PixelCanvas c)
    {
        Shading.Dome(c, 24, 27, 15, 12, Tomato);
        // The step of 1.256 is close to a fifth of a full turn, so five sepals make a star. The
        // reach is 6 across but 2.5 down, which flattens it as if seen from the side: k = 0 ends
        // at (30, 17), k = 1 near (25.9, 19.4).
        for (int k = 0; k < 5; k++)
            c.ThickLine(24, 17, 24 + MathF.Cos(k * 1.256f) * 6, 17 + MathF.Sin(k * 1.256f) * 2.5f, 1.8f, Leaf[2]);
        c.ThickLine(24, 17, 25, 12, 2, Leaf[1]);
        Shading.Glint(c, 16, 22, Tomato.lightest, true);
    }

    private static void Berries(PixelCanvas c, Ramp berry)
    {
        (float x, float y)[] spots = { (17, 30), (28, 31), (23, 22), (33, 23), (14, 21), (23, 38), (31, 39) };
        // Stalk and leaf are painted before the berries so that the cluster hangs in front of
        // them. Among the berries the array order is the stacking order, later ones covering
        // earlier ones where they meet.
        c.ThickLine(24, 8, 24, 20, 1.5f, Materials.Wood[1]);
        Shading.Dome(c, 29, 10, 5, 2.5f, Leaf, 0.1f);
        foreach ((float x, float y) in spots)
            PlantKit.Fruit(c, x, y, 5.5f, berry);
    }

    private static void Watermelon(PixelCanvas c)
    {
        Shading.Dome(c, 24, 26, 19, 14, Melon);
        for (int s = -3; s <= 3; s++)
            for (int y = 12; y < 41; y++)
            {
                // Turns the row into -1 at the top of the dome and 1 at the bottom (rows 12 and
                // 40). The square root below then gives the ellipse's share of its full width at
                // that row, so the stripes bulge with the fruit: at row 26 they stand 5.2 apart,
                // while at row 12 all seven fall on column 23. Max stops rounding from pushing the
                // root below zero, which would give NaN, and the sine adds a wobble of up to 0.7.
                float t = (y - 26f) / 14f;
                int x = (int)(24 + s * 5.2f * MathF.Sqrt(MathF.Max(0f, 1f - t * t)) + MathF.Sin(y * 0.9f) * 0.7f);
                if (c.IsSolid(x, y))
                {
                    c.Set(x, y, Melon[0]);
                    c.Set(x + 1, y, Melon[1]);
                }
            }
        Shading.Glint(c, 15, 19, Melon.lightest, true);
    }

    private static void Pumpkins(PixelCanvas c)
    {
        // Five lobes at x 14, 19, 24, 29 and 34 shrink away from the middle: half-widths 6, 7, 8,
        // 7, 6 and half-heights 9, 10.5, 12, 10.5, 9. They are painted left to right, so each
        // overlaps its left neighbour.
        for (int k = -2; k <= 2; k++)
            Shading.Dome(c, 24 + k * 5, 28, 8 - MathF.Abs(k), 12 - MathF.Abs(k) * 1.5f, Pumpkin, -MathF.Abs(k) * 0.05f);
        c.ThickLine(24, 17, 26, 10, 3, Husk[1]);
        Shading.Dome(c, 31, 14, 4, 2, Leaf, 0.1f);
    }

    private static void Carrot(PixelCanvas c)
    {
        Shading.Taper(c, 23, 14, 43, 12, 3, CarrotRoot, 0f, -5f);
        // The creases use whole-number division to follow the root as it slants and narrows. At
        // row 19 the mark runs from x 17 to 21, since 24 / 6 = 4 and 24 / 8 = 3; at row 39 both
        // quotients are 0 and it runs from 21 to 24.
        for (int y = 19; y < 40; y += 5)
            c.Line(21 - (43 - y) / 6, y, 24 - (43 - y) / 8, y, CarrotRoot[0]);
        for (int k = -2; k <= 2; k++)
            PlantKit.Blade(c, 28 + k, 15, 12, k * 3f, Leaf, 2f);
    }

    private static void BeetRoot(PixelCanvas c)
    {
        Shading.Dome(c, 22, 29, 13, 12, Beet);
        c.ThickLine(22, 40, 20, 46, 1.5f, Beet[1]);
        // Three stalks leave the same point (23, 18) and end at x 20, 26 and 32. The leaves,
        // centred at 20, 27 and 34, are painted after their stalks to hide the tips.
        for (int k = -1; k <= 1; k++)
        {
            c.ThickLine(23, 18, 26 + k * 6, 8, 1.5f, Beet[3]);
            Shading.Dome(c, 27 + k * 7, 7, 4, 4, Leaf, 0.05f);
        }
        Shading.Glint(c, 15, 24, Beet.lightest, true);
    }

    private static void Corn(PixelCanvas c)
    {
        Shading.Dome(c, 26, 22, 8, 16, Cob, 0f);
        // Darkens one pixel in each 3 by 3 cell to part the kernels. It runs before the husk is
        // laid on, so the husk stays unmarked.
        for (int y = 8; y < 38; y += 3)
            for (int x = 19; x < 34; x += 3)
                if (c.IsSolid(x, y))
                    c.Set(x, y, ColorMath.Darker(c.Get(x, y), 0.2f));
        Vec2[] husk = { new(14, 42), new(18, 24), new(25, 38), new(32, 26), new(33, 42), new(24, 46) };
        Shading.Flat(c, Husk, 0.6f, 0.3f, husk);
    }

    private static void Salad(PixelCanvas c)
    {
        // The seed is a constant, so the lettuce takes no variation from outside.
        var dice = new ArtDice(71);
        PlantKit.Canopy(c, 24, 27, 17, 13, Leaf, Ramp.Hex("#0e2a12", "#2a6a2a", "#3a8a32", "#52a040"), dice, 7);
        // Five veins fan from (24, 36) to x 14 through 34, their tips alternating between rows 18
        // and 22. They are partly transparent so the foliage shows through.
        for (int k = 0; k < 5; k++)
            c.Line(24, 36, 14 + k * 5, 18 + (k % 2) * 4, Leaf.lightest.WithAlpha(0.7f));
    }

    private static void MushroomCap(PixelCanvas c)
    {
        Shading.Dome(c, 24, 24, 18, 12, Mushroom);
        // Cuts the lower part off the full dome, leaving a flat-bottomed cap; the predicate
        // accepts each pixel in the rectangle. This must come before the stalk, which starts at
        // the same row 28 and would be wiped out too.
        c.Erase(0, 28, 47, 47, (_, _) => true);
        Shading.Taper(c, 24, 28, 42, 9, 11, Cream);
        c.FillRect(12, 28, 25, 1, Mushroom[0]);
        foreach ((float x, float y, float r) in new[] { (17f, 19f, 2.5f), (27f, 16f, 2f), (32f, 22f, 2.2f), (22f, 24f, 1.6f) })
            Shading.Dome(c, x, y, r, r * 0.8f, Cream, 0.2f);
    }

    private static void Flower(PixelCanvas c, Ramp petal, Ramp stem, int petals)
    {
        c.ThickLine(24, 44, 24, 26, 2, stem[1]);
        Shading.Dome(c, 18, 38, 5, 2.5f, stem, 0.05f);
        for (int k = 0; k < petals; k++)
        {
            // Taking off a quarter turn puts the first petal straight up, as rows grow downwards:
            // k = 0 lands at (24, 11). With five petals, k = 1 lands near (31.6, 15.8), so they go
            // round clockwise. The centre is painted last to cover their inner ends.
            float a = k * MathF.Tau / petals - MathF.PI / 2f;
            Shading.Dome(c, 24 + MathF.Cos(a) * 8, 18 + MathF.Sin(a) * 7, 6, 5, petal, 0.05f);
        }
        Shading.Dome(c, 24, 18, 4, 4, Cob, 0.1f);
    }

    private static void Sheaf(PixelCanvas c, Ramp grain, int ears, float grainSize)
    {
        for (int k = 0; k < ears; k++)
        {
            // Spreads the ears evenly from -1 to 1; five ears give -1, -0.5, 0, 0.5 and 1. There
            // must be at least two, because a single ear would divide zero by zero and send NaN
            // into the coordinates.
            float t = k / (ears - 1f) * 2f - 1f;
            // Outer ears lean further out and hang lower: the middle one tops out at (24, 10), the
            // outermost at x 12 and 36 on row 15. The stalk feet spread just 2 either way, which
            // draws the sheaf together at the bottom.
            float topX = 24 + t * 12, topY = 10 + MathF.Abs(t) * 5;
            c.ThickLine(24 + t * 2, 44, topX, topY + 8, 1.4f, Husk[2]);
            for (int g = 0; g < 4; g++)
            {
                float gx = topX + (g % 2 == 0 ? -1.5f : 1.5f), gy = topY + g * 3.2f;
                Shading.Dome(c, gx, gy, grainSize * 0.7f, grainSize, grain, 0.1f);
            }
        }
        // The band goes on after all the stalks so that it ties over them; its top row is then
        // repainted in another tone as an edge.
        c.FillRect(19, 33, 11, 3, Materials.Cloth[1]);
        c.FillRect(19, 33, 11, 1, Materials.Cloth[3]);
    }

    private static void Leaves(PixelCanvas c)
    {
        // Ramps and spots are paired by index, so both arrays need an entry for each of the three
        // passes. Later leaves lie on top.
        Ramp[] ramps = { Leaf, Ramp.Hex("#2a3a0a", "#7a9a2a", "#9ab83a", "#c8d86a"), Ramp.Hex("#3a1a06", "#b0601a", "#d08a2a", "#f0b850") };
        (float x, float y, float a)[] spots = { (17, 30, -0.6f), (30, 22, 0.5f), (24, 33, 0.1f) };
        for (int i = 0; i < 3; i++)
        {
            (float x, float y, float a) = spots[i];
            // The quarter turn makes angle 0 point straight up, direction (0, -1); a positive
            // angle leans the leaf right, a negative one left.
            float dx = MathF.Cos(a - MathF.PI / 2f), dy = MathF.Sin(a - MathF.PI / 2f);
            c.Paint(0, 0, 47, 47,
                (px, py) =>
                {
                    // Rotates the pixel's centre, hence the 0.5, into the leaf's own axes: u runs
                    // along the leaf and v across it. The half-width allowed is 6 at u = 0, 4.5 at
                    // u = 5.5 and nothing at 11, which gives two pointed ends.
                    float u = (px + 0.5f - x) * dx + (py + 0.5f - y) * dy;
                    float v = -(px + 0.5f - x) * dy + (py + 0.5f - y) * dx;
                    return MathF.Abs(u) < 11f && MathF.Abs(v) < (1f - (u / 11f) * (u / 11f)) * 6f;
                },
                (px, py) => ramps[i].Lit(0.6f - ((px - x) + (py - y)) / 30f, px, py));
            // The midrib runs from 10 behind the centre to 12 ahead, one past the blade's tip at
            // 11, and must follow the blade or be covered by it.
            c.Line((int)(x - dx * 10), (int)(y - dy * 10), (int)(x + dx * 12), (int)(y + dy * 12), ramps[i][0]);
        }
    }
}
