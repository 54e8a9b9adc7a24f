using Botworks.Game.Combat;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;

namespace Botworks.Game.Tests.Combat;

/// <summary>
/// The search's heap must hand out exactly the node the plain scanned open list would, ties included, or
/// enemies would walk other ways. Both run side by side on seeded grids, several searches per grid so the
/// costs left over from one search feed the next.
/// </summary>
public class OpenSetEquivalenceTests
{
    private const int Grids = 3000;
    private const int SearchesPerGrid = 6;

    [Fact]
    public void The_heap_picks_the_same_nodes_as_a_scanned_list_on_seeded_grids()
    {
        var random = new RandomSource(20240527);
        var path = new List<Vec3>();
        int found = 0, givenUp = 0;
        for (int g = 0; g < Grids; g++)
        {
            int seed = random.Range(0, int.MaxValue);
            Grid fast = RandomGrid(seed, out bool ignorePrices);
            Grid reference = RandomGrid(seed, out _);
            for (int s = 0; s < SearchesPerGrid; s++)
            {
                Point start = RandomPoint(random, fast), target = RandomPoint(random, fast);
                PathFinder.FindPath(fast, start, target, ignorePrices, path);
                List<Vec3> expected = ScannedListSearch.FindPath(reference, start, target, ignorePrices);

                string where = $"grid {g} (seed {seed}), search {s}: {start} to {target}";
                Assert.True(expected.SequenceEqual(path), $"{where}: path differs");
                AssertSameSearchState(reference, fast, where);
                if (path.Count > 0)
                    found++;
                else if (start != target && reference.Contains(start) && reference.Contains(target))
                    givenUp++;
            }
        }
        // The seeded grids must exercise both outcomes, or the comparison proves little.
        Assert.True(found > Grids && givenUp > Grids / 2, $"found {found}, given up {givenUp}");
    }

    // Mostly the world's case (prices 0), also the built prices of 1 and prices that vary, so costs are lowered
    // on open nodes too; sometimes a point just outside the grid.
    private static Grid RandomGrid(int seed, out bool ignorePrices)
    {
        var random = new RandomSource(seed);
        int width = random.Range(1, 45), height = random.Range(1, 45);
        float walls = random.Range(0f, 0.45f);
        var walkable = new bool[width, height];
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++)
                walkable[x, y] = random.value >= walls;
        var grid = new Grid(width, height, walkable);
        int prices = random.Range(0, 4);
        foreach (Node node in grid.nodes)
        {
            node.worldPos = new Vec3(node.gridX * 0.64f, node.gridY * 0.64f, 0f);
            if (prices <= 1)
                node.price = 0f;
            else if (prices == 3)
                node.price = random.Range(0f, 2f);
        }
        ignorePrices = random.Range(0, 4) == 0;
        return grid;
    }

    private static Point RandomPoint(RandomSource random, Grid grid) =>
        new(random.Range(-1, grid.gridSizeX + 1), random.Range(-1, grid.gridSizeY + 1));

    private static void AssertSameSearchState(Grid expected, Grid actual, string where)
    {
        for (int x = 0; x < expected.gridSizeX; x++)
        {
            for (int y = 0; y < expected.gridSizeY; y++)
            {
                Node e = expected.nodes[x, y], a = actual.nodes[x, y];
                bool same = e.gCost == a.gCost && e.hCost == a.hCost
                    && (e.parent == null ? a.parent == null : a.parent != null && e.parent.gridX == a.parent.gridX && e.parent.gridY == a.parent.gridY);
                Assert.True(same, $"{where}: node {x},{y} differs");
            }
        }
    }
}
