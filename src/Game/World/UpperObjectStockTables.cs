/*
 * Answers two lookups on starting stocks. Generated reads a table indexed by ObjectID, which
 * BuildGenerated fills once when the type is initialised and nothing here writes to afterwards.
 * AtGrowthStage uses no table: it picks the ranges by kind and stage on each call, passing
 * fruit-bearing crops through Crop. Both return ranges, not drawn amounts, and both give default
 * for a kind they have no entry for. In each ObjectStocks the order is tool stock, machineable
 * stock, collectable stock.
 */
using Botworks.Game.Foundation;

namespace Botworks.Game.World;

/// <summary>The stocks an upper object starts with, and those a crop gets at each growth stage.</summary>
public static class UpperObjectStockTables
{
    /// <summary>
    /// Indexed by the numeric value of ObjectID, so Generated checks IsKnown before it reads a
    /// slot.
    /// </summary>
    private static readonly ObjectStocks[] _generated = BuildGenerated();

    /// <summary>Stocks of an object that world generation places.</summary>
    public static ObjectStocks Generated(ObjectID id) => UpperObjectKinds.IsKnown(id) ? _generated[(int)id] : default;

    /// <summary>Stocks of a crop at growth stage 0, 1 or 2; other kinds keep theirs.</summary>
    public static ObjectStocks AtGrowthStage(ObjectID id, int stage)
    {
        // Stages outside the range take the nearest end: -1 counts as 0 and 5 as 2, so the last
        // arm of each inner switch means stage 2 only.
        int s = Math.Clamp(stage, 0, 2);
        // The four ranges handed to Crop are machineable at stages 1 and 2, then collectable at
        // stages 1 and 2. A carrot at stage 1 thus gets tool 0, machineable 12 to 32 and
        // collectable 8 to 18; at stage 2 it gets 0, 280 to 760 and 46 to 89. The two bush crops
        // are written out in full because, unlike the others, they have a tool stock and a
        // collectable stock of 0.
        return id switch
        {
            ObjectID.Crops_Carrot or ObjectID.Crops_Beet => Crop(s, new(12, 32), new(280, 760), new(8, 18), new(46, 89)),
            ObjectID.Crops_Corn or ObjectID.Crops_Watermelon => Crop(s, new(12, 32), new(230, 490), new(4, 13), new(16, 34)),
            ObjectID.Crops_Tomato or ObjectID.Crops_RedBerries or ObjectID.Crops_BlueBerries =>
                Crop(s, new(6, 13), new(360, 870), new(4, 9), new(54, 95)),
            ObjectID.Crops_BushesGrassland or ObjectID.Crops_BushesJungle => s switch
            {
                0 => new ObjectStocks(StockRange.Exactly(1), StockRange.Exactly(1), StockRange.Exactly(0)),
                1 => new ObjectStocks(new(15, 34), new(168, 340), StockRange.Exactly(0)),
                _ => new ObjectStocks(new(76, 120), new(1330, 3640), StockRange.Exactly(0)),
            },
            _ => default,
        };
    }

    // Fruit-bearing field crops: no tool stock, one unit of each other stock while a seedling.
    private static ObjectStocks Crop(int stage, StockRange machineable1, StockRange machineable2,
        StockRange collectable1, StockRange collectable2) => stage switch
        {
            0 => new ObjectStocks(StockRange.Exactly(0), StockRange.Exactly(1), StockRange.Exactly(1)),
            1 => new ObjectStocks(StockRange.Exactly(0), machineable1, collectable1),
            _ => new ObjectStocks(StockRange.Exactly(0), machineable2, collectable2),
        };

    /// <summary>
    /// A kind not assigned below keeps the default entry; the two Crops_Bushes kinds are among
    /// these, as only AtGrowthStage gives them ranges.
    /// </summary>
    private static ObjectStocks[] BuildGenerated()
    {
        // The enum's end member sets the size, so a kind listed here must have a value below it or
        // its assignment throws.
        var table = new ObjectStocks[(int)ObjectID.lenght];
        var unchanged = StockRange.Unchanged;
        var ground = new ObjectStocks(new(20, 45), new(600, 1200), unchanged);
        var stone = new ObjectStocks(new(43, 134), new(2000, 6000), unchanged);
        var bushes = new ObjectStocks(new(8, 28), new(200, 800), unchanged);
        var ore = new ObjectStocks(new(3000, 12000), unchanged, unchanged);
        var palm = new ObjectStocks(new(103, 328), new(300, 1200), unchanged);
        // Field crops placed by world generation use this one entry for all seven kinds, separate
        // from the per-stage ranges in AtGrowthStage; changing one does not change the other.
        var fieldCrop = new ObjectStocks(StockRange.Exactly(0), new(30, 70), new(12, 23));

        table[(int)ObjectID.SandBlockDesert] = new ObjectStocks(new(20, 45), new(900, 2400), unchanged);
        table[(int)ObjectID.SandBlock] = new ObjectStocks(new(20, 45), new(1300, 3000), unchanged);
        Fill(table, ground, ObjectID.GroundBlockJungle, ObjectID.GroundBlockGrassland, ObjectID.GroundBlockTundra);
        table[(int)ObjectID.GrasslandTree] = new ObjectStocks(new(50, 240), new(950, 1800), unchanged);
        table[(int)ObjectID.TundraTree] = new ObjectStocks(new(80, 300), new(800, 1250), unchanged);
        table[(int)ObjectID.JungleTree] = new ObjectStocks(new(80, 530), new(1200, 3000), unchanged);
        table[(int)ObjectID.DesertTree] = new ObjectStocks(new(30, 124), new(600, 980), unchanged);
        table[(int)ObjectID.DesertCactus] = new ObjectStocks(new(12, 31), new(4000, 9000), unchanged);
        Fill(table, palm, ObjectID.DesertPalm, ObjectID.JunglePalm);
        table[(int)ObjectID.DesertQuarz] = new ObjectStocks(new(2500, 6000), unchanged, unchanged);
        Fill(table, stone, ObjectID.DesertStone, ObjectID.GrasslandStone, ObjectID.JungleStone, ObjectID.TundraStone);
        Fill(table, bushes, ObjectID.JungleBushes, ObjectID.GrasslandBushes, ObjectID.TundraBushes, ObjectID.DesertBushes);
        table[(int)ObjectID.JungleBambuk] = new ObjectStocks(new(13, 34), new(2400, 6000), unchanged);
        table[(int)ObjectID.CocoPalm] = new ObjectStocks(new(18, 46), new(90, 240), new(2600, 8200));
        table[(int)ObjectID.OrangeTree] = new ObjectStocks(new(10, 60), new(150, 650), new(2600, 8200));
        table[(int)ObjectID.AppleTree] = new ObjectStocks(new(20, 80), new(300, 800), new(2600, 8200));
        Fill(table, ore, ObjectID.OreGold, ObjectID.OreAluminium, ObjectID.OreIron, ObjectID.OreCooper);
        table[(int)ObjectID.OreCoal] = new ObjectStocks(new(4000, 8000), unchanged, unchanged);
        Fill(table, fieldCrop, ObjectID.Crops_Carrot, ObjectID.Crops_Tomato, ObjectID.Crops_Corn, ObjectID.Crops_Watermelon,
            ObjectID.Crops_Beet, ObjectID.Crops_RedBerries, ObjectID.Crops_BlueBerries);
        return table;
    }

    /// <summary>
    /// Gives several kinds the same entry. It overwrites what a slot held, so a kind listed twice
    /// would keep the later value.
    /// </summary>
    private static void Fill(ObjectStocks[] table, ObjectStocks stocks, params ObjectID[] ids)
    {
        foreach (ObjectID id in ids)
            table[(int)id] = stocks;
    }
}
