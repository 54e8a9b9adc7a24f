/*
 * Tests when a chunk gains enemy spawners and which blocks may carry one, partly on generated
 * chunks stepped frame by frame and partly by calling EnemySpawnerPlacement directly. The chunk
 * tests start from WorldWithSpawners, which builds a world from a fixed seed, and
 * FirstSpawnerRecord, which steps it until the current dimension has a SpawnersData record. They
 * then write to that record's timer or to its spawner and step the scene to see what the next
 * frame does. The dimension and the current chunk are static, so the dimension is set before the
 * chunk is spawned and the chunk is read afterwards.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Content.Scene;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Persistence;
using Botworks.Game.Tests.Foundation;
using Botworks.Game.World;
using Botworks.Platform.Curves;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;

namespace Botworks.Game.Tests.World;

/// <summary>The chunk's spawner timer and where spawners may stand, on generated chunks with a seeded draw.</summary>
public class EnemySpawnerPlacementTests
{
    /// <summary>
    /// One sixteenth is a power of two, so adding it to a small timer is exact in a float and the
    /// tests can compare times with plain equality.
    /// </summary>
    private const float FrameTime = 1f / 16f;
    private const float Interval = Constants.TIME_BETWEEN_SPAWN_SPAWNERS_IN_SECONDS;

    private static WorldScene WorldWithSpawners(int i = 0, int j = 0)
    {
        var world = new WorldScene(4711, 1);
        world.generator.chunkTemplate = WorldTemplates.Chunk(CombatTemplates.EnemySpawnerL1());
        // The dimension has to be set first, because the chunk is spawned for it: i = -1 gives the
        // chunk one usable width to the left of the start.
        GeneratorCtrl.dimension = new Vec2(i * world.usableWidth, j * world.usableHeight);
        world.generator.SpawnChunksInDimensions();
        // The chunk exists once it has been spawned, so its draw is replaced here. The fixed seed
        // makes the tries repeat from run to run.
        GeneratorCtrl.currentChunk!.random = new RandomSource(99);
        return world;
    }

    private static SpawnersData FirstSpawnerRecord(WorldScene world)
    {
        // 500 frames of 1/16 s are 31.25 s of game time. The record is returned right after the
        // frame that made it, which is why a caller can still find its timer at zero.
        for (int frame = 0; frame < 500; frame++)
        {
            world.scene.Step(FrameTime);
            SpawnersData? data = EnemiesCtrl.GetSpawnersDataFromDimension(GeneratorCtrl.dimension);
            if (data != null)
                return data;
        }
        throw new InvalidOperationException("no spawner within 500 frames");
    }

    [Fact]
    public void A_dimension_without_spawners_gets_one_on_grass_as_soon_as_a_block_fits_and_its_timer_starts_at_zero()
    {
        WorldScene world = WorldWithSpawners(-1, 0);

        SpawnersData data = FirstSpawnerRecord(world);

        Assert.Equal(0f, data.timeToRespawn);
        EnemySpawnerCtrl spawner = Assert.Single(data.spawnersList);
        Assert.Equal(GeneratorCtrl.dimension, spawner.dimensionCreatedIn);
        BuildigInfoCtrl info = spawner.myInfo;
        BlockCtrl block = info.blockUnderMe!.GetBehaviour<BlockCtrl>()!;
        // The spawner takes the place of the grass, and block and chunk grid must agree on it: the
        // building is in one layer and the object is gone from the other.
        Assert.True(block.buildingOnMe == spawner.gameObject);
        Assert.True(block.objectOnMe == null);
        Assert.True(GeneratorCtrl.currentChunk!.blocks[block.myIndex.x, ChunkCtrl.BuildingLayer, block.myIndex.y] == spawner.gameObject);
        Assert.True(GeneratorCtrl.currentChunk.blocks[block.myIndex.x, ChunkCtrl.ObjectLayer, block.myIndex.y] == null);
        // InRange includes both ends, so the allowed indices are 6 to 52 for x and 12 to 90 for y.
        Assert.InRange(block.myIndex.x, 6, 60 - 8);
        Assert.InRange(block.myIndex.y, 12, 104 - 14);
        Assert.True(block.isWalkable);
        Assert.NotNull(SaveLoadManager.BlockExists(block.gameObject));
        Assert.Equal(ItemID.EnemySpawnerL1, info.createdFromItemID);
        Assert.True(info.isEnemiesBuilding);

        // The frame that creates the record leaves the timer at zero; the next one is the first to
        // add its time.
        world.scene.Step(FrameTime);
        Assert.Equal(FrameTime, data.timeToRespawn);
    }

    [Fact]
    public void Every_interval_the_chunk_tries_once_within_its_limit_and_starts_the_interval_again_either_way()
    {
        WorldScene world = WorldWithSpawners();
        SpawnersData data = FirstSpawnerRecord(world);
        // Half a frame short of the interval. The first step finds the timer not yet due and adds
        // 0.0625, which leaves it 0.03125 over. The second finds it due, tries, sets it back to
        // zero and adds its own 0.0625.
        data.timeToRespawn = Interval - 0.03125f;

        world.scene.Step(FrameTime);
        Assert.Equal(Interval + 0.03125f, data.timeToRespawn);
        // At the start chunk with the first quests the limit is one spawner: the try fails, the interval restarts.
        world.scene.Step(FrameTime);
        Assert.Equal(FrameTime, data.timeToRespawn);
        Assert.Single(data.spawnersList);

        // The later quest raises the limit, so a second spawner may come. One try can still miss,
        // so the loop makes the timer due again for up to 200 tries, and the timer must restart
        // after a miss as well as after a hit.
        TeleporterUICtrl.currentQuestID = TeleporterQuestID.Quest_6;
        int tries = 0;
        while (data.spawnersList.Count == 1 && tries++ < 200)
        {
            data.timeToRespawn = Interval;
            world.scene.Step(FrameTime);
            Assert.Equal(FrameTime, data.timeToRespawn);
        }
        Assert.Equal(2, data.spawnersList.Count);
    }

    [Fact]
    public void When_the_last_spawner_goes_its_timer_goes_too_and_a_new_one_comes_as_soon_as_it_fits()
    {
        WorldScene world = WorldWithSpawners();
        SpawnersData first = FirstSpawnerRecord(world);
        // A value far from zero, so that the zero read from the second record cannot be carried
        // over from the first.
        first.timeToRespawn = 100f;
        EnemySpawnerCtrl spawner = first.spawnersList[0];

        // Zero health followed by CheckHealth removes the spawner, and the record of its dimension
        // is gone before another frame runs.
        spawner.myInfo.health = 0;
        spawner.myInfo.CheckHealth(false, false, false);
        Assert.Null(EnemiesCtrl.GetSpawnersDataFromDimension(Vec2.zero));

        SpawnersData second = FirstSpawnerRecord(world);
        Assert.NotSame(first, second);
        Assert.Equal(0f, second.timeToRespawn);
    }

    [Fact]
    public void A_spawner_rests_while_its_chunk_is_away_and_produces_again_when_it_returns()
    {
        WorldScene world = WorldWithSpawners();
        EnemySpawnerCtrl spawner = FirstSpawnerRecord(world).spawnersList[0];
        world.scene.Step(FrameTime);
        Assert.True(spawner.isCanProduceEnemies);

        // The spawner outlives its chunk: the same reference is read before, during and after. It
        // is checked one frame after the chunk goes, but on the return with no frame in between.
        world.generator.DestroyChunks();
        world.scene.Step(FrameTime);
        Assert.False(spawner.isCanProduceEnemies);
        world.generator.SpawnChunksInDimensions();

        Assert.True(spawner.isCanProduceEnemies);
        // The block is looked up after the return, and the returned chunk's grid must hold the
        // spawner at that index.
        BlockCtrl block = spawner.myInfo.blockUnderMe!.GetBehaviour<BlockCtrl>()!;
        Assert.True(block.isWalkable, "a spawner stands on a block that can be walked over");
        Assert.True(GeneratorCtrl.currentChunk!.blocks[block.myIndex.x, ChunkCtrl.BuildingLayer, block.myIndex.y] == spawner.gameObject);
    }

    [Fact]
    public void Frames_of_a_chunk_with_a_standing_spawner_allocate_nothing()
    {
        WorldScene world = WorldWithSpawners();
        EnemySpawnerCtrl spawner = FirstSpawnerRecord(world).spawnersList[0];
        // Ten frames run first, so that one-time allocations fall before the measurement. The
        // spawner's growing age shows that it really is being updated.
        for (int i = 0; i < 10; i++)
            world.scene.Step(FrameTime);
        Assert.True(spawner.timeThatSpawnerExists > 0f);

        long before = ThreadAllocations.Start();
        for (int i = 0; i < 30; i++)
            world.scene.Step(FrameTime);

        Assert.Equal(0, ThreadAllocations.Since(before));
    }

    [Theory]
    // A linear curve 0..4 over the distance across the world (60 × 1.8 × 4 = 432), truncated, plus the quest bonus, plus one.
    // From the world's centre (48.6, 29.44): the start chunk's corner lies 56.8 away (curve 0.53), the far
    // corner (-194.4, -117.76) 284.1 away (curve 2.63).
    [InlineData(0, 0, TeleporterQuestID.Quest_1, 1)]
    [InlineData(0, 0, TeleporterQuestID.Quest_2, 1)]
    [InlineData(0, 0, TeleporterQuestID.Quest_3, 2)]
    [InlineData(0, 0, TeleporterQuestID.Quest_5, 2)]
    [InlineData(0, 0, TeleporterQuestID.Quest_6, 3)]
    [InlineData(0, 0, TeleporterQuestID.lenght, 3)]
    [InlineData(-2, -2, TeleporterQuestID.Quest_1, 3)]
    [InlineData(-2, -2, TeleporterQuestID.Quest_7, 5)]
    public void A_chunk_may_hold_more_spawners_far_out_and_late_in_the_quests(int i, int j, TeleporterQuestID quest, int limit)
    {
        // 97.2 by 58.88 is the usable size of a chunk, so -2, -2 gives the corner (-194.4,
        // -117.76).
        var dimension = new Vec2(i * 97.2f, j * 58.88f);

        // Two rows worked through: the start chunk at Quest_3 has curve 0.53, truncated to 0, plus
        // bonus 1, plus 1, which is 2. The far corner at Quest_7 has 2.63, truncated to 2, plus
        // bonus 2, plus 1, which is 5.
        int actual = EnemySpawnerPlacement.Limit(AnimationCurve.Linear(0f, 0f, 1f, 4f), dimension, new Vec2(48.6f, 29.44f),
            WorldTemplates.ChunkSizeInBlocks, quest);

        Assert.Equal(limit, actual);
    }

    [Theory]
    [InlineData("grass far out", true)]
    [InlineData("grass within 36 of the centre", false)]
    [InlineData("grass on water", false)]
    [InlineData("grass under a building", false)]
    [InlineData("a stone", false)]
    [InlineData("bare ground", false)]
    public void A_spawner_stands_only_on_grass_on_dry_ground_away_from_the_centre_and_buildings(string site, bool fits)
    {
        var world = new WorldScene(4711, 1);
        world.generator.SpawnChunksInDimensions();
        Vec2 centre = GeneratorCtrl.centerOfWorld;
        bool near = site == "grass within 36 of the centre";
        // The block found here meets the other conditions, so each case breaks just one. The
        // property pattern is false for a block without an object, and comparing the distance test
        // with near picks inner or outer blocks.
        BlockCtrl block = WorldScene.AllBlocks(GeneratorCtrl.currentChunk!).First(b =>
            WorldScene.ObjectOn(b) is { myGlobalType: GlobalObjectType.Grass } && b.myBiom != BiomID.waterBlock
            && (Vec2.Distance(b.transform.position, centre) <= 36f) == near);
        // The two plain grass cases need no change, since the search has already chosen them by
        // distance.
        switch (site)
        {
            case "grass on water":
                block.myBiom = BiomID.waterBlock;
                break;
            case "grass under a building":
                block.buildingOnMe = world.scene.CreateObject("Building");
                break;
            // An object stays on the block, so this case is refused for the object's kind, unlike
            // bare ground, where there is none.
            case "a stone":
                WorldScene.ObjectOn(block)!.myObjectID = ObjectID.GrasslandStone;
                WorldScene.ObjectOn(block)!.SetSpriteByObjectID(0);
                break;
            case "bare ground":
                block.objectOnMe = null;
                break;
        }

        Assert.Equal(fits, EnemySpawnerPlacement.IsSite(block, centre));
    }
}
