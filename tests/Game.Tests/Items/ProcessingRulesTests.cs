/*
 * Pins the item rules of the processing machines: which items each machine accepts, what it turns
 * them into and how many seconds that takes. Table tests check single conversions through the
 * acceptance test, the conversion and the time lookup, mostly also that the result counts as that
 * machine's product. Counting tests then run the acceptance rules over EveryItem.Ids, so an item
 * admitted by mistake shows up even without a row of its own. The conversions form chains, since
 * cleaned items feed smelting, ingots feed pressing and plates feed sawing.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Items;

namespace Botworks.Game.Tests.Items;

public class ProcessingRulesTests
{
    /// <summary>
    /// Covers the NOONE and lenght markers as well as casts far above and below the table, so a
    /// lookup that indexed by the raw value would throw here.
    /// </summary>
    private static readonly ItemID[] OutOfTable = { ItemID.NOONE, ItemID.lenght, (ItemID)500, (ItemID)int.MinValue };

    /// <summary>
    /// MemberData needs a public static member, which is why the private array is exposed through
    /// this property.
    /// </summary>
    public static TheoryData<ItemID> ValuesOutsideTheTables => new(OutOfTable);

    [Theory]
    [MemberData(nameof(ValuesOutsideTheTables))]
    public void Values_outside_the_item_range_fail_every_test_and_read_the_defaults(ItemID id)
    {
        // No rule may throw for such a value. Acceptance tests answer false and conversions answer
        // NOONE, but times and damage answer 1, not 0, so a caller cannot recognise an unknown
        // item by its time or damage.
        Assert.False(ProcessingRules.isUncleanedItem(id));
        Assert.False(ProcessingRules.isCleanedItem(id));
        Assert.False(ProcessingRules.isSmeltable(id));
        Assert.False(ProcessingRules.isPressable(id));
        Assert.False(ProcessingRules.isSawable(id));
        // Both values of the flag are tried because each one stands for a different slicer with
        // its own list.
        Assert.False(ProcessingRules.isSliceable(id, true));
        Assert.False(ProcessingRules.isSliceable(id, false));
        Assert.False(FuelRules.isBurnable(id));
        Assert.False(CombatItemRules.isAmmo(id));
        Assert.False(CombatItemRules.isUnit(id));
        Assert.Equal(ItemID.NOONE, ProcessingRules.CleanThisItem(id));
        Assert.Equal(ItemID.NOONE, ProcessingRules.SmeltThisItem(id));
        Assert.Equal(ItemID.NOONE, ProcessingRules.PressThisItem(id));
        Assert.Equal(ItemID.NOONE, ProcessingRules.SawThisItem(id));
        Assert.Equal(1.0f, ProcessingRules.GetCleaningTimeFromItemID_inSeconds(id));
        Assert.Equal(1.0f, ProcessingRules.GetSmeltingTimeFromItemID_inSeconds(id));
        Assert.Equal(1.0f, ProcessingRules.GetPressingTimeFromItemID_inSeconds(id));
        Assert.Equal(1.0f, ProcessingRules.GetSawingTimeFromItemID_inSeconds(id));
        Assert.Equal(1.0f, FuelRules.GetBurningTimeFromItemID_inSeconds(id));
        Assert.Equal(1, CombatItemRules.GetDamageFromAmmoItemID(id));
    }

    /// <summary>
    /// Wood and palm logs clean into the same WoodLogRes but keep their own times, 2.2 and 1.8
    /// seconds, so the time belongs to the input and cannot be derived from the output.
    /// </summary>
    [Theory]
    [InlineData(ItemID.SandWithStonesRes, ItemID.SandRes, 3.0f)]
    [InlineData(ItemID.GroundWithKorniRes, ItemID.GroundRes, 3.0f)]
    [InlineData(ItemID.WoodLogDryRes, ItemID.WoodLogRes, 2.2f)]
    [InlineData(ItemID.PalmWoodLogDryRes, ItemID.WoodLogRes, 1.8f)]
    [InlineData(ItemID.CactusLogDryRes, ItemID.CactusLogRes, 1.4f)]
    [InlineData(ItemID.SticksDryRes, ItemID.SticksRes, 0.9f)]
    [InlineData(ItemID.OreGold, ItemID.OreGoldClean, 6.4f)]
    [InlineData(ItemID.OreAluminium, ItemID.OreAluminiumClean, 6.4f)]
    [InlineData(ItemID.OreIron, ItemID.OreIronClean, 6.4f)]
    [InlineData(ItemID.OreCooper, ItemID.OreCopperClean, 6.4f)]
    [InlineData(ItemID.OreCoalUnclean, ItemID.OreCoalClean, 4.0f)]
    public void Cleaning_table(ItemID input, ItemID output, float seconds)
    {
        Assert.True(ProcessingRules.isUncleanedItem(input));
        Assert.Equal(output, ProcessingRules.CleanThisItem(input));
        // The comparison has no tolerance, so the rule has to return exactly the float given in
        // the row.
        Assert.Equal(seconds, ProcessingRules.GetCleaningTimeFromItemID_inSeconds(input));
        Assert.True(ProcessingRules.isCleanedItem(output));
    }

    [Fact]
    public void Exactly_eleven_items_are_uncleaned_and_ten_are_cleaned()
    {
        // GroundRes is cleaned but nothing smelts it, and PalmWood cleans into the same log as wood.
        Assert.Equal(11, EveryItem.Ids.Count(ProcessingRules.isUncleanedItem));
        // Eleven inputs give ten outputs because two of them share WoodLogRes. Adding a cleaning
        // recipe changes the first count, and this one too if its output is new.
        Assert.Equal(10, EveryItem.Ids.Count(ProcessingRules.isCleanedItem));
        // SandRes is already clean, so it has no cleaning time of its own and reads the default.
        Assert.Equal(1.0f, ProcessingRules.GetCleaningTimeFromItemID_inSeconds(ItemID.SandRes));
    }

    /// <summary>
    /// All five inputs are outputs of the cleaning table. Glass, for example, takes 3.0 seconds to
    /// clean the sand and 9.0 to smelt it, 12 in all.
    /// </summary>
    [Theory]
    [InlineData(ItemID.SandRes, ItemID.Glass, 9.0f)]
    [InlineData(ItemID.OreCopperClean, ItemID.CopperIngot, 5.0f)]
    [InlineData(ItemID.OreIronClean, ItemID.IronIngot, 7.0f)]
    [InlineData(ItemID.OreGoldClean, ItemID.GoldIngot, 4.8f)]
    [InlineData(ItemID.OreAluminiumClean, ItemID.AluminiumIngot, 3.0f)]
    public void Smelting_table(ItemID input, ItemID output, float seconds)
    {
        Assert.True(ProcessingRules.isSmeltable(input));
        Assert.Equal(output, ProcessingRules.SmeltThisItem(input));
        Assert.Equal(seconds, ProcessingRules.GetSmeltingTimeFromItemID_inSeconds(input));
        Assert.True(ProcessingRules.isSmeltedProduct(output));
    }

    [Fact]
    public void Only_the_five_smelting_inputs_are_smeltable()
    {
        // The table shows that five items are accepted; the count shows that there is no sixth.
        Assert.Equal(5, EveryItem.Ids.Count(ProcessingRules.isSmeltable));
        // Clean coal is the near miss: it comes out of cleaning like the ores, yet it is not
        // smelted.
        Assert.False(ProcessingRules.isSmeltable(ItemID.OreCoalClean));
        Assert.Equal(5, EveryItem.Ids.Count(ProcessingRules.isSmeltedProduct));
    }

    /// <summary>
    /// The first and last rows are refused, and for them the conversion gives NOONE and the time
    /// its default of 1.0, the same answers as for values outside the item range.
    /// </summary>
    [Theory]
    [InlineData(ItemID.PomidorCuted, ItemID.NOONE, false, 1.0f)]
    [InlineData(ItemID.IronIngot, ItemID.IronPlate, true, 10.0f)]
    [InlineData(ItemID.CopperIngot, ItemID.CopperPlate, true, 8.0f)]
    [InlineData(ItemID.AluminiumIngot, ItemID.AluminiumPlate, true, 5.0f)]
    [InlineData(ItemID.GoldIngot, ItemID.GoldPlate, true, 3.6f)]
    [InlineData(ItemID.AssemblingMachineT1, ItemID.NOONE, false, 1.0f)]
    public void Pressing_takes_exactly_the_four_ingots(ItemID input, ItemID output, bool pressable, float seconds)
    {
        Assert.Equal(pressable, ProcessingRules.isPressable(input));
        Assert.Equal(output, ProcessingRules.PressThisItem(input));
        Assert.Equal(seconds, ProcessingRules.GetPressingTimeFromItemID_inSeconds(input));
    }

    /// <summary>
    /// The metal rows end the longest chain. Iron takes 6.4 seconds to clean, 7.0 to smelt, 10.0 to
    /// press and 13.0 to saw, 36.4 in all from OreIron to IronReyka.
    /// </summary>
    [Theory]
    [InlineData(ItemID.WoodLogRes, ItemID.WoodBoardsRes, 3.0f)]
    [InlineData(ItemID.CactusLogRes, ItemID.CactusCuted, 2.2f)]
    [InlineData(ItemID.SticksRes, ItemID.SticksReyka, 1.6f)]
    [InlineData(ItemID.IronPlate, ItemID.IronReyka, 13.0f)]
    [InlineData(ItemID.CopperPlate, ItemID.CopperReyka, 8.0f)]
    [InlineData(ItemID.AluminiumPlate, ItemID.AluminiumReyka, 6.3f)]
    [InlineData(ItemID.GoldPlate, ItemID.GoldReyka, 5.2f)]
    public void Saw_machine_table(ItemID input, ItemID output, float seconds)
    {
        Assert.True(ProcessingRules.isSawable(input));
        // Neither slicer may take a saw input, whatever the flag, which keeps the saw's list apart
        // from both slicer lists.
        Assert.False(ProcessingRules.isSliceable(input, true) || ProcessingRules.isSliceable(input, false));
        Assert.Equal(output, ProcessingRules.SawThisItem(input));
        Assert.Equal(seconds, ProcessingRules.GetSawingTimeFromItemID_inSeconds(input));
        Assert.True(ProcessingRules.isSawnOrSlicedProduct(output));
    }

    /// <summary>
    /// The flag picks the slicer: true for apple, orange and watermelon, false for beet, carrot and
    /// tomato. Each row also tries the opposite flag, so produce listed under both would fail.
    /// </summary>
    [Theory]
    [InlineData(ItemID.Beet, false, ItemID.BeetCutted, 2.1f)]
    [InlineData(ItemID.Carrot, false, ItemID.CarrotCuted, 2.4f)]
    [InlineData(ItemID.Tomato, false, ItemID.PomidorCuted, 1.9f)]
    [InlineData(ItemID.Apple, true, ItemID.AppleCutted, 2.0f)]
    [InlineData(ItemID.Orange, true, ItemID.OrangeCutted, 1.8f)]
    [InlineData(ItemID.Watermelon, true, ItemID.WatermelonCutted, 4.8f)]
    public void Each_slicer_takes_only_its_own_produce(ItemID input, bool isFruit, ItemID output, float seconds)
    {
        Assert.True(ProcessingRules.isSliceable(input, isFruit));
        Assert.False(ProcessingRules.isSliceable(input, !isFruit));
        Assert.False(ProcessingRules.isSawable(input));
        // SawThisItem and its time lookup serve the slicers too and are not told which machine
        // asks. They answer even though isSawable is false, so the acceptance tests alone keep the
        // machines apart.
        Assert.Equal(output, ProcessingRules.SawThisItem(input));
        Assert.Equal(seconds, ProcessingRules.GetSawingTimeFromItemID_inSeconds(input));
        Assert.True(ProcessingRules.isSawnOrSlicedProduct(output));
    }

    [Fact]
    public void Sawing_and_slicing_admit_nothing_beyond_their_tables()
    {
        Assert.Equal(7, EveryItem.Ids.Count(ProcessingRules.isSawable));
        Assert.Equal(3, EveryItem.Ids.Count(id => ProcessingRules.isSliceable(id, true)));
        Assert.Equal(3, EveryItem.Ids.Count(id => ProcessingRules.isSliceable(id, false)));
        Assert.False(ProcessingRules.isSliceable(ItemID.Cocos, true));
        // CocosPart is a sawn product for the output selector although no machine makes it.
        Assert.True(ProcessingRules.isSawnOrSlicedProduct(ItemID.CocosPart));
        // Seven sawn and six sliced outputs are all different and make 13; CocosPart is the
        // fourteenth.
        Assert.Equal(14, EveryItem.Ids.Count(ProcessingRules.isSawnOrSlicedProduct));
    }

    /// <summary>
    /// Both ends, IronPlate and GoldPlate, count as plates, while an ingot and the cooking pot do
    /// not.
    /// </summary>
    [Theory]
    [InlineData(ItemID.IronIngot, false)]
    [InlineData(ItemID.IronPlate, true)]
    [InlineData(ItemID.GoldPlate, true)]
    [InlineData(ItemID.IronCookingPot, false)]
    public void Plates_are_the_range_from_iron_to_gold(ItemID id, bool isPlate) =>
        Assert.Equal(isPlate, ProcessingRules.isPlate(id));
}
