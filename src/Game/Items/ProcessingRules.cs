/*
 * Answers, for each processing machine, whether it accepts an item, what comes out and how many
 * seconds that takes. Most answers are reads of tables indexed by ItemID and filled once; the
 * press instead relies on the order of the enum. Stages chain, since one output is the next input:
 * OreIron is cleaned to OreIronClean, smelted to IronIngot, pressed to IronPlate and sawn to
 * IronReyka, 6.4 + 7 + 10 + 13 = 36.4 seconds at base speed. Inputs, outputs, times and product
 * sets are separate tables, so a new recipe has to be entered in each that concerns it.
 */
using Botworks.Game.Foundation;

namespace Botworks.Game.Items;

/// <summary>
/// What the cleaner, forge, press, saw machine and the two slicers accept, make and how long
/// it takes, before the machine's own speed factor. Every rule is one table read.
/// </summary>
public static class ProcessingRules
{
    /// <summary>
    /// Given for any item a time table doesn't list, so a time of 1 second doesn't show that the
    /// machine accepts the item; ask the matching predicate.
    /// </summary>
    private const float DefaultSeconds = 1.0f;
    /// <summary>
    /// Taken from the iron pair and applied to all four metals, so ingots and plates must be
    /// declared in the same order in ItemID, without gaps that differ.
    /// </summary>
    private const int PlateOffsetFromIngot = ItemID.IronPlate - ItemID.IronIngot;

    /// <summary>
    /// Doubles as the cleaner's list of accepted inputs: an item is uncleaned exactly when its
    /// entry here isn't NOONE. Both dry wood logs become the same WoodLogRes, so the kind of tree
    /// is lost at this step.
    /// </summary>
    private static readonly IdTable<ItemID> _cleanOutput = ItemTable(ItemID.NOONE)
        .With((int)ItemID.SandWithStonesRes, ItemID.SandRes)
        .With((int)ItemID.GroundWithKorniRes, ItemID.GroundRes)
        .With((int)ItemID.WoodLogDryRes, ItemID.WoodLogRes)
        .With((int)ItemID.PalmWoodLogDryRes, ItemID.WoodLogRes)
        .With((int)ItemID.CactusLogDryRes, ItemID.CactusLogRes)
        .With((int)ItemID.SticksDryRes, ItemID.SticksRes)
        .With((int)ItemID.OreGold, ItemID.OreGoldClean)
        .With((int)ItemID.OreAluminium, ItemID.OreAluminiumClean)
        .With((int)ItemID.OreIron, ItemID.OreIronClean)
        .With((int)ItemID.OreCooper, ItemID.OreCopperClean)
        .With((int)ItemID.OreCoalUnclean, ItemID.OreCoalClean);

    /// <summary>
    /// Has the same eleven keys as the output table; an input added only there would be cleaned in
    /// the default second. Palm logs take 1.8 seconds against 2.2 for other wood, though the
    /// product is the same.
    /// </summary>
    private static readonly IdTable<float> _cleanSeconds = ItemTable(DefaultSeconds)
        .With((int)ItemID.SandWithStonesRes, 3.0f)
        .With((int)ItemID.GroundWithKorniRes, 3.0f)
        .With((int)ItemID.WoodLogDryRes, 2.2f)
        .With((int)ItemID.PalmWoodLogDryRes, 1.8f)
        .With((int)ItemID.CactusLogDryRes, 1.4f)
        .With((int)ItemID.SticksDryRes, 0.9f)
        .With((int)ItemID.OreGold, 6.4f)
        .With((int)ItemID.OreAluminium, 6.4f)
        .With((int)ItemID.OreIron, 6.4f)
        .With((int)ItemID.OreCooper, 6.4f)
        .With((int)ItemID.OreCoalUnclean, 4.0f);

    /// <summary>
    /// The distinct outputs of the cleaning table: ten for eleven inputs, because two logs share
    /// one product. Kept by hand, so a new cleaning output must be added here too. SandRes counts
    /// as cleaned even when it was gathered directly from desert sand.
    /// </summary>
    private static readonly IdTable<bool> _cleaned = ItemTable(false)
        .With((int)ItemID.SandRes, true)
        .With((int)ItemID.GroundRes, true)
        .With((int)ItemID.WoodLogRes, true)
        .With((int)ItemID.CactusLogRes, true)
        .With((int)ItemID.SticksRes, true)
        .With((int)ItemID.OreCoalClean, true)
        .With((int)ItemID.OreCopperClean, true)
        .With((int)ItemID.OreIronClean, true)
        .With((int)ItemID.OreGoldClean, true)
        .With((int)ItemID.OreAluminiumClean, true);

    /// <summary>
    /// Takes cleaned items only, so raw ore has to pass the cleaner first. OreCoalClean has no
    /// entry and is therefore not smeltable.
    /// </summary>
    private static readonly IdTable<ItemID> _smeltOutput = ItemTable(ItemID.NOONE)
        .With((int)ItemID.SandRes, ItemID.Glass)
        .With((int)ItemID.OreCopperClean, ItemID.CopperIngot)
        .With((int)ItemID.OreIronClean, ItemID.IronIngot)
        .With((int)ItemID.OreGoldClean, ItemID.GoldIngot)
        .With((int)ItemID.OreAluminiumClean, ItemID.AluminiumIngot);

    /// <summary>
    /// Keys match the smelting outputs; sand is the slowest at 9 seconds.
    /// </summary>
    private static readonly IdTable<float> _smeltSeconds = ItemTable(DefaultSeconds)
        .With((int)ItemID.SandRes, 9.0f)
        .With((int)ItemID.OreCopperClean, 5.0f)
        .With((int)ItemID.OreIronClean, 7.0f)
        .With((int)ItemID.OreGoldClean, 4.8f)
        .With((int)ItemID.OreAluminiumClean, 3.0f);

    /// <summary>
    /// Lists the ingots one by one, whereas acceptance is a range check; an ingot added inside that
    /// range needs its own time here.
    /// </summary>
    private static readonly IdTable<float> _pressSeconds = ItemTable(DefaultSeconds)
        .With((int)ItemID.IronIngot, 10.0f)
        .With((int)ItemID.CopperIngot, 8.0f)
        .With((int)ItemID.AluminiumIngot, 5.0f)
        .With((int)ItemID.GoldIngot, 3.6f);

    // One table serves the saw machine and both slicers; each machine admits its own inputs.
    private static readonly IdTable<ItemID> _sawOutput = ItemTable(ItemID.NOONE)
        .With((int)ItemID.WoodLogRes, ItemID.WoodBoardsRes)
        .With((int)ItemID.CactusLogRes, ItemID.CactusCuted)
        .With((int)ItemID.SticksRes, ItemID.SticksReyka)
        .With((int)ItemID.IronPlate, ItemID.IronReyka)
        .With((int)ItemID.CopperPlate, ItemID.CopperReyka)
        .With((int)ItemID.AluminiumPlate, ItemID.AluminiumReyka)
        .With((int)ItemID.GoldPlate, ItemID.GoldReyka)
        .With((int)ItemID.Beet, ItemID.BeetCutted)
        .With((int)ItemID.Carrot, ItemID.CarrotCuted)
        .With((int)ItemID.Tomato, ItemID.PomidorCuted)
        .With((int)ItemID.Apple, ItemID.AppleCutted)
        .With((int)ItemID.Orange, ItemID.OrangeCutted)
        .With((int)ItemID.Watermelon, ItemID.WatermelonCutted);

    /// <summary>
    /// Shares its keys with the output table above, for the saw machine and both slicers alike.
    /// </summary>
    private static readonly IdTable<float> _sawSeconds = ItemTable(DefaultSeconds)
        .With((int)ItemID.WoodLogRes, 3.0f)
        .With((int)ItemID.CactusLogRes, 2.2f)
        .With((int)ItemID.SticksRes, 1.6f)
        .With((int)ItemID.IronPlate, 13.0f)
        .With((int)ItemID.CopperPlate, 8.0f)
        .With((int)ItemID.AluminiumPlate, 6.3f)
        .With((int)ItemID.GoldPlate, 5.2f)
        .With((int)ItemID.Beet, 2.1f)
        .With((int)ItemID.Carrot, 2.4f)
        .With((int)ItemID.Tomato, 1.9f)
        .With((int)ItemID.Apple, 2.0f)
        .With((int)ItemID.Orange, 1.8f)
        .With((int)ItemID.Watermelon, 4.8f);

    /// <summary>
    /// Narrows the shared output table to the saw machine's inputs. An Apple has an output there
    /// but is false here, which keeps it out of the saw.
    /// </summary>
    private static readonly IdTable<bool> _sawable = ItemTable(false)
        .With((int)ItemID.WoodLogRes, true)
        .With((int)ItemID.CactusLogRes, true)
        .With((int)ItemID.SticksRes, true)
        .With((int)ItemID.IronPlate, true)
        .With((int)ItemID.CopperPlate, true)
        .With((int)ItemID.AluminiumPlate, true)
        .With((int)ItemID.GoldPlate, true);

    /// <summary>
    /// Together with the fruit and sawable sets this splits the thirteen inputs of the shared
    /// table, 3 + 3 + 7, with no item in two sets.
    /// </summary>
    private static readonly IdTable<bool> _sliceableVegetable = ItemTable(false)
        .With((int)ItemID.Beet, true)
        .With((int)ItemID.Carrot, true)
        .With((int)ItemID.Tomato, true);

    /// <summary>
    /// The fruit slicer's inputs, chosen by isFruit in isSliceable.
    /// </summary>
    private static readonly IdTable<bool> _sliceableFruit = ItemTable(false)
        .With((int)ItemID.Apple, true)
        .With((int)ItemID.Orange, true)
        .With((int)ItemID.Watermelon, true);

    // CocosPart counts as a sawn product for the output selector although nothing makes it.
    private static readonly IdTable<bool> _sawnOrSliced = ItemTable(false)
        .With((int)ItemID.CocosPart, true)
        .With((int)ItemID.WoodBoardsRes, true)
        .With((int)ItemID.SticksReyka, true)
        .With((int)ItemID.CactusCuted, true)
        .With((int)ItemID.PomidorCuted, true)
        .With((int)ItemID.AluminiumReyka, true)
        .With((int)ItemID.IronReyka, true)
        .With((int)ItemID.CopperReyka, true)
        .With((int)ItemID.GoldReyka, true)
        .With((int)ItemID.CarrotCuted, true)
        .With((int)ItemID.BeetCutted, true)
        .With((int)ItemID.AppleCutted, true)
        .With((int)ItemID.OrangeCutted, true)
        .With((int)ItemID.WatermelonCutted, true);

    /// <summary>
    /// Mirrors the outputs of the smelting table, so a new smelting product belongs in both.
    /// </summary>
    private static readonly IdTable<bool> _smelted = ItemTable(false)
        .With((int)ItemID.IronIngot, true)
        .With((int)ItemID.CopperIngot, true)
        .With((int)ItemID.AluminiumIngot, true)
        .With((int)ItemID.GoldIngot, true)
        .With((int)ItemID.Glass, true);

    /// <summary>
    /// Derived from the output table, so it can't disagree with CleanThisItem.
    /// </summary>
    public static bool isUncleanedItem(ItemID id) => _cleanOutput[(int)id] != ItemID.NOONE;

    /// <summary>
    /// Not the opposite of isUncleanedItem: a Carrot is neither.
    /// </summary>
    public static bool isCleanedItem(ItemID id) => _cleaned[(int)id];

    /// <summary>
    /// NOONE when the cleaner has no use for the item.
    /// </summary>
    public static ItemID CleanThisItem(ItemID id) => _cleanOutput[(int)id];

    /// <summary>
    /// Base seconds; the machine's own factor is applied by the caller.
    /// </summary>
    public static float GetCleaningTimeFromItemID_inSeconds(ItemID id) => _cleanSeconds[(int)id];

    /// <summary>
    /// True exactly when SmeltThisItem gives something other than NOONE.
    /// </summary>
    public static bool isSmeltable(ItemID id) => _smeltOutput[(int)id] != ItemID.NOONE;

    /// <summary>
    /// NOONE for an item the forge doesn't take.
    /// </summary>
    public static ItemID SmeltThisItem(ItemID id) => _smeltOutput[(int)id];

    /// <summary>
    /// Gives 1 second for items that can't be smelted, so check isSmeltable first.
    /// </summary>
    public static float GetSmeltingTimeFromItemID_inSeconds(ItemID id) => _smeltSeconds[(int)id];

    /// <summary>
    /// A range over enum values, both ends included: anything declared between IronIngot and
    /// GoldIngot counts as pressable and would be shifted to a plate.
    /// </summary>
    public static bool isPressable(ItemID id) => id >= ItemID.IronIngot && id <= ItemID.GoldIngot;

    /// <summary>Each ingot's plate sits six values after it in <see cref="ItemID"/>.</summary>
    public static ItemID PressThisItem(ItemID id) => isPressable(id) ? id + PlateOffsetFromIngot : ItemID.NOONE;

    /// <summary>
    /// Also answers 1 second for items the press refuses.
    /// </summary>
    public static float GetPressingTimeFromItemID_inSeconds(ItemID id) => _pressSeconds[(int)id];

    /// <summary>
    /// For the saw machine alone; the slicers ask isSliceable.
    /// </summary>
    public static bool isSawable(ItemID id) => _sawable[(int)id];

    /// <summary>
    /// The flag picks the slicer: a Tomato passes with isFruit false and fails with it true.
    /// </summary>
    public static bool isSliceable(ItemID id, bool isFruit) =>
        isFruit ? _sliceableFruit[(int)id] : _sliceableVegetable[(int)id];

    /// <summary>
    /// Doesn't check which machine asks: Beet gives BeetCutted even for the saw, so callers must
    /// first ask isSawable or isSliceable.
    /// </summary>
    public static ItemID SawThisItem(ItemID id) => _sawOutput[(int)id];

    /// <summary>
    /// Serves the slicers as well as the saw.
    /// </summary>
    public static float GetSawingTimeFromItemID_inSeconds(ItemID id) => _sawSeconds[(int)id];

    /// <summary>Output of the saw machine or a slicer, as the container's output selector sees it.</summary>
    public static bool isSawnOrSlicedProduct(ItemID id) => _sawnOrSliced[(int)id];

    /// <summary>Output of the press: <c>IronPlate</c> to <c>GoldPlate</c>.</summary>
    public static bool isPlate(ItemID id) => id >= ItemID.IronPlate && id <= ItemID.GoldPlate;

    /// <summary>Output of the forge: the four ingots and glass.</summary>
    public static bool isSmeltedProduct(ItemID id) => _smelted[(int)id];

    /// <summary>
    /// The type of the fallback picks the kind of table: an item, seconds or a flag. ItemID.lenght
    /// gives the size, so new items belong before it in the enum.
    /// </summary>
    private static IdTable<T> ItemTable<T>(T fallback) => new((int)ItemID.lenght, fallback);
}
