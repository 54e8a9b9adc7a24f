/*
 * Two lookup tables keyed by ObjectID answer what a terrain object gives: one for gathering the
 * object itself, one for harvesting what grows on it. Both start with ItemID.NOONE for every id,
 * and the With calls name the exceptions, so NOONE means the object yields nothing that way. The
 * tables are filled once and only read afterwards, so calls need no order. Many gathered kinds are
 * raw and pass through the cleaning table of ProcessingRules before further use.
 */
using Botworks.Game.Foundation;

namespace Botworks.Game.Items;

/// <summary>What gathering a terrain object, or harvesting its produce, gives.</summary>
public static class ObjectYieldRules
{
    /// <summary>
    /// Several objects share one yield: the six non-palm trees all give WoodLogDryRes. Bush crops
    /// stand here for their sticks, while vegetables and berries are absent, so gathering a
    /// Crops_Carrot gives NOONE.
    /// </summary>
    private static readonly IdTable<ItemID> _gathered = new IdTable<ItemID>((int)ObjectID.lenght, ItemID.NOONE)
        .With((int)ObjectID.SandBlockDesert, ItemID.SandRes)
        .With((int)ObjectID.SandBlock, ItemID.SandWithStonesRes)
        .With((int)ObjectID.GroundBlockJungle, ItemID.GroundWithKorniRes)
        .With((int)ObjectID.GroundBlockGrassland, ItemID.GroundWithKorniRes)
        .With((int)ObjectID.GroundBlockTundra, ItemID.GroundWithKorniRes)
        .With((int)ObjectID.GrasslandTree, ItemID.WoodLogDryRes)
        .With((int)ObjectID.TundraTree, ItemID.WoodLogDryRes)
        .With((int)ObjectID.JungleTree, ItemID.WoodLogDryRes)
        .With((int)ObjectID.DesertTree, ItemID.WoodLogDryRes)
        .With((int)ObjectID.OrangeTree, ItemID.WoodLogDryRes)
        .With((int)ObjectID.AppleTree, ItemID.WoodLogDryRes)
        .With((int)ObjectID.DesertCactus, ItemID.CactusLogDryRes)
        .With((int)ObjectID.DesertPalm, ItemID.PalmWoodLogDryRes)
        .With((int)ObjectID.JunglePalm, ItemID.PalmWoodLogDryRes)
        .With((int)ObjectID.CocoPalm, ItemID.PalmWoodLogDryRes)
        .With((int)ObjectID.DesertQuarz, ItemID.Quarz)
        .With((int)ObjectID.DesertStone, ItemID.StoneRes)
        .With((int)ObjectID.GrasslandStone, ItemID.StoneRes)
        .With((int)ObjectID.JungleStone, ItemID.StoneRes)
        .With((int)ObjectID.TundraStone, ItemID.StoneRes)
        .With((int)ObjectID.JungleBushes, ItemID.SticksDryRes)
        .With((int)ObjectID.GrasslandBushes, ItemID.SticksDryRes)
        .With((int)ObjectID.TundraBushes, ItemID.SticksDryRes)
        .With((int)ObjectID.DesertBushes, ItemID.SticksDryRes)
        .With((int)ObjectID.Crops_BushesGrassland, ItemID.SticksDryRes)
        .With((int)ObjectID.Crops_BushesJungle, ItemID.SticksDryRes)
        .With((int)ObjectID.JungleBambuk, ItemID.BambukRes)
        .With((int)ObjectID.OreGold, ItemID.OreGold)
        .With((int)ObjectID.OreAluminium, ItemID.OreAluminium)
        .With((int)ObjectID.OreIron, ItemID.OreIron)
        .With((int)ObjectID.OreCooper, ItemID.OreCooper)
        .With((int)ObjectID.OreCoal, ItemID.OreCoalUnclean);

    /// <summary>
    /// Fruit trees are in both tables: an AppleTree gives Apple here but WoodLogDryRes when
    /// gathered. Bush crops are not listed, so they have no produce to harvest.
    /// </summary>
    private static readonly IdTable<ItemID> _crops = new IdTable<ItemID>((int)ObjectID.lenght, ItemID.NOONE)
        .With((int)ObjectID.CocoPalm, ItemID.Cocos)
        .With((int)ObjectID.OrangeTree, ItemID.Orange)
        .With((int)ObjectID.AppleTree, ItemID.Apple)
        .With((int)ObjectID.Crops_Carrot, ItemID.Carrot)
        .With((int)ObjectID.Crops_Tomato, ItemID.Tomato)
        .With((int)ObjectID.Crops_Corn, ItemID.Corn)
        .With((int)ObjectID.Crops_Watermelon, ItemID.Watermelon)
        .With((int)ObjectID.Crops_Beet, ItemID.Beet)
        .With((int)ObjectID.Crops_RedBerries, ItemID.BerriesRed)
        .With((int)ObjectID.Crops_BlueBerries, ItemID.BerriesBlue);

    /// <summary>
    /// NOONE for an object without a gathering yield, so callers must test for it before adding the
    /// item.
    /// </summary>
    public static ItemID getGatheringItemID_FromObjectID(ObjectID id) => _gathered[(int)id];

    /// <summary>
    /// NOONE also for trees without fruit, such as GrasslandTree.
    /// </summary>
    public static ItemID getCropsItemID_FromObjectID(ObjectID id) => _crops[(int)id];
}
