using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Production;
using Botworks.Game.Tests.Foundation;
using Botworks.Platform.Noise;

namespace Botworks.Game.Tests.Production;

/// <summary>Machines and extractors at work cost no allocation per frame, items started and finished included.</summary>
public sealed class ProductionFrameAllocationTests
{
    // The first leaves come 2.28 s after the stacks opened, the timing once suspected of stalling the machines.
    private const int LeavesSeed = 6;

    [Fact]
    public void Frames_of_working_machines_and_extractors_allocate_nothing()
    {
        using var world = new ProductionWorld();
        var machines = new List<ProcessingMachineCtrl>
        {
            world.Build<CleanerCtrl>(ItemID.CleanerTier1, -10, "SticksDryRes:200"),
            world.Build<PressCtrl>(ItemID.PressMachineT1, -8, "IronIngot:1"),
            world.Build<SawMachineCtrl>(ItemID.SawMachineTier1, -6, "SticksRes:200"),
            world.Build<SawMachineCtrl>(ItemID.VegetableSlicer_T1, -4, "Tomato:200"),
            world.Build<ForgeCtrl>(ItemID.ForgeTier1, -2, "OreAluminiumClean:200 WoodLogRes:50"),
        };
        // A slow press keeps its one ingot through the whole run.
        ((PressCtrl)machines[1]).pressSpeed = 10f;
        for (int i = 0; i < 4; i++)
            world.Feed(machines[i], 1f);
        world.Object(ObjectID.OreIron, 2, resources: 500);
        world.Object(ObjectID.GrasslandBushes, 4, machineable: 500);
        var extractors = new List<ExtractorCtrl>
        {
            world.Build<DrillTier1Ctrl>(ItemID.OreDrillTier1, 2),
            world.Build<UniversalDrillCtrl>(ItemID.BushesHarvester_T1, 4),
        };
        extractors.ForEach(e => world.Feed(e, 1f));
        // Bushes' leaves come by chance; the harvester's own seeded source keeps the run the same every time.
        ((UniversalDrillCtrl)extractors[1]).random = new RandomSource(LeavesSeed);
        // The first products open their stacks and fill the effects' particle pools.
        world.Seconds(4f);
        world.SecondsUntil(() => ProductionWorld.Count(extractors[1].myContainer!, ItemID.Leaves) > 0, 60f);

        // A machine is idle for a moment between two items, so each one is watched through the frames.
        var busy = new bool[machines.Count];
        long before = ThreadAllocations.Start();
        for (int frame = 0; frame < 250; frame++)
        {
            world.Frames(1);
            for (int i = 0; i < machines.Count; i++)
                busy[i] |= machines[i].currentItemInProcess != null;
        }

        Assert.Equal(0, ThreadAllocations.Since(before));
        Assert.All(busy, Assert.True);
        Assert.All(extractors, e => Assert.True(e.isWorking));
    }

    [Fact]
    public void Frames_of_an_assembler_going_from_batch_to_batch_allocate_nothing()
    {
        using var world = new ProductionWorld();
        AssemblingCtrl assembler = world.Build<AssemblingCtrl>(ItemID.AssemblingMachineT1, 0, "OreCooper:200");
        world.Feed(assembler, 1f);
        assembler.recipe = new CraftingRecipeItem(ItemID.Wires);
        assembler.isCanStart = true;
        // The first batch opens the product's stack and fills the effect's particle pool.
        world.Seconds(2f);
        int wiresBefore = ProductionWorld.Count(assembler.myContainer!, ItemID.Wires);

        long before = ThreadAllocations.Start();
        world.Frames(250);

        Assert.Equal(0, ThreadAllocations.Since(before));
        // 0.8 s a batch of two wires: five batches in the 5 s.
        Assert.InRange(ProductionWorld.Count(assembler.myContainer!, ItemID.Wires) - wiresBefore, 10, 14);
    }
}
