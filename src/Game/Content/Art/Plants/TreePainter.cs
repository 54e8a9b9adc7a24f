/*
 * Paints the trees of grassland, tundra and dry desert, plus the apple and orange trees. The
 * public methods choose a builder from the index, and each builder sets up a canvas, draws wood
 * before leaves, fruit or snow, and finishes the sprite under its name and index. Most shapes come
 * from PlantKit strokes; conifers are painted tier by tier instead, and dead trees fork through
 * the recursive Grow. Dice are passed along and shared within a tree, so the order of drawing
 * calls is part of its look.
 */
using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Plants;

/// <summary>Broadleaf trees of the grassland, the two fruit trees, arctic conifers and dry desert trees.</summary>
public static class TreePainter
{
    private static readonly Ramp BirchBark = Ramp.Hex("#3a3a40", "#a8a49a", "#d0ccc0", "#ecebe4");
    private static readonly Ramp Apple = Ramp.Hex("#4a0c12", "#a8182a", "#d42e36", "#f05a4a", "#ffb0a0");
    private static readonly Ramp Orange = Ramp.Hex("#5a2406", "#d0621a", "#f08a22", "#ffb040", "#ffe08a");
    private static readonly Ramp DeadWood = Ramp.Hex("#2a1e18", "#5e4a3c", "#7e6652", "#9c846c");
    private static readonly Ramp Snow = Ramp.Hex("#4a6288", "#b4c8e2", "#dae6f4", "#ffffff");

    /// <summary>Round oak, slim birch, broad twin crown, young sapling.</summary>
    public static Sprite[] Grassland(int count)
    {
        var sprites = new Sprite[count];
        // The shape wraps after four while the index still seeds the dice, so tree 4 is another
        // oak with a different crown.
        for (int i = 0; i < count; i++)
            sprites[i] = GrasslandTree(i % 4, i);
        return sprites;
    }

    public static Sprite AppleTree() => FruitTree("appleTree1_0", Apple, 11);

    public static Sprite OrangeTree() => FruitTree("orangeTree1_0", Orange, 12);

    private static Sprite GrasslandTree(int shape, int index)
    {
        Palette p = BiomePalettes.Grassland;
        var dice = new ArtDice(1000 + index * 7);
        var s = new StandingCanvas(45, 74, 4);
        PixelCanvas c = s.canvas;
        float fx = s.footX, fy = s.footY;
        switch (shape)
        {
            case 0:
                PlantKit.Trunk(c, fx, fy - 36, fy + 1, 5, 8, p.bark, 0, index);
                PlantKit.Branch(c, fx, fy - 26, fx - 8, fy - 36, 2.5f, p.bark);
                PlantKit.Canopy(c, fx, fy - 46, 20, 18, p.foliage, p.foliageDeep, dice, 7);
                break;
            case 1:
                PlantKit.Trunk(c, fx, fy - 50, fy + 1, 3, 5, BirchBark, 1, index);
                // Birch marks sit every 6 pixels from 8 to 38 above the foot, alternating by one
                // pixel sideways. The crown goes on afterwards and covers the top two.
                for (int k = 0; k < 6; k++)
                    c.FillRect((int)fx - 1 + k % 2, (int)fy - 8 - k * 6, 2, 1, BirchBark.outline);
                PlantKit.Canopy(c, fx + 1, fy - 50, 13, 20, p.foliage, p.foliageDeep, dice, 6);
                break;
            case 2:
                PlantKit.Trunk(c, fx, fy - 22, fy + 1, 5, 7, p.bark, 0, index);
                PlantKit.Branch(c, fx, fy - 20, fx - 10, fy - 34, 3f, p.bark);
                PlantKit.Branch(c, fx, fy - 20, fx + 10, fy - 32, 3f, p.bark);
                // The side crowns cover the branch tips, and the middle one comes last to hide the
                // gap between them.
                PlantKit.Canopy(c, fx - 9, fy - 40, 12, 12, p.foliage, p.foliageDeep, dice, 5);
                PlantKit.Canopy(c, fx + 9, fy - 38, 12, 11, p.foliage, p.foliageDeep, dice, 5);
                PlantKit.Canopy(c, fx, fy - 48, 11, 10, p.foliage, p.foliageDeep, dice, 4);
                break;
            default:
                PlantKit.Trunk(c, fx, fy - 20, fy + 1, 3, 4, p.bark, -1, index);
                PlantKit.Canopy(c, fx - 1, fy - 28, 11, 12, p.foliage, p.foliageDeep, dice, 5);
                break;
        }
        return s.Finish("GrasslandTrees_" + index, shape == 3 ? 8 : 13, shape == 3 ? 3 : 5);
    }

    private static Sprite FruitTree(string name, Ramp fruit, int seed)
    {
        Palette p = BiomePalettes.Grassland;
        var dice = new ArtDice(seed * 31);
        var s = new StandingCanvas(47, 72, 4);
        PixelCanvas c = s.canvas;
        float fx = s.footX, fy = s.footY;
        PlantKit.Trunk(c, fx, fy - 30, fy + 1, 4, 7, p.bark, 0, seed);
        PlantKit.Branch(c, fx, fy - 24, fx + 9, fy - 34, 2.5f, p.bark);
        PlantKit.Canopy(c, fx, fy - 42, 21, 17, p.foliage, p.foliageDeep, dice, 8);
        for (int i = 0; i < 11; i++)
        {
            // The square root spreads fruit evenly by area: without it they would crowd the
            // centre. A draw of 0.25 gives 0.5, so a quarter of them fall within half the radius.
            // The 16 by 13 spread stays inside the 21 by 17 crown.
            float a = dice.Range(0f, MathF.Tau), r = MathF.Sqrt(dice.Next01());
            float x = fx + MathF.Cos(a) * r * 16f, y = fy - 42 + MathF.Sin(a) * r * 13f;
            PlantKit.Fruit(c, x, y, 2.2f, fruit);
        }
        return s.Finish(name, 14, 5);
    }

    /// <summary>Snowy spruces of three to five tiers, a slim fir, a bare snag and a leaning pine.</summary>
    public static Sprite[] Tundra(int count)
    {
        var sprites = new Sprite[count];
        // Every eighth tree, starting at index 6, is the snowy snag, so Conifer never sees shape 6
        // from here.
        for (int i = 0; i < count; i++)
            sprites[i] = i % 8 == 6 ? DeadTree("TundraTrees1_" + i, DeadWood, Snow, i, 3) : Conifer(i);
        return sprites;
    }

    private static Sprite Conifer(int index)
    {
        Palette p = BiomePalettes.Arctic;
        int shape = index % 8;
        // Shapes 0 to 5 give 3, 4, 5, 3, 4 and 5 tiers, and shape 7 gives 4.
        int tiers = 3 + shape % 3;
        float width = shape == 3 ? 11f : shape == 5 ? 17f : 14f + shape % 2 * 3f;
        // Three, four and five tiers stand 62, 68 and 74 high; shape 7 drops from 68 to 52.
        float height = 44f + tiers * 6f - (shape == 7 ? 16f : 0f);
        float snow = shape == 1 || shape == 4 ? 0.55f : 0.32f;
        float lean = shape == 5 ? 4f : 0f;
        var s = new StandingCanvas(41, 78, 4);
        PixelCanvas c = s.canvas;
        float fx = s.footX, fy = s.footY;
        PlantKit.Trunk(c, fx, fy - 12, fy + 1, 3, 4, p.bark, 0, index);
        float top = fy - height;
        for (int t = 0; t < tiers; t++)
        {
            // Tiers from the top down: each wider and lower, drawn over the one above.
            float k = (t + 1f) / tiers;
            // The 0.92 pulls each lower tier up under the one above, so no gap shows. At height 62
            // with three tiers, the first spans 0 to 18.7 below the top and the second starts at
            // 15.3. The last ends 10 above the foot, overlapping the 12-pixel trunk.
            float tierTop = top + (height - 12f) * (t / (float)tiers) * 0.92f;
            float tierBottom = top + (height - 12f) * k + 2f;
            float half = width * (0.35f + 0.65f * k);
            // The lean fades to nothing at the lowest tier, which stays centred on the trunk.
            float apex = fx + lean * (1f - k);
            // Five points despite the name: the two inner ones lie 2 and 1 pixels above the
            // corners, giving the tier a ragged hem.
            Vec2[] tri = { new(apex, tierTop), new(fx + half, tierBottom), new(fx + half * 0.3f, tierBottom - 2), new(fx - half * 0.4f, tierBottom - 1), new(fx - half, tierBottom) };
            // Light falls from the upper left: before the noise, the value is 0.55 at the apex,
            // 0.6 at the lower left corner and -0.1 at the lower right.
            c.Paint((int)(fx - half - 1), (int)tierTop, (int)(fx + half + 1), (int)tierBottom + 1,
                (x, y) => PixelCanvas.InPolygon(x + 0.5f, y + 0.5f, tri),
                (x, y) => p.foliage.Lit(0.55f - (x + 0.5f - apex) / half * 0.35f - (y - tierTop) / (tierBottom - tierTop) * 0.3f
                    + (ArtHash.Unit(x, y, index) - 0.5f) * 0.25f, x, y));
            float snowLine = tierTop + (tierBottom - tierTop) * snow;
            // Snow needs the tier's pixels in place, as it only covers solid ones, and it must
            // come before the next tier, which overlaps it. The hash reads the column alone, so
            // about 60 percent of columns reach the last row and the edge looks uneven.
            c.Paint((int)(fx - half - 1), (int)tierTop, (int)(fx + half + 1), (int)snowLine,
                (x, y) => c.IsSolid(x, y) && (y < snowLine - 1 || ArtHash.Unit(x, 0, index + t) < 0.6f) && x + 0.5f < apex + half * 0.9f,
                (x, y) => Snow.Lit(0.85f - (x + 0.5f - apex) / half * 0.45f, x, y));
        }
        return s.Finish("TundraTrees1_" + index, 10, 4);
    }

    /// <summary>Dead acacias and thorn trees: bare forking branches with a few dry leaves.</summary>
    public static Sprite[] DesertDry(int count)
    {
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++)
            sprites[i] = i % 2 == 0 ? Acacia(i) : DeadTree("DesertDryTree1_" + i, BiomePalettes.Desert.bark, null, i + 40, 3 + i % 2);
        return sprites;
    }

    /// <summary>A flat-topped acacia: a forked trunk under a thin, wide crown.</summary>
    private static Sprite Acacia(int index)
    {
        Palette p = BiomePalettes.Desert;
        var dice = new ArtDice(1700 + index * 5);
        var s = new StandingCanvas(51, 62, 4);
        PixelCanvas c = s.canvas;
        float fx = s.footX, fy = s.footY;
        // Acacias use even indices, so each one is 4 pixels taller than the one before.
        float crown = fy - 34 - index * 2;
        PlantKit.Trunk(c, fx, fy - 16, fy + 1, 3, 5, p.bark, 0, index);
        PlantKit.Branch(c, fx, fy - 15, fx - 10, crown + 3, 2.5f, p.bark);
        PlantKit.Branch(c, fx, fy - 15, fx + 9, crown + 2, 2.5f, p.bark);
        PlantKit.Branch(c, fx, fy - 15, fx + 1, crown, 2f, p.bark);
        // Five small canopies at 8-pixel steps form the flat top. The middle one is 3 pixels
        // higher than the outer two, and the whole is about 46 wide.
        for (int k = -2; k <= 2; k++)
            PlantKit.Canopy(c, fx + k * 8f, crown - (2 - System.Math.Abs(k)) * 1.5f, 7, 3.5f, p.foliage, p.foliageDeep, dice, 3);
        return s.Finish("DesertDryTree1_" + index, 14, 4);
    }

    /// <summary>
    /// Passing a snow ramp selects snow on the upper edges; null selects dry leaves from the desert
    /// foliage ramp instead.
    /// </summary>
    private static Sprite DeadTree(string name, Ramp bark, Ramp? snow, int seed, int forks)
    {
        var dice = new ArtDice(seed * 13 + 5);
        var s = new StandingCanvas(45, 66, 4);
        PixelCanvas c = s.canvas;
        float fx = s.footX, fy = s.footY;
        float lean = dice.Range(-4f, 4f);
        float trunkTop = fy - dice.Range(22f, 30f);
        PlantKit.Trunk(c, fx, trunkTop, fy + 1, 3, 6, bark, lean, seed);
        // Both limbs start at the leaned trunk top, half a radian either side of straight up. The
        // second has one level less, so three forks give at most 7 and 3 branches.
        Grow(c, dice, fx + lean, trunkTop, -MathF.PI / 2f - 0.5f, 12f, 3f, forks, bark);
        Grow(c, dice, fx + lean, trunkTop, -MathF.PI / 2f + 0.5f, 11f, 3f, forks - 1, bark);
        // Snow settles on solid pixels with nothing directly above them, and the rows near the
        // foot stay bare.
        if (snow != null)
            c.Paint(0, 0, c.width - 1, c.height - 1,
                (x, y) => c.IsSolid(x, y) && !c.IsSolid(x, y - 1) && y < fy - 4,
                (x, y) => snow.lightest);
        else
            for (int i = 0; i < 7; i++)
            {
                // Seven tries, not seven leaves: one is set only where the pixel below is solid,
                // so a tree may end up with few or none.
                int x = dice.Range(6, 39), y = dice.Range(6, (int)trunkTop);
                if (c.IsSolid(x, y + 1))
                    c.Set(x, y, BiomePalettes.Desert.foliage[dice.Range(1, 4)]);
            }
        return s.Finish(name, 10, 4);
    }

    /// <summary>
    /// Draws one branch, then forks from its tip. The left side is finished before the right draws
    /// its length from the same dice, so a change on the left also alters the right.
    /// </summary>
    private static void Grow(PixelCanvas c, ArtDice dice, float x, float y, float angle, float length, float thickness, int depth, Ramp bark)
    {
        // Depth bounds the recursion, and the length test drops twigs under 3 pixels, which can
        // end a limb before its depth runs out.
        if (depth <= 0 || length < 3f)
            return;
        float x1 = x + MathF.Cos(angle) * length, y1 = y + MathF.Sin(angle) * length;
        PlantKit.Branch(c, x, y, x1, y1, thickness, bark);
        float spread = dice.Range(0.45f, 0.8f);
        // Thickness falls 3, 2, 1 and stays at 1; below 2, PlantKit.Branch leaves out the lit
        // upper stroke.
        Grow(c, dice, x1, y1, angle - spread, length * dice.Range(0.6f, 0.8f), MathF.Max(1f, thickness - 1f), depth - 1, bark);
        Grow(c, dice, x1, y1, angle + spread, length * dice.Range(0.55f, 0.75f), MathF.Max(1f, thickness - 1f), depth - 1, bark);
    }
}
