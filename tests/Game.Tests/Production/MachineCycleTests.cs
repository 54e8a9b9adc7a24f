/*
 * Takes powered machines through one cycle: an input unit leaves the container and becomes the
 * item in process, its time advances with the share of power, and the products go into the
 * container if there is room. If there is none, the finished item stays in process and is tried
 * again, which is why tests read currentItemInProcess to tell waiting from done. Build fills the
 * container and Feed wires a supply with a given share of the need. Most expected times are the
 * rule's time for an item divided by the machine's speed and that share.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Power;
using Botworks.Game.Production;

namespace Botworks.Game.Tests.Production;

/// <summary>The cycle of the cleaner, press, saw and slicers: wires, power, room for the product and how many it makes.</summary>
public sealed class MachineCycleTests
{
    [Theory]
    [InlineData(ItemID.CleanerTier1, "OreIron:3", false)]
    [InlineData(ItemID.CleanerTier1, "OreIron:3", true)]
    [InlineData(ItemID.PressMachineT1, "IronIngot:1", false)]
    [InlineData(ItemID.PressMachineT1, "IronIngot:1", true)]
    [InlineData(ItemID.SawMachineTier1, "WoodLogRes:3", false)]
    [InlineData(ItemID.SawMachineTier1, "WoodLogRes:3", true)]
    [InlineData(ItemID.VegetableSlicer_T1, "Carrot:3", false)]
    [InlineData(ItemID.FruitSlicer_T1, "Apple:3", true)]
    public void A_machine_starts_an_item_only_with_a_wire(ItemID kind, string stacks, bool wired)
    {
        using var world = new ProductionWorld();
        ElectricMachineCtrl machine = world.Build<ElectricMachineCtrl>(kind, 0, stacks);
        if (wired)
            world.Feed(machine, 1f);

        // Half a second is enough to start an item but not to finish one, so the input is caught
        // while in process.
        world.Seconds(0.5f);

        Assert.Equal(wired, machine.currentItemInProcess != null);
        Assert.Equal(wired, machine.isCanWork);
        Assert.Equal(wired, machine.thisElectric!.isWorking);
        // Starting takes one unit out of the container, so the contents differ from the initial
        // stacks exactly when the machine is wired.
        Assert.Equal(wired, ProductionWorld.Contents(machine.myContainer!) != stacks);
    }

    // An iron ore takes 6.4 s by the item rules, halved by the cleaner's speed factor.
    [Theory]
    [InlineData(1f, 3.2f)]
    [InlineData(0.5f, 6.4f)]
    public void A_share_of_the_need_stretches_the_time_of_an_item(float share, float expectedSeconds)
    {
        using var world = new ProductionWorld();
        CleanerCtrl cleaner = world.Build<CleanerCtrl>(ItemID.CleanerTier1, 0, "OreIron:1");
        world.Feed(cleaner, share);

        // The clock starts right after wiring, so the measured time includes the start of the item
        // and the wait for the node's first update.
        float took = world.SecondsUntil(() => ProductionWorld.Count(cleaner.myContainer!, ItemID.OreIronClean) == 1, 10f);

        // The node learns its share at its next status update, at most 0.2 s late.
        Assert.InRange(took, expectedSeconds - 0.1f, expectedSeconds + 0.4f);
        Assert.Null(cleaner.currentItemInProcess);
        Assert.False(cleaner.isCanWork);
    }

    [Fact]
    public void At_zero_power_the_item_stays_and_nothing_progresses()
    {
        using var world = new ProductionWorld();
        CleanerCtrl cleaner = world.Build<CleanerCtrl>(ItemID.CleanerTier1, 0, "OreIron:1");
        world.Feed(cleaner, 0f);
        world.Seconds(1f);
        // The machine may advance a little before the node learns that its share is zero. That
        // progress is recorded here, and just the 3 s after it must add nothing.
        float progressed = cleaner.time;

        world.Seconds(3f);

        Assert.Equal(ItemID.OreIron, cleaner.currentItemInProcess!.id);
        Assert.Equal(progressed, cleaner.time);
        Assert.InRange(progressed, 0f, 0.4f);
        Assert.False(cleaner.isCleaning);
        Assert.False(cleaner.audioSource!.isPlaying);
        // The node still counts as working because an item is in process: the machine goes on
        // asking for power that it does not get.
        Assert.True(cleaner.thisElectric!.isWorking);
    }

    /// <summary>
    /// The stacks are counted after one ore has gone into process. Two ores and three others leave
    /// four stacks, so the product waits. Two ores and two others leave three, and a single ore
    /// empties its own stack, which also leaves three. The flag named leaves says whether the
    /// product gets out and has nothing to do with the item Leaves.
    /// </summary>
    [Theory]
    [InlineData("OreIron:2 StoneRes:1 Apple:1 Leaves:1", false)]
    [InlineData("OreIron:2 StoneRes:1 Apple:1", true)]
    [InlineData("OreIron:1 StoneRes:1 Apple:1 Leaves:1", true)]
    public void A_finished_item_waits_while_the_container_holds_four_stacks(string stacks, bool leaves)
    {
        using var world = new ProductionWorld();
        CleanerCtrl cleaner = world.Build<CleanerCtrl>(ItemID.CleanerTier1, 0, stacks);
        world.Feed(cleaner, 1f);

        // The ore takes 3.2 s, so it is finished by now, but a second one is not.
        world.Seconds(3.6f);

        Assert.Equal(leaves ? 1 : 0, ProductionWorld.Count(cleaner.myContainer!, ItemID.OreIronClean));
        if (leaves)
            return;
        Assert.Equal(ItemID.OreIron, cleaner.currentItemInProcess!.id);
        cleaner.myContainer!.RemoveItemByItemID(ItemID.Apple);
        // Two frames cannot smuggle in a second cleaning, so the clean ore that appears is the one
        // that was waiting.
        world.Frames(2);
        Assert.Equal(1, ProductionWorld.Count(cleaner.myContainer, ItemID.OreIronClean));
    }

    // The saw makes three rods of a plate; a product stack holds 250 while the connector feeds something.
    [Theory]
    [InlineData(ItemID.CleanerTier1, "OreIronClean:249 OreIron:1", true, ItemID.OreIronClean, 250)]
    [InlineData(ItemID.CleanerTier1, "OreIronClean:250 OreIron:1", true, ItemID.OreIronClean, 250)]
    [InlineData(ItemID.CleanerTier1, "OreIronClean:250 OreIron:1", false, ItemID.OreIronClean, 251)]
    [InlineData(ItemID.CleanerTier1, "OreIronClean:999 OreIron:1", false, ItemID.OreIronClean, 1000)]
    [InlineData(ItemID.CleanerTier1, "OreIronClean:1000 OreIron:1", false, ItemID.OreIronClean, 1000)]
    [InlineData(ItemID.SawMachineTier1, "IronReyka:247 IronPlate:1", true, ItemID.IronReyka, 250)]
    [InlineData(ItemID.SawMachineTier1, "IronReyka:248 IronPlate:1", true, ItemID.IronReyka, 248)]
    public void A_product_stack_stops_at_250_while_connected_and_at_1000_alone(ItemID kind, string stacks, bool connected,
        ItemID product, int expected)
    {
        using var world = new ProductionWorld();
        ElectricMachineCtrl machine = world.Build<ElectricMachineCtrl>(kind, 0, stacks);
        world.Feed(machine, 1f);
        if (connected)
        {
            // The connection is set by hand on the connector, as a connected chest is all the
            // limit of 250 depends on here.
            BuildigInfoCtrl chest = world.Build<BuildigInfoCtrl>(ItemID.ChestTier1, -3);
            machine.connector!.connectedTo = chest.gameObject;
            machine.connector.connectionInItemID = ItemID.ChestTier1;
        }

        world.Seconds(9f);

        // The product must be the first stack in the string, since its starting count is read from
        // there: "IronReyka:247 IronPlate:1" gives 247.
        int held = int.Parse(stacks.Split(' ')[0].Split(':')[1]);
        // The saw delivers all three rods or none: 247 + 3 = 250 just fits, while 248 + 3 = 251
        // does not, so the stack stays at 248.
        Assert.Equal(expected, ProductionWorld.Count(machine.myContainer!, product));
        // An unchanged count means that the product was blocked, and then the item must still be
        // in process and not lost.
        Assert.Equal(expected == held, machine.currentItemInProcess != null);
    }

    [Theory]
    [InlineData(ItemID.SawMachineTier1, "WoodLogRes:1", ItemID.WoodBoardsRes, 3)]
    [InlineData(ItemID.SawMachineTier1, "SticksRes:1", ItemID.SticksReyka, 2)]
    [InlineData(ItemID.SawMachineTier1, "GoldPlate:1", ItemID.GoldReyka, 3)]
    [InlineData(ItemID.VegetableSlicer_T1, "Carrot:1", ItemID.CarrotCuted, 1)]
    [InlineData(ItemID.FruitSlicer_T1, "Watermelon:1", ItemID.WatermelonCutted, 1)]
    [InlineData(ItemID.PressMachineT1, "CopperIngot:1", ItemID.CopperPlate, 1)]
    [InlineData(ItemID.CleanerTier1, "SandWithStonesRes:1", ItemID.SandRes, 1)]
    public void Each_finished_item_gives_the_products_of_its_machine(ItemID kind, string stacks, ItemID product, int count)
    {
        using var world = new ProductionWorld();
        ElectricMachineCtrl machine = world.Build<ElectricMachineCtrl>(kind, 0, stacks);
        world.Feed(machine, 1f);

        world.Seconds(8f);

        // Comparing the whole contents also proves that the input is used up and that no
        // by-product appears.
        Assert.Equal($"{product}:{count}", ProductionWorld.Contents(machine.myContainer!));
        Assert.False(machine.thisElectric!.isWorking);
    }

    [Theory]
    [InlineData(ItemID.VegetableSlicer_T1, "Apple:1 WoodLogRes:1")]
    [InlineData(ItemID.FruitSlicer_T1, "Carrot:1 IronPlate:1")]
    [InlineData(ItemID.SawMachineTier1, "Carrot:1 Apple:1")]
    public void A_machine_leaves_items_that_are_not_its_own(ItemID kind, string stacks)
    {
        using var world = new ProductionWorld();
        ElectricMachineCtrl machine = world.Build<ElectricMachineCtrl>(kind, 0, stacks);
        world.Feed(machine, 1f);

        world.Seconds(2f);

        // Wired and fully powered, the machine has only the kind of item as a reason to stay idle,
        // and the unchanged contents show that nothing was taken out either.
        Assert.Null(machine.currentItemInProcess);
        Assert.Equal(stacks, ProductionWorld.Contents(machine.myContainer!));
    }

    [Fact]
    public void The_press_head_comes_down_during_the_stroke_and_is_raised_when_work_stops()
    {
        using var world = new ProductionWorld();
        PressCtrl press = world.Build<PressCtrl>(ItemID.PressMachineT1, 0, "GoldIngot:1");
        world.Feed(press, 1f);
        // Gold takes 3.6 s by the rules, 1.8 s in this press.
        var heads = new List<(float progress, bool down)>();
        // At 0.02 s a frame this is 2.2 s, which covers the 1.8 s stroke and a late start.
        for (int frame = 0; frame < 110; frame++)
        {
            world.Frames(1);
            if (press.isPressing)
                heads.Add((press.progress, press.sprRendPartTwo!.sprite == press.sprWorking));
        }

        // Needed beside the next check, which would also pass with an empty list or with a head
        // that never moved if no sample fell inside the stroke.
        Assert.Contains(heads, h => h.down);
        // The head is down after StrokeStart up to and including StrokeEnd, and up in every other
        // sampled frame.
        Assert.All(heads, h => Assert.Equal(h.progress > PressCtrl.StrokeStart && h.progress <= PressCtrl.StrokeEnd, h.down));
        Assert.Same(press.sprStd, press.sprRendPartTwo!.sprite);
        Assert.Equal("GoldPlate:1", ProductionWorld.Contents(press.myContainer!));
    }

    [Fact]
    public void The_saw_shows_its_effect_only_while_it_works_in_view()
    {
        using var world = new ProductionWorld();
        // Five logs keep the saw busy through the whole test, so the effect cannot stop for lack
        // of work.
        SawMachineCtrl saw = world.Build<SawMachineCtrl>(ItemID.SawMachineTier1, 0, "WoodLogRes:5");
        world.Feed(saw, 1f);
        world.Seconds(0.5f);
        Assert.True(saw.isSpliting);
        Assert.True(saw.workingFX!.isPlaying);
        Assert.True(saw.audioSource!.isPlaying);

        // Moving the camera away changes nothing about the saw itself, so the effect must react to
        // the view alone, and start again when the camera returns.
        world.power.world.camera.transform.position = new Botworks.Platform.Maths.Vec2(500f, 500f);
        world.Frames(2);
        Assert.False(saw.workingFX.isPlaying);

        world.power.world.camera.transform.position = saw.transform.position;
        world.Frames(2);
        Assert.True(saw.workingFX.isPlaying);
    }
}
