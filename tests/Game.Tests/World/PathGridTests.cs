/*
 * Tests the path grid that lies over the current chunk, using generated chunks in a WorldScene.
 * ChunkWithGrid sets the static dimension, spawns the chunk and hands back the static grid;
 * BlockUnder then finds the block beneath a node, so tests can compare node.walkable with the
 * block's isWalkable. The chunk, grid and dimension are static, so creating a second world changes
 * what BlockUnder and GeneratorCtrl.worldGrid refer to. Tests that change chunks therefore destroy
 * the old one, step a frame, set the dimension and only then spawn again.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Persistence;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.World;

/// <summary>The path grid over the current chunk: built with the chunk, filled from its blocks, refreshed around changes.</summary>
public class PathGridTests
{
    // 3 × 60 − 29 columns and 104 − 12 rows of 0.64 cover the usable area of 97.2 × 58.88.
    private const int GridWidth = 151;
    private const int GridHeight = 92;

    /// <summary>
    /// Spawns the chunk at column i, row j. The dimension is a world position, not an index, so the
    /// indices are multiplied by the usable chunk size, and it must be set before the spawn.
    /// </summary>
    private static (WorldScene world, Grid grid) ChunkWithGrid(int i = 0, int j = 0)
    {
        var world = new WorldScene(4711, 1);
        GeneratorCtrl.dimension = new Vec2(i * world.usableWidth, j * world.usableHeight);
        world.generator.SpawnChunksInDimensions();
        return (world, GeneratorCtrl.worldGrid!);
    }

    /// <summary>
    /// Looks in whichever chunk is current at the time of the call, so after a chunk change the
    /// same node yields a block of the new chunk. A node without a block makes the test throw.
    /// </summary>
    private static BlockCtrl BlockUnder(Node node) =>
        GeneratorCtrl.currentChunk!.GetWorldSaveItemFromChunkByMouseWorldPos(node.worldPos)!.blockGO.GetBehaviour<BlockCtrl>()!;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-2, -1)]
    [InlineData(1, 1)]
    public void A_new_chunk_fills_its_grid_from_the_block_under_each_node(int i, int j)
    {
        (WorldScene world, Grid grid) = ChunkWithGrid(i, j);
        ChunkCtrl chunk = GeneratorCtrl.currentChunk!;
        Vec2 origin = chunk.transform.position;

        Assert.Equal((GridWidth, GridHeight), (grid.gridSizeX, grid.gridSizeY));
        int walkable = 0;
        // Shifts world columns to chunk columns so that block column 3 lies at the chunk's origin.
        // Node 0,0 therefore reads block column 3, row 6.
        int firstColumn = (int)MathF.Round(origin.x / WorldGeometry.ColumnStep) - 3;
        float py = origin.y;
        for (int y = 0; y < GridHeight; y++, py += 0.64f)
        {
            float px = origin.x;
            for (int x = 0; x < GridWidth; x++, px += 0.64f)
            {
                Node node = grid.nodes[x, y];
                // Node positions are stepped by adding 0.64. Node row y lies on block row y + 6; an even row
                // takes the nearest column, an odd row (shifted half a column) the column to the left.
                float across = px / WorldGeometry.ColumnStep;
                // With the origin at 0, firstColumn is -3. A node at 2.6 column steps then gives
                // round 3, so column 6, on an even row, but floor 2, so column 5, on an odd one.
                int column = (y % 2 == 0 ? (int)MathF.Round(across) : (int)MathF.Floor(across)) - firstColumn;
                BlockCtrl expected = WorldScene.BlockAt(chunk, column, y + 6);
                Assert.True(expected.isWalkable == node.walkable, $"node {x},{y}");
                Assert.Equal(0f, node.price);
                // The expected position is multiplied out while the node's is summed step by step,
                // so float rounding makes them differ slightly and a tolerance is needed.
                Assert.True(Vec2.Distance(origin + new Vec2(x * 0.64f, y * 0.64f), node.worldPos) < 1e-3f, $"node {x},{y} at {node.worldPos}");
                if (node.walkable)
                    walkable++;
            }
        }
        // Both walkable and blocked nodes must occur; on a uniform grid the comparison above would
        // prove little.
        Assert.InRange(walkable, 1, GridWidth * GridHeight - 1);
    }

    // A chunk change lays the same grid over the next chunk: nothing of the old chunk or of its searches may show through.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, -1)]
    public void The_grid_laid_again_over_the_next_chunk_equals_a_new_one(int i, int j)
    {
        (_, Grid fresh) = ChunkWithGrid(i, j);
        // Taken as text before the search below, because the snapshot includes the search fields
        // gCost, hCost and parent.
        List<string> expectedNodes = Nodes(fresh);
        List<Vec3> expectedPath = PathFinder.FindPath(fresh, new Point(30, 30), new Point(60, 50), false, new List<Vec3>());
        (WorldScene travelled, Grid old) = ChunkWithGrid();
        // A long search on the old grid first, so that leftovers in its nodes would show up in the
        // comparison.
        PathFinder.FindPath(old, new Point(20, 20), new Point(120, 70), false, new List<Vec3>());
        travelled.generator.DestroyChunks();
        travelled.scene.Step(0.02f);
        GeneratorCtrl.dimension = new Vec2(i * travelled.usableWidth, j * travelled.usableHeight);

        travelled.generator.SpawnChunksInDimensions();

        Grid reused = GeneratorCtrl.worldGrid!;
        // The same Grid object must be reused, which is why leftovers could matter at all.
        Assert.Same(old, reused);
        Assert.Equal(expectedNodes, Nodes(reused));
        // Two empty paths would also be equal, so the expected one must hold something.
        Assert.NotEmpty(expectedPath);
        Assert.Equal(expectedPath, PathFinder.FindPath(reused, new Point(30, 30), new Point(60, 50), false, new List<Vec3>()));
    }

    [Fact]
    public void An_area_refresh_after_a_chunk_change_reads_the_next_chunks_blocks()
    {
        (WorldScene world, Grid grid) = ChunkWithGrid();
        // The point 20 gives nodes (20 - 3.6) / 0.64 = 25.6, rounded to 26, up to but not
        // including 36.9, rounded to 37. That is the 11 × 11 area selected below.
        Vec2 inChunk = new(20f, 20f);
        // The refresh remembers which block lies under each node of the area.
        GeneratorCtrl.currentChunk!.RecalculatePathfindingGridInArea((Vec2)GeneratorCtrl.currentChunk.transform.position + inChunk);
        world.generator.DestroyChunks();
        world.scene.Step(0.02f);
        GeneratorCtrl.dimension = new Vec2(world.usableWidth, 0f);
        world.generator.SpawnChunksInDimensions();
        ChunkCtrl chunk = GeneratorCtrl.currentChunk!;
        List<Node> area = grid.nodes.Cast<Node>().Where(n => n.gridX is >= 26 and < 37 && n.gridY is >= 26 and < 37).ToList();
        // Several nodes can lie over one block, so Distinct flips each block once; an even number
        // of flips would cancel out. After the flip the nodes are out of date, so the refresh has
        // to read the new chunk's blocks to pass.
        foreach (BlockCtrl block in area.Select(BlockUnder).Distinct())
            block.isWalkable = !block.isWalkable;

        chunk.RecalculatePathfindingGridInArea((Vec2)chunk.transform.position + inChunk);

        Assert.All(area, n => Assert.True(BlockUnder(n).isWalkable == n.walkable, $"node {n.gridX},{n.gridY}"));
    }

    /// <summary>
    /// One line per node in array order, so two grids can be compared as lists. The parent is
    /// reduced to null or not, as node objects differ between grids.
    /// </summary>
    private static List<string> Nodes(Grid grid) =>
        grid.nodes.Cast<Node>().Select(n => $"{n.gridX},{n.gridY} {n.walkable} {n.price} {n.worldPos} {n.gCost} {n.hCost} {n.parent == null}").ToList();

    /// <summary>
    /// At 5.2 the lower edge is 1.6 / 0.64 = 2.5, which rounds to 2, while 7.12 gives 5.5, which
    /// rounds to 6. At 96.5 the upper edge of about 156 is cut to 151, and at -20 both edges become
    /// 0, so no node is refreshed.
    /// </summary>
    [Theory]
    // Each edge is the node nearest to the point ∓ 3.6, halves to even, cut to 0..size; x from, x to, y from, y to.
    [InlineData(20f, 20f, 26, 37, 26, 37)]
    [InlineData(5.2f, 20f, 2, 14, 26, 37)]
    [InlineData(7.12f, 20f, 6, 17, 26, 37)]
    [InlineData(0.2f, 0.2f, 0, 6, 0, 6)]
    [InlineData(96.5f, 58.5f, 145, GridWidth, 86, GridHeight)]
    [InlineData(-20f, -20f, 0, 0, 0, 0)]
    public void An_area_refresh_covers_the_square_around_the_point_and_stops_at_the_grid_edge(float lx, float ly, int x0, int x1, int y0, int y1)
    {
        (WorldScene world, Grid grid) = ChunkWithGrid(1, 0);
        ChunkCtrl chunk = GeneratorCtrl.currentChunk!;
        // Sets each node to the opposite of its block, so agreement afterwards marks exactly the
        // nodes that were refreshed.
        foreach (Node node in grid.nodes)
            node.walkable = !BlockUnder(node).isWalkable;

        chunk.RecalculatePathfindingGridInArea((Vec2)chunk.transform.position + new Vec2(lx, ly));

        for (int x = 0; x < GridWidth; x++)
        {
            for (int y = 0; y < GridHeight; y++)
            {
                bool inside = x >= x0 && x < x1 && y >= y0 && y < y1;
                // Checks both ways: nodes inside must now agree with their block, and nodes
                // outside must still disagree.
                Assert.True(inside == (grid.nodes[x, y].walkable == BlockUnder(grid.nodes[x, y]).isWalkable), $"node {x},{y}");
            }
        }
    }

    [Fact]
    public void A_destroyed_building_frees_its_nodes_and_a_spawner_leaves_the_registry()
    {
        (WorldScene world, Grid grid) = ChunkWithGrid();
        ChunkCtrl chunk = GeneratorCtrl.currentChunk!;
        BlockCtrl block = WorldScene.BlockAt(chunk, 30, 50);
        // The block is closed by hand and the grid refreshed below, so the nodes start out blocked
        // and their release can be seen.
        block.isWalkable = false;
        SceneObject made = world.scene.Instantiate(new ObjectTemplate("Spawner")
            .With<BuildigInfoCtrl>(b => b.blockUnderMe = block.gameObject)
            .With<EnemySpawnerCtrl>(), block.transform.position);
        EnemySpawnerCtrl spawner = made.GetBehaviour<EnemySpawnerCtrl>()!;
        EnemiesCtrl.AddSpawnerInDimension(Vec2.zero, spawner);
        chunk.RecalculatePathfindingGridInArea(block.transform.position);
        List<Node> under = grid.nodes.Cast<Node>().Where(n => BlockUnder(n) == block).ToList();
        Assert.NotEmpty(under);
        Assert.All(under, n => Assert.False(n.walkable));

        spawner.myInfo.health = 0;
        // No frame is stepped after this call, so the block, its nodes and the spawner registry
        // must all be updated within it.
        spawner.myInfo.CheckHealth(false, false, false);

        Assert.True(block.isWalkable);
        Assert.All(under, n => Assert.True(n.walkable));
        Assert.Null(EnemiesCtrl.GetSpawnersDataFromDimension(Vec2.zero));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Markers_show_each_node_by_walkability_are_redrawn_on_Y_and_go_with_the_chunk(bool debugPathfinding)
    {
        // Built without ChunkWithGrid because the marker template and the debug flag must be set
        // before the chunk is spawned.
        var world = new WorldScene(4711, 1);
        world.generator.pathfindingDebugTemplate = new ObjectTemplate(MarkerName).With<SpriteRenderer>();
        world.generator.debugPathfinding = debugPathfinding;
        world.generator.SpawnChunksInDimensions();
        Assert.Equal(debugPathfinding ? GridWidth * GridHeight : 0, Markers(world.scene).Count);
        Node node = GeneratorCtrl.worldGrid!.nodes[40, 30];
        BlockCtrl block = BlockUnder(node);
        // Flipping the block and refreshing the area makes the marker drawn at spawn out of date,
        // so its colour below depends on the redraw.
        block.isWalkable = !block.isWalkable;
        GeneratorCtrl.currentChunk!.RecalculatePathfindingGridInArea(node.worldPos);

        var input = new InputState();
        Input.state = input;
        try
        {
            input.BeginFrame();
            input.SetKey(Key.Y, true);
            world.scene.Step(0.02f);
            input.BeginFrame();
            input.SetKey(Key.Y, false);
            world.scene.Step(0.02f);
        }
        finally
        {
            // Input.state is static, so it is replaced even when a frame throws, or the key state
            // would reach later tests.
            Input.state = new InputState();
        }

        List<SpriteRenderer> markers = Markers(world.scene);
        // The count must not change: a redraw may not leave the old markers beside the new ones,
        // nor create any with debugging off.
        Assert.Equal(debugPathfinding ? GridWidth * GridHeight : 0, markers.Count);
        if (!debugPathfinding)
            return;
        SpriteRenderer marker = markers.Single(m => Vec2.Distance(m.transform.position, node.worldPos) < 1e-4f);
        Assert.Equal(block.isWalkable ? GeneratorCtrl.WalkableMarkerColor : GeneratorCtrl.BlockedMarkerColor, marker.color);
        Assert.Contains(markers, m => m.color == GeneratorCtrl.WalkableMarkerColor);
        Assert.Contains(markers, m => m.color == GeneratorCtrl.BlockedMarkerColor);

        world.generator.DestroyChunks();
        world.scene.Step(0.02f);

        Assert.Empty(Markers(world.scene));
    }

    private const string MarkerName = "Marker";

    /// <summary>
    /// Filters by the template's name, since other objects in the scene may carry a SpriteRenderer
    /// too.
    /// </summary>
    private static List<SpriteRenderer> Markers(Scene scene)
    {
        var renderers = new List<SpriteRenderer>();
        scene.FindAll(renderers);
        return renderers.Where(r => r.gameObject.name == MarkerName).ToList();
    }
}
