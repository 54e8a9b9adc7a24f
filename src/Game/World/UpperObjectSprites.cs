/*
 * Links each ObjectID to the picture array that GeneralCtrl holds for it.
 * UpperObjectCtrl.SetSpriteByObjectID uses TableOf to fetch the picture at an index, while
 * TableLengths reduces the same mapping to sizes that generation can use without touching sprites.
 * Because both go through one switch, the index generation picks and the array it is later looked
 * up in belong together.
 */
using Botworks.Game.Foundation;
using Botworks.Platform.Drawing;

namespace Botworks.Game.World;

/// <summary>Which of the scene's picture tables shows each kind of upper object.</summary>
public static class UpperObjectSprites
{
    /// <summary>
    /// Null means the id has no table, and SetSpriteByObjectID then keeps the current sprite. The
    /// two bush crops share their arrays with the wild bushes of the same biome, so editing one
    /// array changes both. For crops the index is the growth stage, with 2 as ripe, so the order of
    /// pictures matters there.
    /// </summary>
    public static Sprite[]? TableOf(GeneralCtrl tables, ObjectID id) => id switch
    {
        ObjectID.SandBlockDesert => tables.foregroundDesert,
        ObjectID.SandBlock => tables.foregroundSand,
        ObjectID.GroundBlockJungle => tables.foregroundJungle,
        ObjectID.GroundBlockGrassland => tables.foregroundGrassland,
        ObjectID.GroundBlockTundra => tables.foregroundArctic,
        ObjectID.GrasslandTree => tables.GrasslandTrees,
        ObjectID.TundraTree => tables.TundraTrees1,
        ObjectID.JungleTree => tables.jungleTrees,
        ObjectID.DesertTree => tables.DesertDryTree1,
        ObjectID.DesertCactus => tables.DesertCactus1,
        ObjectID.DesertPalm => tables.DesertPalms,
        ObjectID.JunglePalm => tables.JunglePalms,
        ObjectID.CocoPalm => tables.cocoPalmTree1,
        ObjectID.OrangeTree => tables.orangeTree1,
        ObjectID.AppleTree => tables.appleTree1,
        ObjectID.DesertQuarz => tables.DesertQuarz,
        ObjectID.OreGold => tables.goldOres,
        ObjectID.OreAluminium => tables.aluminiumOres,
        ObjectID.OreIron => tables.ironOres,
        ObjectID.OreCooper => tables.copperOres,
        ObjectID.OreCoal => tables.coalOres,
        ObjectID.DesertStone => tables.DesertStones,
        ObjectID.GrasslandStone => tables.GrasslandStones,
        ObjectID.JungleStone => tables.JungleStones,
        ObjectID.TundraStone => tables.TundraStones,
        ObjectID.JungleBushes => tables.bushesJungle,
        ObjectID.GrasslandBushes => tables.bushesGrassland,
        ObjectID.TundraBushes => tables.bushesTundra,
        ObjectID.DesertBushes => tables.bushesDesert,
        ObjectID.JungleBambuk => tables.bambukJungle,
        ObjectID.Lilypad => tables.JungleWaterLilypad,
        ObjectID.TundraGrass => tables.grassTundra,
        ObjectID.DesertGrass => tables.grassDesert,
        ObjectID.GrasslandGrass => tables.grassGrassland,
        ObjectID.JungleGrass => tables.grassJungle,
        ObjectID.Crops_Carrot => tables.carrots,
        ObjectID.Crops_Watermelon => tables.watermelons,
        ObjectID.Crops_Beet => tables.beets,
        ObjectID.Crops_Tomato => tables.tomatos,
        ObjectID.Crops_Corn => tables.corns,
        ObjectID.Crops_RedBerries => tables.redBerries,
        ObjectID.Crops_BlueBerries => tables.blueBerries,
        ObjectID.Crops_BushesGrassland => tables.bushesGrassland,
        ObjectID.Crops_BushesJungle => tables.bushesJungle,
        _ => null,
    };

    /// <summary>Table lengths by kind, as generation needs them to turn a variant value into a picture index.</summary>
    public static int[] TableLengths(GeneralCtrl tables)
    {
        // TerrainSettings rejects an array of any other size, and TableLength reads it by the id's
        // number, so the slots must follow ObjectID order.
        var lengths = new int[(int)ObjectID.lenght];
        // A missing table counts as length 0. Lengths steer more than the picture: with 5
        // pictures, a variant value of 0.5 gives index 2, and for palms with 4 pictures a value of
        // 0.9 rounds to 4, which equals the length and yields the fruit tree instead. Adding a
        // picture therefore changes generated terrain.
        for (int i = 0; i < lengths.Length; i++)
            lengths[i] = TableOf(tables, (ObjectID)i)?.Length ?? 0;
        // TerrainSettings keeps the array it is given without copying it, so do not alter the
        // result after handing it over.
        return lengths;
    }
}
