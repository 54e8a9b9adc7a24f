/*
 * Holds the crafting recipes as literal rows and answers lookups by item from an index built out
 * of them. On initialisation the rows are created first, then IndexByItem places each one at the
 * array position equal to the number of the item it makes. RowOf is therefore one bounds check and
 * one array read, with no search. Neither array is refilled afterwards, so a recipe is added or
 * changed by editing a row, and the index follows by itself.
 */
using Botworks.Game.Foundation;

namespace Botworks.Game.Crafting;

/// <summary>
/// Every recipe of the game, one row per item that the crafting terminal or an assembling machine can make.
/// Ingredient order is the order a run takes them and the order the screens list them.
/// </summary>
public static class RecipeTable
{
    /// <summary>
    /// Each row reads: item made, count per run, time per run, then (count, item) pairs consumed by
    /// one run, not by one piece. Chains must be worked out in whole runs: one IronDrill takes 20
    /// PlasmaCell, which is 2 runs of 10, which use 2 IonisatorOfOxigen, which use 6 OreAluminium
    /// and 10 Wires, and those Wires are 5 runs of 2 from 5 OreCooper. Items that appear only as
    /// ingredients, such as IronPlate, have no row here, and RowOf gives null for them.
    /// </summary>
    private static readonly RecipeRow[] _rows =
    {
        new(ItemID.BioGeneratorTier1, 1, 8f, (10, ItemID.OreIron), (8, ItemID.Wires), (1, ItemID.ElectricStolbTier1)),
        new(ItemID.CleanerTier1, 1, 5f, (12, ItemID.OreIron), (5, ItemID.Wires), (1, ItemID.ElectricStolbTier1)),
        new(ItemID.ConveyorBeltTier1, 1, 0.6f, (1, ItemID.OreIron)),
        new(ItemID.ElectricStolbTier1, 1, 0.9f, (2, ItemID.StoneRes), (1, ItemID.OreIron)),
        new(ItemID.OreDrillTier1, 1, 5f, (24, ItemID.OreIron), (1, ItemID.ElectricStolbTier1)),
        new(ItemID.Wires, 2, 0.8f, (1, ItemID.OreCooper)),
        new(ItemID.SpliterTier1, 1, 3f, (3, ItemID.OreIron), (1, ItemID.WoodLogRes)),
        new(ItemID.MergerTier1, 1, 3f, (3, ItemID.OreIron), (1, ItemID.WoodLogRes)),
        new(ItemID.UndergConveyorTier1, 1, 1.2f, (1, ItemID.OreIron), (1, ItemID.OreCooper)),
        new(ItemID.ChestTier1, 1, 3f, (8, ItemID.WoodBoardsRes), (2, ItemID.OreIronClean)),
        new(ItemID.CraftTerminalTier1, 1, 12f, (20, ItemID.OreIronClean), (16, ItemID.Wires), (4, ItemID.WoodBoardsRes)),
        new(ItemID.TeleporterTier1, 1, 20f, (100, ItemID.OreIron), (25, ItemID.OreCooper), (1, ItemID.ElectricStolbTier1)),
        new(ItemID.SawMachineTier1, 1, 8f, (2, ItemID.IronPlate), (1, ItemID.IronSawOfSawMachine), (1, ItemID.ElectricStolbTier1)),
        new(ItemID.ForgeTier1, 1, 12f, (16, ItemID.StoneRes), (5, ItemID.SandRes)),
        new(ItemID.AssemblingMachineT1, 1, 16f, (8, ItemID.CopperPlate), (5, ItemID.SmesDlyaStroitelstva), (1, ItemID.ControllBlock)),
        new(ItemID.IronCookingPot, 1, 4f, (1, ItemID.IronPlate)),
        new(ItemID.AluminiumCookingPot, 1, 7.6f, (1, ItemID.AluminiumPlate)),
        new(ItemID.IronFryingPan, 1, 9.2f, (1, ItemID.IronPlate), (1, ItemID.SticksRes)),
        new(ItemID.AluminiumSpoon, 1, 2.2f, (1, ItemID.AluminiumReyka)),
        new(ItemID.IronKnife, 1, 2.6f, (1, ItemID.IronReyka)),
        new(ItemID.AluminiumFork, 1, 2.3f, (1, ItemID.AluminiumReyka)),
        new(ItemID.PressMachineT1, 1, 15f, (8, ItemID.IronIngot), (10, ItemID.Wires), (1, ItemID.ElectricStolbTier1)),
        new(ItemID.IronSawOfSawMachine, 1, 2f, (1, ItemID.IronPlate)),
        new(ItemID.Turel_T1, 1, 4f, (5, ItemID.IonisatorOfOxigen), (8, ItemID.OreIronClean), (10, ItemID.Wires)),
        new(ItemID.PlasmaCell, 10, 1.2f, (1, ItemID.IonisatorOfOxigen)),
        new(ItemID.IonisatorOfOxigen, 1, 1.8f, (3, ItemID.OreAluminium), (5, ItemID.Wires)),
        new(ItemID.PlayersUnitsSpawner, 1, 3.2f, (20, ItemID.OreIronClean), (10, ItemID.Wires), (4, ItemID.OreAluminiumClean)),
        new(ItemID.BattleRobot, 1, 3.2f, (5, ItemID.IonisatorOfOxigen), (20, ItemID.Wires), (24, ItemID.OreIronClean)),
        new(ItemID.HealerRobot, 1, 3.2f, (40, ItemID.Wires), (15, ItemID.OreAluminiumClean), (10, ItemID.OreGoldClean)),
        new(ItemID.WoodCuter_T1, 1, 6f, (2, ItemID.IronPlate), (1, ItemID.SawMachineTier1), (8, ItemID.AluminiumReyka)),
        new(ItemID.StoneDrill_T1, 1, 5.6f, (1, ItemID.ControllBlock), (2, ItemID.IronDrill), (4, ItemID.WoodBoardsRes)),
        new(ItemID.GroundSandDrill_T1, 1, 6.4f, (1, ItemID.ControllBlock), (2, ItemID.IronDrill), (4, ItemID.WoodBoardsRes)),
        new(ItemID.IronDrill, 1, 4.4f, (2, ItemID.IronPlate), (4, ItemID.CopperReyka), (20, ItemID.PlasmaCell)),
        new(ItemID.ControllBlock, 1, 6.4f, (13, ItemID.GoldReyka), (20, ItemID.Wires), (1, ItemID.ElectricStolbTier1)),
        new(ItemID.SmesDlyaStroitelstva, 1, 6f, (10, ItemID.StoneRes), (6, ItemID.SandRes)),
        new(ItemID.ElectricBoard, 1, 10f, (5, ItemID.Quarz), (2, ItemID.AluminiumReyka), (1, ItemID.WoodBoardsRes)),
        new(ItemID.BushesHarvester_T1, 1, 9f, (18, ItemID.OreIronClean), (8, ItemID.Wires), (1, ItemID.ElectricStolbTier1)),
        new(ItemID.CactusHarvester_T1, 1, 9f, (1, ItemID.IronSawOfSawMachine), (4, ItemID.AluminiumPlate), (1, ItemID.ControllBlock)),
        new(ItemID.VegetableSlicer_T1, 1, 7f, (6, ItemID.IronCutterBlades), (3, ItemID.ElectricBoard), (1, ItemID.ControllBlock)),
        new(ItemID.FruitSlicer_T1, 1, 7f, (4, ItemID.IronCutterBlades), (3, ItemID.ElectricBoard), (1, ItemID.ControllBlock)),
        new(ItemID.IronCutterBlades, 2, 4f, (4, ItemID.IronReyka), (1, ItemID.Grindstone)),
        new(ItemID.Grindstone, 1, 4f, (1, ItemID.StoneRes), (3, ItemID.Quarz)),
        new(ItemID.VegetableAndFruitHarvester_T1, 1, 9f, (2, ItemID.RoboticHands), (6, ItemID.WoodBoardsRes), (1, ItemID.ControllBlock)),
        new(ItemID.RoboticHands, 1, 5.7f, (4, ItemID.SticksReyka), (5, ItemID.CopperReyka), (1, ItemID.ElectricBoard)),
        new(ItemID.FruitOnTreeHarvester_T1, 1, 9f, (6, ItemID.RoboticHands), (6, ItemID.SmesDlyaStroitelstva), (1, ItemID.ControllBlock)),
        new(ItemID.AntiradiationContainer, 1, 5.34f, (8, ItemID.AluminiumPlate), (24, ItemID.IronScrews), (1, ItemID.AntiRadiationFieldGenerator)),
        new(ItemID.IronScrews, 4, 2.48f, (1, ItemID.IronReyka)),
        new(ItemID.AntiRadiationFieldGenerator, 1, 2.58f, (14, ItemID.Wires), (4, ItemID.ElectricBoard), (2, ItemID.IonisatorOfOxigen)),
        new(ItemID.AntiradiationContainerWithAppleAndOrange, 1, 9.42f, (1, ItemID.AntiradiationContainer), (50, ItemID.Apple), (50, ItemID.Orange)),
        new(ItemID.SeedsCarrot, 1, 5f, (10, ItemID.Carrot)),
        new(ItemID.SeedsTomato, 1, 5f, (10, ItemID.Tomato)),
        new(ItemID.SeedsCorn, 1, 5f, (10, ItemID.Corn)),
        new(ItemID.SeedsWatermelon, 1, 5f, (8, ItemID.Watermelon)),
        new(ItemID.SeedsBeet, 1, 5f, (10, ItemID.Beet)),
        new(ItemID.SeedsRedBerries, 1, 5f, (20, ItemID.BerriesRed)),
        new(ItemID.SeedsBlueBerries, 1, 5f, (20, ItemID.BerriesBlue)),
        new(ItemID.BalloonEmpty, 1, 3.2f, (3, ItemID.Glass), (2, ItemID.OreAluminiumClean)),
        new(ItemID.AntiradiationContainerWithCarrotAndTomato, 1, 9.42f, (1, ItemID.AntiradiationContainer), (15, ItemID.Carrot), (15, ItemID.Tomato)),
        new(ItemID.SeedsBushes, 1, 6.5f, (10, ItemID.Leaves), (5, ItemID.GroundRes)),
    };

    /// <summary>
    /// Must stay below _rows: static field initialisers run in the order they are written, so above
    /// it IndexByItem would loop over a null array and the class would fail to initialise. RowOf's
    /// cast to uint turns a negative item number into a huge one, -1 into 4294967295, so a single
    /// comparison rejects values both below zero and past the end.
    /// </summary>
    private static readonly RecipeRow?[] _byItem = IndexByItem();

    /// <summary>Every row, in table order.</summary>
    public static IReadOnlyList<RecipeRow> rows => _rows;

    /// <summary>The row of an item, or none for an item that has no recipe (and for NOONE or a bad value).</summary>
    public static RecipeRow? RowOf(ItemID item) => (uint)item < (uint)_byItem.Length ? _byItem[(int)item] : null;

    /// <summary>
    /// Runs once, from the initialiser of _byItem. An exception here would surface as a type
    /// initialisation failure at the first use of the table, and later uses would fail as well, so
    /// a bad row breaks every lookup and not just its own.
    /// </summary>
    private static RecipeRow?[] IndexByItem()
    {
        // ItemID.lenght sets the size, so it has to be greater than the number of every item that
        // a row produces; a produced item outside that range would throw in the loop below.
        var byItem = new RecipeRow?[(int)ItemID.lenght];
        // Rows are written in table order without a check for duplicates. Each item has one row
        // now; were a second Wires row added, the later one would win in RowOf while the rows list
        // still showed both.
        foreach (RecipeRow row in _rows)
            byItem[(int)row.produced] = row;
        // Slots that no row filled are still null, and that null is what RowOf hands out for an
        // item without a recipe.
        return byItem;
    }
}
