/*
 * Checks that a chunk's content depends on seed, turn and position alone, however the chunk came
 * to be built: fresh, after a chunk change, spread over frames or from a terrain plan. Snapshot,
 * Table and GridNodes turn live state into strings, so a result outlives the chunk it was read
 * from and can be compared with a later build. The remaining tests look at the block lattice, gray
 * margins, object stocks, and registered blocks, which outlive their chunk. The current chunk, the
 * dimension and the planned terrain are static, so the order of spawning, destroying and stepping
 * matters throughout.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.Persistence;
using Botworks.Game.World;
using Botworks.Game.World.Terrain;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.World;

public class ChunkGenerationTests
{
    private static Dictionary<Vec2i, string> Snapshot(ChunkCtrl chunk)
    {
        // Keyed by block index, so two chunks compare cell by cell whatever order their blocks are
        // listed in; Add throws if two blocks claim the same index.
        var blocks = new Dictionary<Vec2i, string>();
        foreach (BlockCtrl block in WorldScene.AllBlocks(chunk))
            blocks.Add(block.myIndex, WorldScene.Describe(block));
        return blocks;
    }

    [Theory]
    [InlineData(7, 0, 0, 0)]
    [InlineData(-654321, 2, -1, 1)]
    public void The_same_seed_and_anchors_give_the_same_chunk(int seed, int turn, int i, int j)
    {
        var first = new WorldScene(seed, turn);
        // The first chunk is reduced to strings before the second world is made, because both
        // worlds work on the same static generator state.
        Dictionary<Vec2i, string> expected = Snapshot(first.GenerateChunkAt(new Vec2(i * first.usableWidth, j * first.usableHeight)));
        var second = new WorldScene(seed, turn);
        Dictionary<Vec2i, string> actual = Snapshot(second.GenerateChunkAt(new Vec2(i * second.usableWidth, j * second.usableHeight)));

        Assert.Equal(expected, actual);
        Assert.True(SaveLoadManager.isGameFullyLoaded);
    }

    [Fact]
    public void A_chunk_built_after_a_chunk_change_equals_one_built_in_a_fresh_world()
    {
        var fresh = new WorldScene(31, 0);
        ChunkCtrl freshChunk = fresh.GenerateChunkAt(new Vec2(fresh.usableWidth, 0f));
        Dictionary<Vec2i, string> expected = Snapshot(freshChunk);
        List<string> expectedTable = Table(freshChunk);
        var travelled = new WorldScene(31, 0);
        travelled.generator.SpawnChunksInDimensions();
        // The reference is kept so that the old chunk's tables can still be read once it has been
        // destroyed.
        ChunkCtrl left = GeneratorCtrl.currentChunk!;
        travelled.generator.DestroyChunks();
        // The step between destroying and spawning lets the destruction take effect; without it,
        // objects of the old chunk could still be counted at the end.
        travelled.scene.Step(0.02f);
        GeneratorCtrl.dimension = new Vec2(travelled.usableWidth, 0f);

        travelled.generator.SpawnChunksInDimensions();

        Assert.Equal(expected, Snapshot(GeneratorCtrl.currentChunk!));
        // The blocks table and the block map go to the next chunk: nothing of the old one may stay in them or with it.
        Assert.Equal(expectedTable, Table(GeneratorCtrl.currentChunk!));
        // 60 columns by 104 rows make 6240 blocks, so leftover or missing entries in the map
        // change the count.
        Assert.Equal(6240, GeneratorCtrl.currentChunk!.chunkDataDict.Count);
        // Assert.Empty counts cells, null ones too, so the old chunk must be left with a table of
        // no cells and not merely a cleared one.
        Assert.Empty(left.blocks);
        Assert.Empty(left.chunkDataDict);
        // What stood on the old chunk's plain blocks is gone; only the new chunk's objects live.
        var alive = new List<UpperObjectCtrl>();
        travelled.scene.FindAll(alive, includeInactive: true);
        // A survivor of the old chunk would make the number of live objects larger than the number
        // of new blocks that carry one.
        Assert.Equal(WorldScene.AllBlocks(GeneratorCtrl.currentChunk!).Count(b => b.objectOnMe != null), alive.Count);
    }

    // A chunk change lays the next chunk over the frames of its pause; it must come out as a chunk built at once,
    // registered blocks included, and be nobody's current chunk until it is finished.
    [Fact]
    public void A_chunk_laid_over_the_frames_of_the_pause_equals_one_built_at_once()
    {
        var world = new WorldScene(99, 2);
        SceneObject player = world.scene.CreateObject("Player");
        player.transform.position = new Vec2(20f, 20f);
        GeneralCtrl.player = player;
        world.generator.StartGenerator(false);
        BlockCtrl kept = FirstBlockWithObject(GeneratorCtrl.currentChunk!);
        // Registering the block is what carries it through the two chunk changes below; its
        // altered biome and stock of 7 then show that the same block came back instead of a
        // generated one.
        SaveLoadManager.CreateModifiedBlockIfNotExists(kept.gameObject);
        kept.myBiom = BiomID.SandBlocks;
        WorldScene.ObjectOn(kept)!.resourcesCount = 7;

        // One unit past the right edge starts a change to the neighbour. Forty frames at 1/60 s
        // are about 0.67 s, longer than the change pause, so the neighbour stands before the
        // player turns back.
        player.transform.position = new Vec2(world.usableWidth + 1f, 20f);
        Frames(world, 40);
        player.transform.position = new Vec2(world.usableWidth - 1f, 20f);
        Frames(world, 2);
        // Two frames into the way back, the old chunk is gone and the next is still being laid, so
        // both static references must be null.
        Assert.True(ChunkCtrl.thisCtrl == null && GeneratorCtrl.currentChunk == null, "a half-built chunk is nobody's");
        Frames(world, 38);
        ChunkCtrl laid = GeneratorCtrl.currentChunk!;
        Dictionary<Vec2i, string> laidBlocks = Snapshot(laid);
        List<string> laidTable = Table(laid);
        List<string> laidGrid = GridNodes();
        // Recalculating the whole grid must reproduce the nodes that laying the chunk over several
        // frames left behind, so the strings are taken before this call.
        laid.RecalculatePathfindingGrid();
        Assert.Equal(GridNodes(), laidGrid);
        Assert.Equal(Vec2.zero, (Vec2)laid.transform.position);
        Assert.Same(laid, ChunkCtrl.thisCtrl);
        Assert.False(laid.isBeingBuilt);
        Assert.Same(kept.gameObject, laid.blocks[kept.myIndex.x, ChunkCtrl.BlockLayer, kept.myIndex.y]);
        Assert.Equal(7, WorldScene.ObjectOn(kept)!.resourcesCount);

        // The same place is now built in one go. The laid chunk's strings were taken earlier
        // because this destroys it, and the registered block takes part in both builds.
        world.generator.DestroyChunks();
        world.scene.Step(0.02f);
        world.generator.SpawnChunksInDimensions();

        Assert.Equal(Snapshot(GeneratorCtrl.currentChunk!), laidBlocks);
        Assert.Equal(Table(GeneratorCtrl.currentChunk!), laidTable);
        Assert.Equal(GridNodes(), laidGrid);
    }

    private static List<string> GridNodes() =>
        GeneratorCtrl.worldGrid!.nodes.Cast<Node>().Select(n => $"{n.gridX},{n.gridY} {n.walkable} {n.worldPos}").ToList();

    private static void Frames(WorldScene world, int count)
    {
        for (int i = 0; i < count; i++)
            world.scene.Step(1f / 60f);
    }

    /// <summary>What each cell of the blocks table holds, destroyed objects included: "x,layer,y name".</summary>
    private static List<string> Table(ChunkCtrl chunk)
    {
        var cells = new List<string>();
        SceneObject?[,,] blocks = chunk.blocks;
        // The type pattern below tests the bare reference. The == operator of scene objects
        // reports a destroyed one as null and would hide exactly the leftovers this list is meant
        // to reveal.
        for (int x = 0; x < blocks.GetLength(0); x++)
            for (int layer = 0; layer < blocks.GetLength(1); layer++)
                for (int y = 0; y < blocks.GetLength(2); y++)
                    if (blocks[x, layer, y] is SceneObject held)
                        cells.Add($"{x},{layer},{y} {held.name}");
        return cells;
    }

    // The next chunk's terrain worked out ahead (rows filled, for that chunk or a wrong one) changes nothing.
    [Theory]
    [InlineData(0, true)]
    [InlineData(37, true)]
    [InlineData(104, true)]
    [InlineData(104, false)]
    public void A_chunk_built_from_a_terrain_plan_equals_one_built_without(int plannedRows, bool planForThisChunk)
    {
        var fresh = new WorldScene(31, 1);
        var target = new Vec2(fresh.usableWidth, -fresh.usableHeight);
        Dictionary<Vec2i, string> expected = Snapshot(fresh.GenerateChunkAt(target));
        var planned = new WorldScene(31, 1);
        ChunkCtrl first = planned.GenerateChunkAt(Vec2.zero);
        // A plan for Vec2.zero stands for the wrong chunk. With 0 or 37 of 104 rows filled, the
        // remaining rows have to be worked out during the build itself.
        ChunkTerrainPlan plan = first.PlanTerrainAt(planForThisChunk ? target : Vec2.zero);
        plan.FillRows(plannedRows);
        // The first chunk is wound down and destroyed before the plan is handed over, so the next
        // build is the one that meets it.
        first.OnCustomDestroy();
        planned.scene.Destroy(first.gameObject);
        planned.scene.Step(0.02f);
        ChunkCtrl.plannedTerrain = plan;

        Assert.Equal(expected, Snapshot(planned.GenerateChunkAt(target)));
        // The build must use up the static plan even when it was made for another chunk; otherwise
        // it would linger into the next build.
        Assert.Null(ChunkCtrl.plannedTerrain);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(-1, -1)]
    public void Gray_margin_blocks_repeat_the_neighbour_at_the_same_position(int di, int dj)
    {
        var world = new WorldScene(2024, 1);
        ChunkCtrl home = world.GenerateChunkAt(Vec2.zero);
        ChunkCtrl neighbour = world.GenerateChunkAt(new Vec2(di * world.usableWidth, dj * world.usableHeight));
        int shared = 0, gray = 0;

        foreach (BlockCtrl block in WorldScene.AllBlocks(home))
        {
            // The lookup goes by world position, since the same spot has different indices in the
            // two chunks. Null means the block lies outside the neighbour.
            WorldSaveItem? twin = neighbour.BlockExists(block.transform.position);
            if (twin == null)
                continue;
            shared++;
            BlockCtrl other = twin.blockGO.GetBehaviour<BlockCtrl>()!;
            if (block.isGrayBlock || other.isGrayBlock)
                gray++;
            Assert.Equal(WorldScene.Describe(block), WorldScene.Describe(other));
        }

        // Each shared position must be gray in at least one of the chunks, so the two overlap
        // nowhere but in margins.
        Assert.Equal(shared, gray);
        // Guards against passing with next to nothing compared. The diagonal neighbour shares just
        // a corner with the home chunk, the smallest overlap of the three cases.
        Assert.True(shared >= 6 * 3, $"only {shared} shared blocks");
    }

    [Fact]
    public void Blocks_are_laid_on_the_lattice_with_a_gray_frame()
    {
        var world = new WorldScene(5, 0);
        ChunkCtrl chunk = world.GenerateChunkAt(new Vec2(world.usableWidth, 0f));

        BlockCtrl first = WorldScene.BlockAt(chunk, 0, 0);
        BlockCtrl oddRow = WorldScene.BlockAt(chunk, 0, 1);
        // The lattice starts outside the chunk's corner: 5.4 is three columns of 1.8, the width of
        // the left gray margin. Odd rows are shifted right by 0.9, half a column.
        Assert.Equal(new Vec2(world.usableWidth - 5.4f, -3.84f), (Vec2)first.transform.position);
        Assert.Equal(first.transform.position.x + 0.9f, oddRow.transform.position.x, 3);
        Assert.Equal(new Vec2i(0, 1), oddRow.myIndex);
        Assert.Equal(6240, chunk.chunkDataDict.Count);
        // These probes sit on both sides of the frame: columns 3 to 56 and rows 6 to 97 are inner
        // blocks, so column 2, column 57 and row 98 are already gray.
        Assert.True(WorldScene.BlockAt(chunk, 2, 50).isGrayBlock);
        Assert.False(WorldScene.BlockAt(chunk, 3, 6).isGrayBlock);
        Assert.False(WorldScene.BlockAt(chunk, 56, 97).isGrayBlock);
        Assert.True(WorldScene.BlockAt(chunk, 56, 98).isGrayBlock);
        Assert.Equal(BlockCtrl.GrayTint, WorldScene.BlockAt(chunk, 57, 40).sprRend.color);
    }

    [Fact]
    public void Objects_outside_the_world_are_not_created_and_leave_their_block_walkable()
    {
        var world = new WorldScene(77, 3);
        // The lower-left chunk of the field: its left and bottom gray margins lie outside the world.
        ChunkCtrl chunk = world.GenerateChunkAt(new Vec2(-2 * world.usableWidth, -2 * world.usableHeight));
        int outside = 0;

        foreach (BlockCtrl block in WorldScene.AllBlocks(chunk))
        {
            if (WorldGeometry.IsInsideWorld(block.transform.position, chunk.chunkSizeInBlocks))
                continue;
            outside++;
            Assert.True(block.objectOnMe == null);
            // With no object on it, a block outside the world is walkable or not by its ground
            // alone, and water is the ground that blocks.
            Assert.Equal(block.myBiom != BiomID.waterBlock, block.isWalkable);
        }
        // Without this the test would pass even if the loop had skipped all the blocks.
        Assert.True(outside > 0);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.4f, 0.2f)]
    [InlineData(-0.4f, -0.2f)]
    public void A_world_position_finds_the_block_it_lies_on(float dx, float dy)
    {
        var world = new WorldScene(3, 0);
        ChunkCtrl chunk = world.GenerateChunkAt(Vec2.zero);

        // Row 20 is even, rows 21 and 77 are odd, so the lookup is tried on shifted and unshifted
        // rows. The offsets are small enough to stay on the same block.
        foreach (Vec2i index in new[] { new Vec2i(10, 20), new Vec2i(11, 21), new Vec2i(40, 77) })
        {
            BlockCtrl block = WorldScene.BlockAt(chunk, index.x, index.y);
            WorldSaveItem? found = chunk.GetWorldSaveItemFromChunkByMouseWorldPos((Vec2)block.transform.position + new Vec2(dx, dy));
            Assert.NotNull(found);
            Assert.Same(block.gameObject, found!.blockGO);
        }
    }

    [Theory]
    [InlineData(31, 0)]
    [InlineData(-4242, 2)]
    public void An_objects_stock_does_not_follow_the_picture_of_the_ground_under_it(int seed, int turn)
    {
        var world = new WorldScene(seed, turn);
        GeneralCtrl general = GeneralCtrl.thisCtrl!;
        // The ground pictures are compared by their place in the art tables, so the tables must be
        // filled before the chunk picks its sprites.
        GeneralArt.CopyInto(general);
        // The chunk around the arctic anchor: its ground has several pictures, its trees and stones their stock ranges.
        Vec3 arctic = GeneratorCtrl.biomsPositions[0];
        // Floor gives the corner of the chunk holding the anchor for negative coordinates too: an
        // x of -10 lies in column -1, where cutting off the fraction would give column 0.
        ChunkCtrl chunk = world.GenerateChunkAt(new Vec2(
            MathF.Floor(arctic.x / world.usableWidth) * world.usableWidth,
            MathF.Floor(arctic.y / world.usableHeight) * world.usableHeight));
        var pictures = new List<float>();
        var quantiles = new List<float>();

        foreach (BlockCtrl block in WorldScene.AllBlocks(chunk))
        {
            UpperObjectCtrl? upper = WorldScene.ObjectOn(block);
            Sprite[]? table = GroundSprites.TableOf(general, block.myBiom);
            // A block without an object gets the default range, and the check below drops it
            // before that range is used. Ground with a single picture and ranges narrower than 10
            // are dropped as well, since they hardly vary and say little about a link.
            StockRange range = upper == null ? default : UpperObjectStockTables.Generated(upper.myObjectID).resources;
            if (upper == null || table == null || table.Length < 2 || !range.isSet || range.maxExclusive - range.min < 10)
                continue;
            pictures.Add(Array.IndexOf(table, block.sprRend.sprite));
            // Scales the stock to its place in the range so that kinds with different ranges can
            // be pooled: a stock of 15 in a range from 10 up to 30 gives 5 / 20 = 0.25.
            quantiles.Add((upper.resourcesCount - range.min) / (float)(range.maxExclusive - range.min));
        }

        Assert.True(pictures.Count >= 200, $"only {pictures.Count} objects on ground with several pictures");
        // IndexOf gives -1 for a sprite missing from the table, which would mean the picture
        // numbers say nothing about the ground.
        Assert.DoesNotContain(-1f, pictures);
        // Independent dice leave only sampling noise: a few hundred pairs correlate by well under 0.2.
        Assert.InRange(Correlation(pictures, quantiles), -0.2f, 0.2f);
    }

    /// <summary>
    /// The Pearson coefficient, from -1 to 1. The sums are not divided by the count because it
    /// cancels out. Both lists must have the same length and not be empty, and each needs some
    /// spread, or the division is 0 / 0 and gives NaN.
    /// </summary>
    private static float Correlation(List<float> a, List<float> b)
    {
        float meanA = a.Average(), meanB = b.Average();
        float covariance = 0f, varianceA = 0f, varianceB = 0f;
        for (int i = 0; i < a.Count; i++)
        {
            covariance += (a[i] - meanA) * (b[i] - meanB);
            varianceA += (a[i] - meanA) * (a[i] - meanA);
            varianceB += (b[i] - meanB) * (b[i] - meanB);
        }
        return covariance / MathF.Sqrt(varianceA * varianceB);
    }

    [Fact]
    public void An_object_with_custom_resources_gets_exactly_that_stock_and_its_kinds_look()
    {
        var world = new WorldScene(8, 0);
        ChunkCtrl chunk = world.GenerateChunkAt(Vec2.zero);
        // The block must be empty, because the object made next takes its place in the object
        // layer, and not gray, so that it belongs to this chunk proper.
        BlockCtrl block = WorldScene.AllBlocks(chunk).First(b => b.objectOnMe == null && !b.isGrayBlock);

        chunk.CreateUpperObjectCustomResources(ObjectID.OreIron, block.transform.position, block, 640);

        UpperObjectCtrl ore = WorldScene.ObjectOn(block)!;
        Assert.Same(ore.gameObject, chunk.blocks[block.myIndex.x, ChunkCtrl.ObjectLayer, block.myIndex.y]);
        Assert.Equal((ObjectID.OreIron, GlobalObjectType.Ore, 0), (ore.myObjectID, ore.myGlobalType, ore.spriteID));
        // The given amount becomes both the stock and its maximum, while the other two stocks stay
        // at zero.
        Assert.Equal((640, 640, 0, 0), (ore.resourcesCount, ore.maxResourcesCount, ore.machineableResourcesCount, ore.collectableResourcesCount));
        Assert.Equal(0, ore.sprRend.sortingOrder);
    }

    [Fact]
    public void A_registered_block_survives_a_chunk_change_hidden_and_returns_as_it_was()
    {
        var world = new WorldScene(99, 2);
        world.generator.SpawnChunksInDimensions();
        ChunkCtrl chunk = GeneratorCtrl.currentChunk!;
        BlockCtrl kept = FirstBlockWithObject(chunk);
        UpperObjectCtrl keptObject = WorldScene.ObjectOn(kept)!;
        SaveLoadManager.CreateModifiedBlockIfNotExists(kept.gameObject);
        // Both changes come after the registration and must still survive, as the live objects are
        // kept and not a copy from the moment of registering.
        keptObject.resourcesCount = 7;
        kept.myBiom = BiomID.SandBlocks;
        Vec2i index = kept.myIndex;

        world.generator.DestroyChunks();
        world.scene.Step(0.02f);

        Assert.True(chunk == null);
        // The chunk is destroyed but the block and its object are not. They are hidden and have no
        // parent, so they no longer depend on the chunk's own object.
        Assert.True(kept != null && keptObject != null);
        Assert.False(kept.sprRend.enabled);
        Assert.False(keptObject.sprRend.enabled);
        Assert.True(kept.transform.parent == null);

        world.generator.SpawnChunksInDimensions();
        ChunkCtrl rebuilt = GeneratorCtrl.currentChunk!;

        // Assert.Same asks for the very same instances in their old cells, not newly generated
        // look-alikes.
        Assert.Same(kept.gameObject, rebuilt.blocks[index.x, ChunkCtrl.BlockLayer, index.y]);
        Assert.Same(keptObject.gameObject, rebuilt.blocks[index.x, ChunkCtrl.ObjectLayer, index.y]);
        Assert.True(kept.sprRend.enabled && keptObject.sprRend.enabled);
        Assert.Equal(BiomID.SandBlocks, kept.myBiom);
        Assert.Equal(7, keptObject.resourcesCount);
        // Grass, ore and crops can be walked over; another kind of object blocks its block. The
        // seed decides which kind was found, so the expected value is worked out from it.
        Assert.Equal(keptObject.myGlobalType is GlobalObjectType.Grass or GlobalObjectType.Ore or GlobalObjectType.Crops, kept.isWalkable);
    }

    /// <summary>
    /// The building has the first say: a conveyor is walkable even over water and a chest blocks
    /// even on dry land. With no building the ground decides, and water blocks.
    /// </summary>
    [Theory]
    [InlineData(ItemID.ConveyorBeltTier1, BiomID.Grassland, true)]
    [InlineData(ItemID.EnemySpawnerL1, BiomID.Grassland, true)]
    [InlineData(ItemID.PlayerSpawner, BiomID.Desert, true)]
    [InlineData(ItemID.PlayersUnitsSpawner, BiomID.Arctic, true)]
    [InlineData(ItemID.ChestTier1, BiomID.Grassland, false)]
    [InlineData(ItemID.OreDrillTier1, BiomID.SandBlocks, false)]
    [InlineData(ItemID.ConveyorBeltTier1, BiomID.waterBlock, true)]
    [InlineData(ItemID.ChestTier1, BiomID.waterBlock, false)]
    [InlineData(ItemID.NOONE, BiomID.Grassland, true)]
    [InlineData(ItemID.NOONE, BiomID.waterBlock, false)]
    public void A_returning_registered_block_is_walkable_by_its_building_and_never_as_open_water(ItemID building, BiomID ground, bool walkable)
    {
        var world = new WorldScene(99, 2);
        world.generator.SpawnChunksInDimensions();
        BlockCtrl kept = FirstBlockWithObject(GeneratorCtrl.currentChunk!);
        // A grass tuft alone leaves any dry block walkable; what else stands on it decides.
        UpperObjectCtrl grass = WorldScene.ObjectOn(kept)!;
        grass.myObjectID = ObjectID.Lilypad;
        grass.SetSpriteByObjectID(0);
        kept.myBiom = ground;
        // The building is attached before the block is registered and the chunk destroyed, so it
        // has to come back along with its block.
        if (building != ItemID.NOONE)
            kept.buildingOnMe = world.scene.Instantiate(new ObjectTemplate("Building").With<BuildigInfoCtrl>(b => b.createdFromItemID = building), kept.transform.position);
        SaveLoadManager.CreateModifiedBlockIfNotExists(kept.gameObject);
        Vec2i index = kept.myIndex;

        world.generator.DestroyChunks();
        world.scene.Step(0.02f);
        world.generator.SpawnChunksInDimensions();

        // In the cases without a building both sides are null, so this also checks that the
        // building layer stays empty there.
        Assert.Same(kept.buildingOnMe, GeneratorCtrl.currentChunk!.blocks[index.x, ChunkCtrl.BuildingLayer, index.y]);
        Assert.Equal(walkable, kept.isWalkable);
    }

    private static BlockCtrl FirstBlockWithObject(ChunkCtrl chunk)
    {
        // Starting at column 5 and row 10 skips the left and bottom gray margins. The scan goes
        // row by row, so the same chunk content gives the same block each time.
        for (int y = 10; y < chunk.chunkSizeInBlocks.y; y++)
            for (int x = 5; x < chunk.chunkSizeInBlocks.x; x++)
                if (WorldScene.BlockAt(chunk, x, y).objectOnMe != null)
                    return WorldScene.BlockAt(chunk, x, y);
        throw new InvalidOperationException("The chunk holds no object.");
    }
}
