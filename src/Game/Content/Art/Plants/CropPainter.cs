/*
 * Paints each crop as three sprites, one per growth stage. Stages owns the shared path: it makes a
 * canvas, lays the soil mound, calls the crop's painter with the planting point and the stage, and
 * finishes the sprite. The painters build upwards by subtracting from y, and draw from back to
 * front, so stems and leaves come before the produce that must cover them. Random placement uses
 * seeds fixed by crop and stage.
 */
using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;

namespace Botworks.Game.Content.Art.Plants;

/// <summary>
/// Field crops in three growth stages (sprout, growing, ripe); the stage is the index in the table. Every
/// crop has its own leaf shape so even sprouts can be told apart, and the ripe stage shows the produce.
/// </summary>
public static class CropPainter
{
    /// <summary>
    /// As in the other ramps here, the first hex is the outline, so Leaf[1] is the second of four
    /// shades.
    /// </summary>
    private static readonly Ramp Leaf = Ramp.Hex("#12341a", "#2e7a32", "#45983c", "#6ab84a", "#a4d86a");
    private static readonly Ramp DarkLeaf = Ramp.Hex("#0e2a1c", "#225a34", "#2f7440", "#43904a");
    private static readonly Ramp Stem = Ramp.Hex("#3a0a1e", "#8a1e3a", "#b0304a", "#d0506a");
    private static readonly Ramp CarrotRoot = Ramp.Hex("#5a2006", "#d0601a", "#f08428", "#ffb050");
    private static readonly Ramp BeetRoot = Ramp.Hex("#2a0618", "#6a1238", "#8e1e4a", "#b83a66");
    private static readonly Ramp TomatoRed = Ramp.Hex("#4a0a0a", "#b81e1e", "#e0342a", "#ff6a50", "#ffc0a8");
    private static readonly Ramp Unripe = Ramp.Hex("#1a3a12", "#4a8a2a", "#6aa83a", "#9ccc5a");
    private static readonly Ramp Cob = Ramp.Hex("#5a3a06", "#d0a020", "#f0c43a", "#ffe070");
    private static readonly Ramp Husk = Ramp.Hex("#2a3a12", "#7a9a3a", "#9ab84a", "#c4d86a");
    private static readonly Ramp Melon = Ramp.Hex("#0a2a12", "#1e6a2a", "#2e8a36", "#52a846", "#a0d070");
    private static readonly Ramp RedBerry = Ramp.Hex("#3a0612", "#b0182e", "#e02e3e", "#ff7a7a");
    private static readonly Ramp BlueBerry = Ramp.Hex("#0e0a3a", "#2e3a9a", "#4a5ac8", "#8a9aee");
    private static readonly Ramp Blossom = Ramp.Hex("#6a5a6a", "#e8e0e8", "#f8f4f8", "#ffffff");
    /// <summary>
    /// Taken from the biome palettes, so a change to Tilled also recolours the mound under every
    /// crop.
    /// </summary>
    private static readonly Ramp Soil = BiomePalettes.Tilled;

    public static Sprite[] Carrots() => Stages("carrots", Carrot);
    public static Sprite[] Tomatos() => Stages("tomatos", Tomato);
    public static Sprite[] Corns() => Stages("corns", Corn);
    public static Sprite[] Watermelons() => Stages("watermelons", Watermelon);
    public static Sprite[] Beets() => Stages("beets", Beet);
    /// <summary>
    /// The lambdas bind the fruit ramp and a seed number, so both berry crops share one painter yet
    /// get different layouts.
    /// </summary>
    public static Sprite[] RedBerries() => Stages("redBerries", (c, x, y, stage) => Berries(c, x, y, stage, RedBerry, 1));
    public static Sprite[] BlueBerries() => Stages("blueBerries", (c, x, y, stage) => Berries(c, x, y, stage, BlueBerry, 2));

    /// <summary>
    /// The painter receives x, y and a stage from 0 to 2, the same number that ends the sprite
    /// name.
    /// </summary>
    private static Sprite[] Stages(string name, Action<PixelCanvas, float, float, int> paint)
    {
        var sprites = new Sprite[3];
        for (int stage = 0; stage < 3; stage++)
        {
            var s = new StandingCanvas(31, 40, 4);
            // The mound widens by one pixel of radius per stage and is drawn first, so the plant
            // stands in front of it.
            Shading.Dome(s.canvas, s.footX, s.footY - 0.5f, 7 + stage, 2.5f, Soil, 0.1f);
            paint(s.canvas, s.footX, s.footY - 1, stage);
            // A zero shadow radius makes Finish skip the ground shadow; the mound is the only
            // thing under the plant.
            sprites[stage] = s.Finish(name + "_" + stage, 0, 0);
        }
        return sprites;
    }

    /// <summary>
    /// Shared first stage for several crops, told apart by the leaf ramp. The right leaf sits half
    /// a pixel higher and further out, with a little less light, so the pair is not a mirror image.
    /// </summary>
    private static void Sprout(PixelCanvas c, float x, float y, Ramp leaf)
    {
        c.Line((int)x, (int)y, (int)x, (int)y - 4, leaf[1]);
        Shading.Dome(c, x - 2, y - 5, 2.5f, 1.5f, leaf, 0.1f);
        Shading.Dome(c, x + 2.5f, y - 5.5f, 2.5f, 1.5f, leaf, 0.05f);
    }

    private static void Carrot(PixelCanvas c, float x, float y, int stage)
    {
        if (stage == 0)
        {
            for (int k = -1; k <= 1; k++)
                PlantKit.Blade(c, x + k, y, 5, k * 2, Leaf);
            return;
        }
        int fronds = stage == 1 ? 5 : 8;
        float h = stage == 1 ? 10 : 15;
        for (int k = 0; k < fronds; k++)
        {
            // Spreads the fronds evenly from -1 (left) to 1 (right). The outermost are 30%
            // shorter, 10.5 against a full height of 15 when ripe, which rounds off the tuft.
            float t = k / (fronds - 1f) * 2f - 1f;
            PlantKit.Blade(c, x + t * 2, y - 1, h * (1f - System.MathF.Abs(t) * 0.3f), t * 6, Leaf);
        }
        if (stage == 2)
        {
            // Painted after the fronds so that the shoulder of the root hides their lower ends.
            // The dark line across it reads as a ring.
            Shading.Taper(c, x, y - 3, y + 2, 6, 3, CarrotRoot);
            c.Line((int)x - 2, (int)y - 1, (int)x + 1, (int)y - 1, CarrotRoot[0]);
        }
    }

    private static void Tomato(PixelCanvas c, float x, float y, int stage)
    {
        if (stage == 0)
        {
            Sprout(c, x, y, Leaf);
            return;
        }
        float h = stage == 1 ? 16 : 26;
        // The wooden stake goes in first, behind the stem, and stands two pixels taller than the
        // plant.
        Shading.Cylinder(c, x + 4, y - h - 2, 2, h + 2, Materials.DryWood);
        c.ThickLine(x, y, x + 1, y - h, 1.6f, Leaf[1]);
        var dice = new ArtDice(9100 + stage);
        for (int k = 0; k < (stage == 1 ? 3 : 5); k++)
        {
            // Leaves climb in steps of a fifth of the height, alternating left and right: 5.2
            // pixels apart when h is 26.
            float ly = y - 4 - k * (h / 5f);
            Shading.Dome(c, x + (k % 2 == 0 ? -3 : 3), ly, 3.5f, 2.2f, Leaf, 0.05f);
        }
        int fruits = stage == 1 ? 2 : 5;
        // Fruit hangs from 6 pixels above y up to h - 2, so 6 to 24 when ripe. The x roll is taken
        // before the y roll; swapping them would change the layout.
        for (int k = 0; k < fruits; k++)
            PlantKit.Fruit(c, x + dice.Range(-5f, 4f), y - 6 - dice.Range(0f, h - 8), stage == 2 ? 2.6f : 1.8f, stage == 2 ? TomatoRed : Unripe);
    }

    private static void Corn(PixelCanvas c, float x, float y, int stage)
    {
        if (stage == 0)
        {
            PlantKit.Blade(c, x, y, 7, -2, Husk);
            PlantKit.Blade(c, x + 1, y, 6, 3, Husk);
            return;
        }
        float h = stage == 1 ? 20 : 32;
        Shading.Taper(c, x, y - h, y + 1, 2, 3, Husk);
        for (int k = 0; k < (stage == 1 ? 3 : 5); k++)
        {
            // Leaves leave the stalk every sixth of its height, first to the right, then
            // alternating. Each drops 3 pixels over its length of 8, and the darker pixel below
            // the end makes the tip droop.
            float ly = y - 4 - k * (h / 6f);
            float dir = k % 2 == 0 ? 1 : -1;
            c.ThickLine(x, ly, x + dir * 8, ly + 3, 1.6f, Leaf[2]);
            c.Set((int)(x + dir * 8), (int)ly + 4, Leaf[1]);
        }
        if (stage == 2)
        {
            // The cob overlaps the stalk and leaves, so it follows them. The husk line then covers
            // part of its left side, and five short lines fan out from the stalk top as the
            // tassel.
            Shading.Dome(c, x + 3, y - h * 0.55f, 2.5f, 5f, Cob, 0.1f);
            c.Line((int)x + 1, (int)(y - h * 0.55f) + 1, (int)x + 2, (int)(y - h * 0.55f) + 5, Husk[1]);
            for (int k = -2; k <= 2; k++)
                c.Line((int)x, (int)(y - h), (int)x + k, (int)(y - h) - 4, Cob[3]);
        }
    }

    private static void Watermelon(PixelCanvas c, float x, float y, int stage)
    {
        if (stage == 0)
        {
            Sprout(c, x, y, DarkLeaf);
            return;
        }
        var dice = new ArtDice(9300 + stage);
        int leaves = stage == 1 ? 4 : 6;
        for (int k = 0; k < leaves; k++)
        {
            // Places leaves on the upper half circle, each in the middle of an equal slice, so
            // none lies flat on the ground line. Four leaves give 22.5, 67.5, 112.5 and 157.5
            // degrees.
            float a = -System.MathF.PI * (k + 0.5f) / leaves;
            float r = stage == 1 ? 6f : 9f;
            Shading.TexturedDome(c, x + System.MathF.Cos(a) * r, y - 4 + System.MathF.Sin(a) * r * 0.6f, 4, 3, DarkLeaf, (int)dice.NextUInt());
        }
        float mr = stage == 1 ? 3.5f : 7f;
        // Centre height and half-height are nearly equal (0.7 and 0.75 of mr), so the melon rests
        // on the soil at either size.
        Shading.Dome(c, x + 1, y - mr * 0.7f, mr, mr * 0.75f, Melon, 0.05f);
        for (int s = -2; s <= 2; s++)
            for (int yy = (int)(y - mr * 1.4f); yy <= (int)y; yy++)
            {
                // Five stripes, 0.4 of the radius apart: 2.8 pixels for the ripe melon. The sine
                // shifts each by up to half a pixel from row to row, and the ellipse test below
                // keeps them off the leaves around the melon.
                int sx = (int)(x + 1 + s * mr * 0.4f + System.MathF.Sin(yy * 0.8f) * 0.5f);
                if (c.IsSolid(sx, yy) && c.Get(sx, yy) != DarkLeaf[2] && PixelCanvas.InEllipse(sx, yy, x + 1, y - mr * 0.7f, mr, mr * 0.75f))
                    c.Set(sx, yy, Melon[0]);
            }
    }

    private static void Beet(PixelCanvas c, float x, float y, int stage)
    {
        if (stage == 0)
        {
            Sprout(c, x, y, Leaf);
            // Recolours the lower four of the sprout's five stem pixels, which sets it apart from
            // the other sprouts.
            c.Line((int)x, (int)y, (int)x, (int)y - 3, Stem[2]);
            return;
        }
        float h = stage == 1 ? 9 : 13;
        for (int k = 0; k < (stage == 1 ? 3 : 5); k++)
        {
            // Runs from -1 to 1 over three or five leaves; the divisor must stay one less than the
            // leaf count in the loop. The outer leaves end 6 pixels to the side and 3 lower than
            // the middle one.
            float t = k / (stage == 1 ? 2f : 4f) * 2f - 1f;
            float tx = x + t * 6, ty = y - h + System.MathF.Abs(t) * 3;
            c.Line((int)x, (int)y - 1, (int)tx, (int)ty + 2, Stem[2]);
            Shading.Dome(c, tx, ty, 3, 4, DarkLeaf, 0.1f);
            // The vein must follow the dome, which would otherwise cover it.
            c.Line((int)tx, (int)ty - 2, (int)tx, (int)ty + 3, Stem[3]);
        }
        // The root goes on last to hide where the stems meet.
        if (stage == 2)
            Shading.Dome(c, x, y - 1, 4.5f, 3.5f, BeetRoot, 0.05f);
    }

    private static void Berries(PixelCanvas c, float x, float y, int stage, Ramp berry, int seed)
    {
        // Multiplying seed by 10 leaves room for the stage, so the two crops never share a dice
        // seed: 9510 to 9512 and 9520 to 9522.
        var dice = new ArtDice(9500 + seed * 10 + stage);
        if (stage == 0)
        {
            Sprout(c, x, y, DarkLeaf);
            return;
        }
        float r = stage == 1 ? 7 : 11;
        PlantKit.Canopy(c, x, y - r * 0.75f, r, r * 0.72f, Leaf, DarkLeaf, dice, 4 + stage);
        int dots = stage == 1 ? 4 : 9;
        for (int k = 0; k < dots; k++)
        {
            // Both coordinates are rolled before the test, so a miss uses up its turn. The 4 or 9
            // dots are therefore an upper limit, and what is drawn is centred on the bush.
            float bx = x + dice.Range(-r * 0.8f, r * 0.8f), by = y - r * 0.75f + dice.Range(-r * 0.5f, r * 0.5f);
            if (!c.IsSolid((int)bx, (int)by))
                continue;
            if (stage == 1)
                c.Set((int)bx, (int)by, Blossom[2]);
            else
                PlantKit.Fruit(c, bx, by, 1.6f, berry);
        }
    }
}
