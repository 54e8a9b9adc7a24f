/*
 * Checks the hand-over between machines and belts in both directions. Directions are numbers from
 * 0 to 3 that serve both as building variant and as index of a block step, so a machine and its
 * belt can be lined up by one value. The tests build the machine and the belt, run frames so that
 * they connect, and then look at the belt's items, the containers and the connection. Where a
 * machine needs power, Feed supplies it before time runs.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Logistics;
using Botworks.Game.Power;
using Botworks.Game.Production;
using Botworks.Game.Tests.Power;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Production;

/// <summary>Machines and extractors on belts: products leave one a frame onto the belt in front, raw items come off the belt behind.</summary>
public sealed class BeltLineTests
{
    /// <summary>
    /// Machines stand here, and the belts and chests are placed by counting steps from it; a
    /// negative count lies behind the machine.
    /// </summary>
    private static readonly Vec2 Origin = PowerWorld.Spot(0);

    /// <summary>The block <paramref name="steps"/> steps from the origin in direction <paramref name="d"/>.</summary>
    private static Vec2 Along(int d, int steps) => Origin + GhostVariants.BeltSteps[d] * steps;

    [Theory]
    [InlineData(ItemID.OreDrillTier1, 0, "", ItemID.OreIron)]
    [InlineData(ItemID.OreDrillTier1, 3, "", ItemID.OreIron)]
    [InlineData(ItemID.CleanerTier1, 1, "OreCooper:3", ItemID.OreCopperClean)]
    [InlineData(ItemID.SawMachineTier1, 2, "CactusLogRes:2", ItemID.CactusCuted)]
    [InlineData(ItemID.ForgeTier1, 3, "SandRes:2 WoodLogRes:1", ItemID.Glass)]
    public void Products_ride_the_belt_in_front_into_a_chest(ItemID kind, int d, string stacks, ItemID product)
    {
        using var world = new ProductionWorld();
        // A drill has no input stacks. Its product comes from the ore object in its own block,
        // which holds plenty for the eight seconds.
        if (kind == ItemID.OreDrillTier1)
            world.Object(ObjectID.OreIron, 0, resources: 100);
        BuildigInfoCtrl producer = world.Build<BuildigInfoCtrl>(kind, Origin, stacks, d);
        // The forge carries no electric node, so there is nothing to feed.
        if (producer.myConnectorElectric != null)
            world.Feed(producer, 1f);
        // The belt comes last: a new belt connects to the chest ahead and lets the producer behind connect to it.
        BuildigInfoCtrl chest = world.Build<BuildigInfoCtrl>(ItemID.ChestTier1, Along(d, 2));
        world.Build<ConveyorCtrl>(ItemID.ConveyorBeltTier1, Along(d, 1), variant: d);

        world.Seconds(8f);

        // At least one product is enough, since the machines differ in speed; on failure the
        // message lists what the chest holds.
        Assert.True(ProductionWorld.Count(chest.myItemsContainer!, product) >= 1, ProductionWorld.Contents(chest.myItemsContainer!));
        // A belt running the same way as the producer takes items at its very start.
        Assert.Equal(0f, producer.GetBehaviour<IBeltFeeder>()!.startTransitionTimeConveyor);
    }

    [Fact]
    public void A_drill_feeding_a_belt_from_the_side_puts_its_ore_on_the_belt_s_middle()
    {
        using var world = new ProductionWorld();
        world.Object(ObjectID.OreCoal, 0, resources: 100);
        DrillTier1Ctrl drill = world.Build<DrillTier1Ctrl>(ItemID.OreDrillTier1, Origin, variant: 0);
        world.Feed(drill, 1f);
        // Variant 1 runs across the drill's direction 0, so the drill meets the belt's side and
        // not its start.
        ConveyorCtrl belt = world.Build<ConveyorCtrl>(ItemID.ConveyorBeltTier1, Along(0, 1), variant: 1);

        world.SecondsUntil(() => belt.itemsOnConveyor.Count > 0, 5f);

        Assert.Equal(0.5f, drill.startTransitionTimeConveyor);
        // The run stops once an item is on the belt, so it can have moved only a little from the
        // middle; 0.05 allows for that.
        Assert.InRange(belt.itemsOnConveyor[0].transitionTime, 0.5f, 0.55f);
        Assert.Empty(drill.myContainer!.itemsList);
    }

    [Fact]
    public void A_forge_fed_along_a_belt_smelts_what_the_belt_brings()
    {
        using var world = new ProductionWorld();
        const int d = 2;
        ForgeCtrl forge = world.Build<ForgeCtrl>(ItemID.ForgeTier1, Origin, variant: d);
        ConveyorCtrl belt = world.Build<ConveyorCtrl>(ItemID.ConveyorBeltTier1, Along(d, -1), variant: d);
        // The belt needs frames to find the forge ahead. An item added earlier could reach the end
        // before there is a connection.
        world.Frames(2);
        Assert.True(belt.connector!.isConnected);

        // Fuel goes first and the ore half a second later, by which time the log has moved on and
        // left room at the start of the belt.
        belt.AddItem(ItemID.WoodLogRes, false, null, 0f);
        world.Seconds(0.5f);
        belt.AddItem(ItemID.OreCopperClean, false, null, 0f);
        world.Seconds(5f);

        // The ingot alone is left, so log and ore were both used up. With no belt in front it
        // stays in the forge.
        Assert.Equal("CopperIngot:1", ProductionWorld.Contents(forge.myContainer!));
        Assert.Empty(belt.itemsOnConveyor);
    }

    [Theory]
    [InlineData(ItemID.SawMachineTier1, 1, false)]
    [InlineData(ItemID.PressMachineT1, 3, false)]
    [InlineData(ItemID.ForgeTier1, 1, true)]
    [InlineData(ItemID.CleanerTier1, 1, true)]
    public void A_belt_from_the_side_feeds_only_a_machine_that_takes_items_there(ItemID kind, int beltFrom, bool fed)
    {
        using var world = new ProductionWorld();
        world.Build<Behaviour>(kind, Origin, variant: 0);
        // The belt comes in across the machine's facing, from the block on its side.
        ConveyorCtrl belt = world.Build<ConveyorCtrl>(ItemID.ConveyorBeltTier1, Along((beltFrom + 2) % 4, 1), variant: beltFrom);
        world.Frames(2);

        Assert.Equal(fed, belt.connector!.isConnected);
    }

    [Fact]
    public void A_press_leaves_a_second_ingot_of_a_kind_waiting_on_the_belt()
    {
        using var world = new ProductionWorld();
        const int d = 1;
        // The press is given no power, so the first ingot stays in its container unpressed and
        // keeps the place for its kind taken.
        PressCtrl press = world.Build<PressCtrl>(ItemID.PressMachineT1, Origin, variant: d);
        ConveyorCtrl belt = world.Build<ConveyorCtrl>(ItemID.ConveyorBeltTier1, Along(d, -1), variant: d);
        belt.AddItem(ItemID.IronIngot, false, null, 0f);
        world.Seconds(0.5f);
        belt.AddItem(ItemID.IronIngot, false, null, 0f);

        world.Seconds(2f);

        Assert.Equal("IronIngot:1", ProductionWorld.Contents(press.myContainer!));
        // The second ingot must neither enter the press nor get lost, so exactly one item is left
        // on the belt.
        ItemOnConveyor waiting = Assert.Single(belt.itemsOnConveyor);
        Assert.Equal(ItemID.IronIngot, waiting.itemID);
    }

    [Fact]
    public void A_machine_with_an_item_and_a_full_belt_in_front_rests()
    {
        using var world = new ProductionWorld();
        const int d = 0;
        CleanerCtrl cleaner = world.Build<CleanerCtrl>(ItemID.CleanerTier1, Origin, "OreIron:1", d);
        // The cleaner has its full power, so only the blocked belt can be the reason for its rest.
        world.Feed(cleaner, 1f);
        ConveyorCtrl belt = world.Build<ConveyorCtrl>(ItemID.ConveyorBeltTier1, Along(d, 1), variant: d);
        // The items go straight into the list, spaced back from the front end at 1 by the belt's
        // own distance, so the belt is full before the first frame.
        for (int i = 0; i < belt.maxItemsCountOnConveyor; i++)
            belt.itemsOnConveyor.Add(new ItemOnConveyor(null, ItemID.StoneRes) { transitionTime = 1f - i * belt.distanceBetwenItems });
        world.Seconds(0.5f);

        // The ore has been taken up but its product has nowhere to go, so the item is kept and the
        // machine stops working on it.
        Assert.NotNull(cleaner.currentItemInProcess);
        Assert.False(cleaner.isCanWork);
        Assert.False(cleaner.isCleaning);
    }
}
