/*
 * Paints raw and cleaned materials onto a canvas the caller supplies. TryPaint matches the item id
 * and usually starts from a shared IconKit shape such as a heap, log, ore chunk or pile of
 * nuggets, with the ramps telling the materials apart. Small helpers then add marks on top, and
 * their coordinates are fixed to the shape beneath, so they have to run second and move with it.
 * Items with no shared shape, such as boards, canes and crystals, have a painter of their own.
 */
using Botworks.Game.Content.Art.Minerals;
using Botworks.Game.Content.Art.Painting;
using Botworks.Game.Foundation;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Items;

/// <summary>
/// What the tools gather and the cleaner cleans: heaps, logs, sticks, stones, quartz and ores. A raw item
/// looks rough and dull; its cleaned form is the same material washed and shining.
/// </summary>
public static class ResourceIcons
{
    private static readonly Ramp Bamboo = Ramp.Hex("#1c3212", "#5e8a2a", "#7eaa36", "#a4c850", "#d0e486");
    private static readonly Ramp PalmBark = Ramp.Hex("#3a2814", "#8a6a3e", "#a8865a", "#c4a47a");
    private static readonly Ramp DryCactus = Ramp.Hex("#2a2a14", "#6a6a3a", "#86844a", "#a4a062");
    /// <summary>
    /// The cut face of both cactus logs; the fresh and the dry one differ in skin alone.
    /// </summary>
    private static readonly Ramp CactusFlesh = Ramp.Hex("#3a4a1a", "#b4c870", "#cedc8e", "#e8f0b4");
    private static readonly Ramp Soil = Ramp.Hex("#22140c", "#5c3b25", "#7b5333", "#986b43", "#b4875a");
    private static readonly Ramp Root = Ramp.Hex("#3a2a1a", "#b09870", "#ccb88e", "#e8d8b0");
    private static readonly Ramp Bauxite = Ramp.Hex("#3a1a14", "#8a4a3a", "#a8624a", "#c4826a", "#dca88e");
    private static readonly Ramp Rust = Ramp.Hex("#3a1208", "#9a3a1a", "#c25226", "#e07a3a", "#f4aa6a");
    private static readonly Ramp Patina = Ramp.Hex("#0c3a34", "#2a8a76", "#3aa88e", "#7ad8bc");
    private static readonly Ramp QuartzHost = Ramp.Hex("#4a4a52", "#a8a6ae", "#c4c2c8", "#dcdade", "#f4f2f4");

    /// <summary>
    /// Gives false, with the canvas untouched, for an id it does not list.
    /// </summary>
    public static bool TryPaint(ItemID id, PixelCanvas c)
    {
        switch (id)
        {
            case ItemID.SandRes: IconKit.Heap(c, BiomePalettes.Sand.ground, 11); Sparkle(c, BiomePalettes.Sand.ground.lightest); break;
            case ItemID.SandWithStonesRes: IconKit.Heap(c, BiomePalettes.Desert.ground, 12); Pebbles(c, 5); break;
            case ItemID.GroundRes: IconKit.Heap(c, Soil, 13); break;
            case ItemID.GroundWithKorniRes: IconKit.Heap(c, Soil, 14); Roots(c); break;
            // The five logs share one axis, from (9, 34) to (36, 20). Cracks, Rings and Ribs
            // repeat that placing in their own numbers, so moving a log means moving its marks as
            // well.
            case ItemID.WoodLogDryRes: IconKit.Log(c, Materials.DryWood, Materials.WoodCut, 9, 34, 36, 20, 14); Cracks(c); break;
            case ItemID.WoodLogRes: IconKit.Log(c, Materials.Wood, Materials.WoodCut, 9, 34, 36, 20, 14); break;
            case ItemID.PalmWoodLogDryRes: IconKit.Log(c, PalmBark, Materials.WoodCut, 9, 34, 36, 20, 13); Rings(c, PalmBark); break;
            case ItemID.CactusLogDryRes: IconKit.Log(c, DryCactus, CactusFlesh, 9, 34, 36, 20, 13); Ribs(c, DryCactus); break;
            case ItemID.CactusLogRes: IconKit.Log(c, ProduceIcons.Cactus, CactusFlesh, 9, 34, 36, 20, 13); Ribs(c, ProduceIcons.Cactus); break;
            case ItemID.WoodBoardsRes: Boards(c); break;
            case ItemID.SticksDryRes: Sticks(c, Materials.DryWood, 5, 2.5f); break;
            case ItemID.SticksRes: Sticks(c, Materials.Wood, 5, 2.5f); break;
            case ItemID.SticksReyka: Slats(c); break;
            case ItemID.BambukRes: Canes(c); break;
            case ItemID.StoneRes: Stones(c); break;
            case ItemID.Quarz: Crystals(c); break;
            case ItemID.OreGold: IconKit.OreChunk(c, QuartzHost, Materials.Gold, 21); break;
            case ItemID.OreAluminium: IconKit.OreChunk(c, Bauxite, Materials.Aluminium, 22); break;
            case ItemID.OreIron: IconKit.OreChunk(c, Materials.RawRock, Rust, 23); break;
            // The patina is scattered over the finished chunk, because Spots tests for solid
            // pixels and would find none beforehand.
            case ItemID.OreCooper: IconKit.OreChunk(c, Materials.RawRock, Materials.Copper, 24); Spots(c, Patina, 25); break;
            case ItemID.OreCoalUnclean: IconKit.OreChunk(c, Ramp.Hex("#2a2620", "#6a6258", "#847a6e", "#a09484"), Materials.Coal, 26); break;
            case ItemID.OreCoalClean: IconKit.Nuggets(c, Materials.Coal, 31); break;
            case ItemID.OreGoldClean: IconKit.Nuggets(c, Materials.Gold, 32); break;
            case ItemID.OreAluminiumClean: IconKit.Nuggets(c, Materials.Aluminium, 33); break;
            case ItemID.OreIronClean: IconKit.Nuggets(c, Materials.Iron, 34); break;
            case ItemID.OreCopperClean: IconKit.Nuggets(c, Materials.Copper, 35); break;
            default: return false;
        }
        return true;
    }

    private static void Sparkle(PixelCanvas c, Rgba colour)
    {
        Shading.Glint(c, 17, 26, colour, true);
        Shading.Glint(c, 29, 31, colour);
    }

    private static void Pebbles(PixelCanvas c, int count)
    {
        // The same dice serves the position rolls and is passed on to Lump, so one more roll
        // anywhere in the loop can change the pebbles after it. Centres advance 6 pixels at a time
        // from x 12, give or take 1.
        var dice = new ArtDice(41);
        for (int i = 0; i < count; i++)
            RockKit.Lump(c, 12 + i * 6 + dice.Range(-1f, 1f), 30 + dice.Range(-6f, 4f), 3.5f, 3f, Materials.RawRock, dice, 5, 0.05f);
    }

    private static void Roots(PixelCanvas c)
    {
        // Two forked roots: the first branch starts where its root ends, at (22, 31), while the
        // second leaves its root partway along. Both lie over the heap, so the heap must be
        // painted first.
        c.ThickLine(14, 26, 22, 31, 1.5f, Root[2]);
        c.ThickLine(22, 31, 26, 28, 1.2f, Root[1]);
        c.ThickLine(28, 22, 35, 30, 1.5f, Root[2]);
        c.ThickLine(31, 26, 33, 33, 1.2f, Root[1]);
        Plants.PlantKit.Blade(c, 24, 22, 7, -2, ProduceIcons.Leaf, 2);
        Plants.PlantKit.Blade(c, 26, 22, 6, 3, ProduceIcons.Leaf, 2);
    }

    private static void Cracks(PixelCanvas c)
    {
        c.Line(14, 28, 20, 26, Materials.DryWood.outline);
        c.Line(22, 27, 28, 24, Materials.DryWood.outline);
    }

    private static void Rings(PixelCanvas c, Ramp bark)
    {
        for (int k = 1; k < 6; k++)
        {
            // Walks along the log's axis in sixths: 27 and 14 are its width and rise, so k = 3
            // gives its middle, (22.5, 27). Running k from 1 to 5 keeps rings off both ends.
            float x = 9 + 27 * k / 6f, y = 34 - 14 * k / 6f;
            c.ThickLine(x - 1, y - 5, x + 2, y + 5, 1, bark[0]);
        }
    }

    private static void Ribs(PixelCanvas c, Ramp skin)
    {
        // Two grooves run nearly parallel to the log's axis.
        c.ThickLine(10, 31, 33, 18, 1, skin[0]);
        c.ThickLine(11, 36, 35, 23, 1, skin[0]);
        // Light spines follow the upper groove. The k % 2 term drops every second one by a row, so
        // the rows go 31, 30, 27, 26 and so on instead of forming a straight line.
        for (int k = 0; k < 8; k++)
            c.Set(12 + k * 3, 31 - k * 2 + (k % 2), skin.lightest);
    }

    private static void Boards(PixelCanvas c)
    {
        // Stacks from the bottom up, at y 30, 24 and 18, so each board covers part of the one
        // below. The grain line is tied to y and rises with its board.
        for (int k = 0; k < 3; k++)
        {
            float y = 30 - k * 6;
            Shading.IsoBox(c, 24, y, 17, 7, 3, Materials.Plank, Materials.Plank);
            c.Line(12, (int)y - 1, 30, (int)y - 7, Materials.Plank[1]);
        }
    }

    private static void Sticks(PixelCanvas c, Ramp bark, int count, float thickness)
    {
        // Fresh and dry sticks use the same seed, count and thickness, so the two icons share a
        // layout and differ by their bark.
        var dice = new ArtDice(51);
        for (int k = 0; k < count; k++)
        {
            float y = 16 + k * 5;
            float x0 = 8 + dice.Range(0f, 4f), x1 = 40 - dice.Range(0f, 4f);
            // Added at one end and taken off at the other, the tilt turns a stick about its
            // middle, which stays on row y. With y 16 and tilt 4 it runs from row 20 to row 12.
            // The twig below relies on this, as it springs from that midpoint.
            float tilt = dice.Range(-6f, 6f);
            IconKit.Handle(c, bark, x0, y + tilt, x1, y - tilt, thickness);
            c.Line((int)((x0 + x1) / 2), (int)y, (int)((x0 + x1) / 2 + 3), (int)y - 4, bark[1]);
        }
    }

    private static void Slats(PixelCanvas c)
    {
        for (int k = 0; k < 4; k++)
        {
            // The offset moves the left end right and slightly up but the right end mostly down,
            // so the slats fan out: the first rises from (6, 30) to (34, 12), the last falls from
            // (21, 24) to (38.5, 27). Each is also lit 0.08 less than the one before.
            float o = k * 5f;
            Shading.Flat(c, Materials.Plank, 0.8f - k * 0.08f, 0.2f, new(6 + o, 30 - o * 0.4f), new(34 + o * 0.3f, 12 + o), new(38 + o * 0.3f, 15 + o), new(10 + o, 33 - o * 0.4f));
        }
    }

    private static void Canes(PixelCanvas c)
    {
        for (int k = 0; k < 3; k++)
        {
            // Places the canes 6 to the left, in the middle and 6 to the right; half of this
            // offset is also passed to Taper, so the outer two differ from the upright middle one.
            float o = (k - 1) * 6f;
            Shading.Taper(c, 24 + o, 6 + k * 2, 44, 5, 5, Bamboo, 0f, o * 0.5f);
            // Joints start 3 rows lower on each cane, so they never line up. Above row 20 they
            // shift by 0.3 of the offset to follow the cane: the left one has its joint at x 14 on
            // row 12 but at x 16 further down.
            for (int y = 12 + k * 3; y < 42; y += 9)
                c.FillRect((int)(22 + o + (y < 20 ? o * 0.3f : 0)), y, 5, 1, Bamboo.outline);
        }
        Plants.PlantKit.Blade(c, 30, 14, 8, 6, ProduceIcons.Leaf, 2);
    }

    private static void Stones(PixelCanvas c)
    {
        var dice = new ArtDice(61);
        RockKit.Lump(c, 16, 32, 9, 8, BiomePalettes.Grassland.rock, dice, 7);
        RockKit.Lump(c, 31, 33, 8, 7, BiomePalettes.Grassland.rock, dice, 6);
        // Painted last so that it rests on the two lower stones. All three draw on one dice, so
        // reordering them could change their outlines as well as the overlap.
        RockKit.Lump(c, 24, 21, 10, 9, BiomePalettes.Grassland.rock, dice, 7, 0.05f);
    }

    private static void Crystals(PixelCanvas c)
    {
        RockKit.Crystal(c, 18, 42, 26, 9, -0.35f, Materials.Quartz);
        RockKit.Crystal(c, 30, 42, 22, 8, 0.4f, Materials.Quartz);
        // The tallest crystal comes last, standing in front of the two that lean away from it.
        RockKit.Crystal(c, 24, 43, 34, 10, 0.02f, Materials.Quartz);
        Shading.Glint(c, 22, 18, Rgba.white, true);
    }

    private static void Spots(PixelCanvas c, Ramp ramp, int seed)
    {
        var dice = new ArtDice(seed);
        for (int i = 0; i < 4; i++)
        {
            // Picks a point within 11 columns and 8 rows of (24, 27). A point that misses the
            // chunk is dropped, not rolled again, so fewer than four spots may show.
            int x = (int)(24 + dice.Range(-11f, 11f)), y = (int)(27 + dice.Range(-8f, 8f));
            if (c.IsSolid(x, y))
                c.FillCircle(x, y, 1.6f, ramp[2]);
        }
    }
}
