using Botworks.Game.Foundation;
using Botworks.Game.Tests.Foundation;

namespace Botworks.Game.Tests.Items;

public class InventoryAddingTests : FreshGameStateTest
{
    private const string FullInventory = "StoneRes:1000 StoneRes:1000";

    [Theory]
    // A batch goes whole into one place and is never split.
    [InlineData("_ _", "", 1001, true, false, "_ _", "")]
    [InlineData("_ _", "", 1000, true, true, "WoodLogRes:1000 _", "")]
    // The first slot of the kind with room wins over an empty slot met before it.
    [InlineData("WoodLogRes:995 _ WoodLogRes:10", "", 10, true, true, "WoodLogRes:995 _ WoodLogRes:20", "")]
    // No slot of the kind has room: the first empty slot takes the batch.
    [InlineData("WoodLogRes:995 _ _", "", 10, true, true, "WoodLogRes:995 WoodLogRes:10 _", "")]
    // Slots full: the first inventory stack with room, else a new stack.
    [InlineData("SandRes:1", "WoodLogRes:995 WoodLogRes:990", 10, true, true, "SandRes:1", "WoodLogRes:995 WoodLogRes:1000")]
    [InlineData("SandRes:1", "WoodLogRes:995", 10, true, true, "SandRes:1", "WoodLogRes:995 WoodLogRes:10")]
    // Without slots even an empty slot is left alone.
    [InlineData("_", "", 10, false, true, "_", "WoodLogRes:10")]
    // Inventory at its size with no stack that has room: refused.
    [InlineData("SandRes:1", FullInventory, 10, true, false, "SandRes:1", FullInventory)]
    public void One_batch_goes_to_the_first_slot_or_stack_with_room(
        string slots, string stacks, int batch, bool useSlots, bool expected, string slotsAfter, string stacksAfter)
    {
        var fixture = new InventoryFixture(slots, stacks, inventorySize: 2);

        bool result = fixture.inventory.TryToAddItemByItemID(ItemID.WoodLogRes, batch, useSlots);

        Assert.Equal((expected, slotsAfter, stacksAfter), (result, fixture.Slots, fixture.Stacks));
    }

    [Theory]
    // Partial stacks first, then a new stack for the rest.
    [InlineData("_", "StoneRes:990 StoneRes:1000", 3, 15, false, true, 0, "_", "StoneRes:1000 StoneRes:1000 StoneRes:5")]
    // Partial slots of the kind are filled before new stacks are opened.
    [InlineData("StoneRes:998 _", "StoneRes:999", 3, 10, true, true, 0, "StoneRes:1000 _", "StoneRes:1000 StoneRes:7")]
    [InlineData("StoneRes:998 _", "StoneRes:999", 3, 10, false, true, 0, "StoneRes:998 _", "StoneRes:1000 StoneRes:9")]
    // The size is tested once: one call may take the inventory past it.
    [InlineData("_", "SandRes:1", 2, 2500, false, true, 0, "_", "SandRes:1 StoneRes:1000 StoneRes:1000 StoneRes:500")]
    // At its size with nothing partial, and no slots allowed: nothing happens.
    [InlineData("_", "SandRes:1 StoneRes:1000", 2, 15, false, false, 15, "_", "SandRes:1 StoneRes:1000")]
    // At its size with slots: the whole rest goes into the first empty slot, even above a stack's worth.
    [InlineData("SandRes:1 _ _", "SandRes:1 StoneRes:1000", 2, 2500, true, true, 0, "SandRes:1 StoneRes:2500 _", "SandRes:1 StoneRes:1000")]
    // What fits in partial stacks is placed, the rest is reported.
    [InlineData("SandRes:1", "SandRes:1 StoneRes:995", 2, 15, true, true, 10, "SandRes:1", "SandRes:1 StoneRes:1000")]
    // Nothing to add is never a success.
    [InlineData("_", "StoneRes:5", 3, 0, false, false, 0, "_", "StoneRes:5")]
    [InlineData("_", "StoneRes:5", 3, 0, true, false, 0, "_", "StoneRes:5")]
    public void Any_amount_spreads_over_stacks_then_slots_then_new_stacks(
        string slots, string stacks, int inventorySize, int count, bool useSlots,
        bool expected, int expectedRest, string slotsAfter, string stacksAfter)
    {
        var fixture = new InventoryFixture(slots, stacks, inventorySize);
        int rest = count;

        bool result = fixture.inventory.TryToAddItemByItemID(ItemID.StoneRes, ref rest, useSlots);

        Assert.Equal((expected, expectedRest, slotsAfter, stacksAfter), (result, rest, fixture.Slots, fixture.Stacks));
    }

    [Theory]
    [InlineData(ObjectID.GrasslandTree, true, ItemID.WoodLogDryRes)]
    [InlineData(ObjectID.AppleTree, false, ItemID.Apple)]
    public void Gathering_a_resource_object_adds_what_it_yields_to_the_slots_first(ObjectID obj, bool isGathering, ItemID yielded)
    {
        var fixture = new InventoryFixture("_");

        Assert.True(fixture.inventory.TryToAddItemFromResourceObject(obj, isGathering, 3));

        Assert.Equal($"{yielded}:3", fixture.Slots);
    }
}
