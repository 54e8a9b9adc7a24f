/*
 * Checks the starting base, first ore deposit and starting items of a new world by running the
 * assembled game. Run builds the scene with a seed and a quarter-turn and steps it headlessly for
 * a few frames; the helpers then read the result from Scene.Active and static game state, so Run
 * must come first in each test. BaseBuildings collects the buildings near the centre, At picks one
 * by place, and Pieces, Contents and Robot turn the rest into text that can be compared. The
 * constructor and Dispose reset shared state around each case.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Content.Scene;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Persistence;
using Botworks.Game.Tests.Items;
using Botworks.Game.World;
using Botworks.Platform.Files;
using Botworks.Platform.Hosting;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.World;

using Scene = Botworks.Platform.Scenes.Scene;

/// <summary>The starting base of a new world, built on the assembled game's first chunk.</summary>
public sealed class StartingBaseTests : IDisposable
{
    // A seed whose placement noise finds a block for every one of the nine pieces.
    private const int EveryPieceSeed = 294;

    /// <summary>
    /// A new name for each instance, and xUnit creates an instance per test case, so no case finds
    /// the saves of another.
    /// </summary>
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "botworks-base-" + Guid.NewGuid().ToString("N"));

    public StartingBaseTests() => GameState.ResetAll();

    /// <summary>
    /// Persistent data and input are static and outlive the instance, so both are reset, the folder
    /// being let go before it is deleted. The existence check is needed because Directory.Delete
    /// throws on a missing folder.
    /// </summary>
    public void Dispose()
    {
        PersistentData.UseFolder(null);
        Input.state = new InputState();
        if (Directory.Exists(_dataDir))
            Directory.Delete(_dataDir, true);
    }

    [Fact]
    public void A_seeded_new_world_gets_every_piece_with_its_contents_on_cleared_dry_ground_around_the_centre()
    {
        Run(EveryPieceSeed, 0);
        Vec2 centre = GeneratorCtrl.centerOfWorld;
        List<BuildigInfoCtrl> buildings = BaseBuildings(centre);

        // The fixed four by their places, the nine pieces by what they are and hold.
        Assert.Equal(ItemID.TeleporterTier1, At(buildings, centre).createdFromItemID);
        Assert.Equal(ItemID.PlayerSpawner, At(buildings, centre + new Vec2(-1.8f, 0f)).createdFromItemID);
        BuildigInfoCtrl terminal = At(buildings, centre + new Vec2(3.6f, 0f));
        Assert.Equal(ItemID.CraftTerminalTier1, terminal.createdFromItemID);
        Assert.False(terminal.destroyable);
        Assert.Equal("OreIron:18 Wires:50", Contents(terminal));
        // Which piece lands on which block depends on the seed, so the descriptions are sorted
        // ordinally and compared as a whole. This list must stay in ordinal order too.
        Assert.Equal(
            new[]
            {
                "CapsuleTier1 OreCooper:10 OreIron:14 PlasmaCell:150 PlayersUnitsSpawner:2",
                "CapsuleTier1 OreDrillTier1:1 OreIron:20",
                "CapsuleTier1 Wires:20 PlasmaCell:500 Turel_T1:3",
                // Each spawner has made its robot from one of its items in the first frames.
                "PlayersUnitsSpawner BattleRobot:1 made BattleRobot",
                "PlayersUnitsSpawner BattleRobot:1 made BattleRobot",
                "PlayersUnitsSpawner HealerRobot:2 made HealerRobot",
                "Turel_T1 PlasmaCell:300",
                "Turel_T1 PlasmaCell:300",
                "Turel_T1 PlasmaCell:300",
            },
            Pieces(buildings).Select(b => b.createdFromItemID + " " + Contents(b) + Robot(b)).Order(StringComparer.Ordinal));
        foreach (BuildigInfoCtrl piece in Pieces(buildings))
        {
            // Pieces must lie more than 2 from the centre; the small addition turns the inclusive
            // lower bound into a strict one. The outer radius itself is allowed.
            Assert.InRange(Vec2.Distance(piece.transform.position, centre), 2f + 1e-4f, Constants.STARTING_AREA_RADIUS);
            // Unit spawners leave their block walkable, while capsules and turrets close it.
            Assert.Equal(piece.createdFromItemID == ItemID.PlayersUnitsSpawner, BlockOf(piece).isWalkable);
        }

        // Only the ore deposit stands on the ground within reach, nothing is water, and all of it is registered.
        foreach (BlockCtrl block in BlocksWithin(centre, Constants.STARTING_AREA_RADIUS))
        {
            Assert.NotEqual(BiomID.waterBlock, block.myBiom);
            // The ore's place is fixed relative to the centre, about 5.3 away. The equality below
            // works both ways: this block must carry an object and the others must not.
            bool oreBlock = StartingBase.IsAt(block.transform.position, centre + new Vec2(3.6f, -3.84f));
            Assert.Equal(oreBlock, block.objectOnMe != null);
            // Blocks that carry the ore or a building must be known to the save manager; bare ones
            // are not checked.
            if (oreBlock || block.buildingOnMe != null)
                Assert.NotNull(SaveLoadManager.BlockExists(block.gameObject));
        }
    }

    // The teleporter's block decides the start biome, and that the kind of the first ore deposit.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_teleporter_s_block_decides_the_start_biome_and_the_first_ore_with_its_stock(int turn)
    {
        // Comes after the constructor's reset and before the run, so each case draws the same
        // shared random numbers every time.
        RandomSource.Shared.Reseed(11);
        Run(7, turn);
        Vec2 centre = GeneratorCtrl.centerOfWorld;

        BlockCtrl teleporterBlock = BlockOf(At(BaseBuildings(centre), centre));
        Assert.Equal(teleporterBlock.myGlobalBiom, GeneratorCtrl.firstBiomID);
        // The radius of 9 merely narrows the search, as the deposit is about 5.3 from the centre.
        // Single fails if it is missing or matched twice.
        BlockCtrl oreBlock = BlocksWithin(centre, 9f).Single(b => StartingBase.IsAt(b.transform.position, centre + new Vec2(3.6f, -3.84f)));
        UpperObjectCtrl ore = oreBlock.objectOnMe!.GetBehaviour<UpperObjectCtrl>()!;
        ObjectID expected = GeneratorCtrl.firstBiomID switch
        {
            BiomID.Arctic => ObjectID.OreCooper,
            BiomID.Desert => ObjectID.OreAluminium,
            BiomID.Jungle => ObjectID.OreGold,
            _ => ObjectID.OreIron,
        };
        Assert.Equal(expected, ore.myObjectID);
        // The lower bound of 100 matches the first quest, so this one deposit can cover it.
        Assert.InRange(ore.resourcesCount, 100, 159);
        // The first quest asks for a hundred of that ore.
        InventoryFeedItem firstTarget = TeleporterUICtrl.teleporterQuests[0].targets.Single();
        // The deposit is an ObjectID and the quest target an ItemID, so the two are compared by
        // name.
        Assert.Equal((expected.ToString(), 100), (firstTarget.id.ToString(), firstTarget.count));
    }

    [Fact]
    public void The_player_starts_with_plasma_cells_belts_and_a_unit_spawner_in_the_quick_slots()
    {
        Run(7, 0);

        InventoryCtrl inventory = InventoryCtrl.thisCtrl!;
        // Slots are written in order, so the items must also sit in exactly these first three
        // slots.
        Assert.Equal("PlasmaCell:200 ConveyorBeltTier1:50 PlayersUnitsSpawner:1",
            StackNotation.Write(inventory.quickSlots.Take(3).Select(s => (s.myItemID, s.count))));
    }

    /// <summary>
    /// Leaves its result in static state and the active scene instead of returning it. The few
    /// frames it runs are enough for the unit spawners to make their first robot, which the
    /// expected contents rely on.
    /// </summary>
    private void Run(int seed, int turn)
    {
        var scene = new Scene();
        SceneAssembly.Build(scene, new GameLaunch(true, false, seed, turn, _dataDir));
        new FrameRunner(new HeadlessBackend(), scene).Run(new RunLimits(3, 0f));
    }

    /// <summary>
    /// Ghost buildings are left out, since they would otherwise be counted as pieces or make At
    /// find two at one place.
    /// </summary>
    private static List<BuildigInfoCtrl> BaseBuildings(Vec2 centre)
    {
        var all = new List<BuildigInfoCtrl>();
        Scene.Active.FindAll(all);
        return all.Where(b => !b.isGhost && Vec2.Distance(b.transform.position, centre) <= Constants.STARTING_AREA_RADIUS).ToList();
    }

    /// <summary>
    /// Selects by kind, which leaves out the teleporter, the player spawner and the terminal that
    /// are checked by place.
    /// </summary>
    private static IEnumerable<BuildigInfoCtrl> Pieces(List<BuildigInfoCtrl> buildings) =>
        buildings.Where(b => b.createdFromItemID is ItemID.CapsuleTier1 or ItemID.Turel_T1 or ItemID.PlayersUnitsSpawner);

    /// <summary>
    /// Throws when no building or more than one stands at the place, so each lookup also proves
    /// there is exactly one.
    /// </summary>
    private static BuildigInfoCtrl At(List<BuildigInfoCtrl> buildings, Vec2 place) =>
        buildings.Single(b => StartingBase.IsAt(b.transform.position, place));

    /// <summary>
    /// Gives an empty text for buildings without a unit spawner, so their descriptions end after
    /// the contents.
    /// </summary>
    private static string Robot(BuildigInfoCtrl building)
    {
        PlayerUnitsSpawnerCtrl? spawner = building.GetBehaviour<PlayerUnitsSpawnerCtrl>();
        return spawner == null ? "" : " made " + spawner.itemID;
    }

    private static BlockCtrl BlockOf(BuildigInfoCtrl building) => building.blockUnderMe!.GetBehaviour<BlockCtrl>()!;

    /// <summary>
    /// Writes id and count in container order, such as "OreIron:18 Wires:50", so a changed item
    /// order fails the comparison too.
    /// </summary>
    private static string Contents(BuildigInfoCtrl building) =>
        StackNotation.Write(building.myItemsContainer!.itemsList.Select(s => (s.id, s.count)));

    private static IEnumerable<BlockCtrl> BlocksWithin(Vec2 centre, float radius)
    {
        var blocks = new List<BlockCtrl>();
        Scene.Active.FindAll(blocks);
        return blocks.Where(b => Vec2.Distance(b.transform.position, centre) <= radius);
    }
}
