/*
 * Builds the reference base through SavedGame and checks its make-up against ReferenceBaseValues,
 * that a saved and continued base saves to the same bytes, and that two equal runs end alike.
 * Games advance by a counted number of frames, so that runs can be compared. Save, the conveyor
 * counter and the inventory are reached through static members, so a game's results are taken
 * before the next game is built.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Content.Scenarios;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Logistics;
using Botworks.Game.Persistence;
using Botworks.Game.Power;
using Botworks.Game.Tests.Persistence;
using Botworks.Game.World;

namespace Botworks.Game.Tests.Content.Scenarios;

/// <summary>The reference base a new game builds by itself after the starting base.</summary>
public sealed class ReferenceBaseTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the folder is asked for anew each
    /// time and removed in Dispose.
    /// </summary>
    private readonly string _dataDir = SavedGame.NewDataDir();

    public void Dispose() => SavedGame.RemoveDataDir(_dataDir);

    private static List<BuildigInfoCtrl> Buildings(SavedGame game)
    {
        var all = new List<BuildigInfoCtrl>();
        game.scene.FindAll(all);
        return all;
    }

    [Fact]
    public void The_base_stands_at_its_size_every_kind_on_its_place_and_its_networks_within_their_power()
    {
        var game = new SavedGame(_dataDir, newGame: true, scenario: ScenarioNames.ReferenceBase);
        game.Frames(3);
        List<BuildigInfoCtrl> buildings = Buildings(game);
        int Count(ItemID kind) => buildings.Count(b => b.createdFromItemID == kind);

        // Belts may number fewer than the listed value, down to 1900, but not more; the kinds
        // below must match exactly.
        Assert.InRange(Count(ItemID.ConveyorBeltTier1), 1900, ReferenceBaseValues.Belts);
        Assert.Equal(ReferenceBaseValues.Generators, Count(ItemID.BioGeneratorTier1));
        Assert.Equal(ReferenceBaseValues.Pillars, Count(ItemID.ElectricStolbTier1));
        Assert.Equal(ReferenceBaseValues.EnemySpawners, Count(ItemID.EnemySpawnerL1));
        Assert.Equal((ReferenceBaseValues.Splitters, ReferenceBaseValues.Mergers), (Count(ItemID.SpliterTier1), Count(ItemID.MergerTier1)));
        // The starting base's turrets hold more; one near an enemy may have fired already.
        List<BuildigInfoCtrl> loaded = buildings.Where(b => b.createdFromItemID == ItemID.Turel_T1
            && b.myItemsContainer!.GetTotalCountOfItem(ReferenceBaseValues.TurretAmmo) is > 0 and <= GhostPlacement.TurretStartingAmmo).ToList();
        // At least, not exactly: a starting turret that has fired its store down to
        // TurretStartingAmmo or less passes the filter too.
        Assert.True(loaded.Count >= ReferenceBaseValues.Turrets, loaded.Count + " loaded turrets");
        Assert.Equal(ReferenceBaseValues.Machines, ReferenceBaseValues.MachineKinds.Sum(Count));
        // The sum above could hide a missing kind behind a surplus of another, so each kind is
        // also held to a minimum.
        Assert.All(ReferenceBaseValues.MachineKinds, kind => Assert.True(Count(kind) > 30, kind + " is short"));
        Assert.Equal(ReferenceBaseValues.Extractors, ReferenceBaseValues.ExtractorKinds.Sum(k => Count(k.extractor)));
        Assert.All(ReferenceBaseValues.ExtractorKinds, k => Assert.True(Count(k.extractor) > 10, k.extractor + " is short"));
        foreach ((ItemID extractor, ObjectID works) in ReferenceBaseValues.ExtractorKinds)
        {
            Assert.All(buildings.Where(b => b.createdFromItemID == extractor), b =>
            {
                // The extractor's block also holds the object it works on, which must be of the
                // kind paired with that extractor.
                BlockCtrl block = BuildingsOnBlocks.BlockOf(b)!;
                UpperObjectCtrl upper = block.objectOnMe!.GetBehaviour<UpperObjectCtrl>()!;
                Assert.Equal(works, upper.myObjectID);
            });
        }
        // A network that needs more than it makes gives nothing: each one's needs fit its generator's lowest output.
        var nodes = new List<ElectricItemCtrl>();
        game.scene.FindAll(nodes);
        // Many nodes share one group, so Distinct leaves one entry for each network, and nodes
        // without a group drop out.
        List<ElectricGroup> networks = nodes.Select(ElectricCtrl.GroupOf).Where(g => g != null).Distinct().ToList()!;
        Assert.Equal(ReferenceBaseValues.Generators, networks.Count);
        Assert.All(networks, g =>
        {
            // The group is a list of lists, flattened here to add up its consumers. The lower
            // bound of 1 rejects a network that feeds nothing.
            int needs = g.electricGroupList.SelectMany(l => l).Where(n => !n.isGenerator).Sum(n => n.wattsINeeded);
            Assert.InRange(needs, 1, ReferenceBaseWiring.LowestOutput);
        });
        // A consumer counts as powered when its group holds a generator. The upper bound is all
        // machines and extractors together; 250 of them are enough.
        int powered = nodes.Count(n => !n.isGenerator && ElectricCtrl.GroupOf(n) is { } g && g.electricGroupList.Any(l => l.Any(x => x.isGenerator)));
        Assert.InRange(powered, 250, ReferenceBaseValues.Machines + ReferenceBaseValues.Extractors);
        // Built from the player's hand, one item at a time: nothing is left over and nothing stays selected.
        Assert.Equal(StartingBase.PlayerItems.Select(i => (i.item, i.count)),
            InventoryCtrl.thisCtrl!.quickSlots.Where(s => s.count > 0).Select(s => (s.myItemID, s.count)));
        Assert.Null(InventoryCtrl.currentSelectedQSlot);
    }

    [Fact]
    public void The_running_base_is_saved_continued_and_saved_to_the_same_bytes_and_its_loops_go_on()
    {
        var first = new SavedGame(_dataDir, newGame: true, scenario: ScenarioNames.ReferenceBase);
        // The base runs first so that the save catches items under way on the belts, not just a
        // fresh layout.
        first.Frames(300);
        Assert.True(ConveyorCtrl.itemsHandedOn > 1000, "the loops carry their items round");
        byte[] saved = SavedGame.Save();

        // Without newGame, this game shares only the folder with the first, and Continue loads
        // what was saved there.
        var second = new SavedGame(_dataDir);
        Assert.True(second.Continue(), second.debugText);
        // Saved before any frame runs, since a single step would move items and change the bytes.
        byte[] savedAgain = SavedGame.Save();
        second.Frames(60);

        Assert.Equal(saved, savedAgain);
        Assert.True(ConveyorCtrl.itemsHandedOn > 100, "the continued loops go on");
    }

    [Fact]
    public void Two_runs_from_the_same_seed_end_in_the_same_world()
    {
        var first = new SavedGame(_dataDir, newGame: true, scenario: ScenarioNames.ReferenceBase);
        first.Frames(600);
        byte[] firstWorld = SavedGame.Save();

        var second = new SavedGame(_dataDir, newGame: true, scenario: ScenarioNames.ReferenceBase);
        // The frame count must equal the first run's, or the two saves would show different
        // moments.
        second.Frames(600);

        Assert.Equal(firstWorld, SavedGame.Save());
    }
}
