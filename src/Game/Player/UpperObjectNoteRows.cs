/*
 * Builds one lookup table, once, when the type is first used, and answers queries from it by
 * object kind. The table starts with the unnamed row in every slot, and then two helpers overwrite
 * the slots of the listed kinds, one helper for mined or dug objects and one for plants. Kinds
 * left out of the list therefore read as having no name. After the build nothing here writes to
 * the table, so a lookup is a range check and an array read.
 */
using Botworks.Game.Foundation;

namespace Botworks.Game.Player;

/// <summary>The note's naming rows of every upper-object kind, indexed by <see cref="ObjectID"/>.</summary>
public static class UpperObjectNoteRows
{
    /// <summary>
    /// The string begins with a space and only opens the colour tag; it holds no closing tag.
    /// </summary>
    public const string NameColour = " <color=#22FF22FF>";
    public const string WarningNameColour = " <color=#FF2222FF>";

    // Lily pads and grass keep the note as it was and give no title; declared first, the table starts from it.
    private static readonly UpperObjectNoteRow Unnamed = new(OtherLocalization.Plant, -1, NameColour, ToolID.Axe, ItemID.NOONE);
    private static readonly UpperObjectNoteRow[] _rows = Build();

    /// <summary>
    /// The cast to uint lets one comparison guard both ends: an id of -1 becomes 4294967295, fails
    /// the test and gets the unnamed row instead of throwing.
    /// </summary>
    public static UpperObjectNoteRow Of(ObjectID id) =>
        (uint)id < (uint)_rows.Length ? _rows[(int)id] : Unnamed;

    private static UpperObjectNoteRow[] Build()
    {
        // The enum's lenght member sets the size, so a kind numbered at or above it would throw
        // while the table is built and make the whole class unusable.
        var rows = new UpperObjectNoteRow[(int)ObjectID.lenght];
        // Without this fill an unlisted slot would hold a default row whose name is 0, which
        // counts as a name because hasName tests for zero or more.
        Array.Fill(rows, Unnamed);
        Obj(rows, OtherLocalization.desertSandBlock, ToolID.Shovel, ObjectID.SandBlockDesert);
        Obj(rows, OtherLocalization.blockRiverSand, ToolID.Shovel, ObjectID.SandBlock);
        Obj(rows, OtherLocalization.groundBlock, ToolID.Shovel, ObjectID.GroundBlockJungle, ObjectID.GroundBlockGrassland, ObjectID.GroundBlockTundra);
        Plant(rows, OtherLocalization.Tree, ItemID.NOONE, ObjectID.GrasslandTree);
        Plant(rows, OtherLocalization.TreeInSnow, ItemID.NOONE, ObjectID.TundraTree);
        Plant(rows, OtherLocalization.TropicTree, ItemID.NOONE, ObjectID.JungleTree);
        Plant(rows, OtherLocalization.DesertTree, ItemID.NOONE, ObjectID.DesertTree);
        Plant(rows, OtherLocalization.Cactus, ItemID.NOONE, ObjectID.DesertCactus);
        Plant(rows, OtherLocalization.Palm, ItemID.NOONE, ObjectID.DesertPalm, ObjectID.JunglePalm);
        // Written out directly because Obj always applies NameColour, and this row needs the
        // warning colour.
        rows[(int)ObjectID.DesertQuarz] = new(OtherLocalization.Object, OtherLocalization.Quarz, WarningNameColour, ToolID.Pickaxe, ItemID.NOONE);
        Obj(rows, OtherLocalization.Stone, ToolID.Pickaxe, ObjectID.DesertStone, ObjectID.GrasslandStone, ObjectID.JungleStone, ObjectID.TundraStone);
        Plant(rows, OtherLocalization.Bushes, ItemID.NOONE, ObjectID.JungleBushes, ObjectID.GrasslandBushes, ObjectID.TundraBushes,
            ObjectID.DesertBushes, ObjectID.Crops_BushesGrassland, ObjectID.Crops_BushesJungle);
        Plant(rows, OtherLocalization.Bambuk, ItemID.NOONE, ObjectID.JungleBambuk);
        Plant(rows, OtherLocalization.CocoPalm, ItemID.Cocos, ObjectID.CocoPalm);
        Plant(rows, OtherLocalization.OrangeTree, ItemID.Orange, ObjectID.OrangeTree);
        Plant(rows, OtherLocalization.AppleTree, ItemID.Apple, ObjectID.AppleTree);
        Obj(rows, OtherLocalization.GoldOre, ToolID.Pickaxe, ObjectID.OreGold);
        Obj(rows, OtherLocalization.AluminiumOre, ToolID.Pickaxe, ObjectID.OreAluminium);
        Obj(rows, OtherLocalization.IronOre, ToolID.Pickaxe, ObjectID.OreIron);
        Obj(rows, OtherLocalization.CopperOre, ToolID.Pickaxe, ObjectID.OreCooper);
        Obj(rows, OtherLocalization.Coal, ToolID.Pickaxe, ObjectID.OreCoal);
        Plant(rows, OtherLocalization.Carrot, ItemID.Carrot, ObjectID.Crops_Carrot);
        Plant(rows, OtherLocalization.Tomatoes, ItemID.Tomato, ObjectID.Crops_Tomato);
        Plant(rows, OtherLocalization.Corn, ItemID.Corn, ObjectID.Crops_Corn);
        Plant(rows, OtherLocalization.Watermelon, ItemID.Watermelon, ObjectID.Crops_Watermelon);
        Plant(rows, OtherLocalization.Beet, ItemID.Beet, ObjectID.Crops_Beet);
        Plant(rows, OtherLocalization.RedBushBerries, ItemID.BerriesRed, ObjectID.Crops_RedBerries);
        Plant(rows, OtherLocalization.BlueBushBerries, ItemID.BerriesBlue, ObjectID.Crops_BlueBerries);
        return rows;
    }

    /// <summary>
    /// Gives all the listed kinds one identical row with no fruit; a kind listed again later in
    /// Build would take the later row.
    /// </summary>
    private static void Obj(UpperObjectNoteRow[] rows, int name, ToolID tool, params ObjectID[] ids)
    {
        foreach (ObjectID id in ids)
            rows[(int)id] = new(OtherLocalization.Object, name, NameColour, tool, ItemID.NOONE);
    }

    /// <summary>
    /// The tool is fixed to the axe, crops and bushes included, so a plant gathered with another
    /// tool needs its row written directly.
    /// </summary>
    private static void Plant(UpperObjectNoteRow[] rows, int name, ItemID fruit, params ObjectID[] ids)
    {
        foreach (ObjectID id in ids)
            rows[(int)id] = new(OtherLocalization.Plant, name, NameColour, ToolID.Axe, fruit);
    }
}
