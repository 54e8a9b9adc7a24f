using Botworks.Game.Combat;
using Botworks.Game.Tests.Foundation;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Combat;

public class PathFinderTests
{
    private static List<Vec3> Find(Grid grid, int sx, int sy, int tx, int ty, bool ignorePrices = false) =>
        PathFinder.FindPath(grid, new Point(sx, sy), new Point(tx, ty), ignorePrices, new List<Vec3>());

    [Theory]
    // 14 per diagonal step, 10 per straight one, whichever way round.
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(0, 0, 3, 0, 30)]
    [InlineData(0, 0, 0, -3, 30)]
    [InlineData(0, 0, 2, 2, 28)]
    [InlineData(5, 1, 1, 4, 52)]
    [InlineData(1, 4, 5, 1, 52)]
    [InlineData(0, 0, 1, 7, 74)]
    public void The_distance_is_octile_in_tenths(int ax, int ay, int bx, int by, int expected)
    {
        Assert.Equal(expected, PathFinder.GetDistance(new Node(true, ax, ay, 1f), new Node(true, bx, by, 1f)));
    }

    [Theory]
    // Diagonals first, then left, right, up, down; offsets that leave the grid are skipped, blocked ones are not.
    [InlineData(1, 1, "0,0 0,2 2,0 2,2 0,1 2,1 1,2 1,0")]
    [InlineData(0, 0, "1,1 1,0 0,1")]
    [InlineData(2, 2, "1,1 1,2 2,1")]
    [InlineData(0, 1, "1,0 1,2 1,1 0,2 0,0")]
    public void Neighbours_come_in_the_fixed_order_and_stop_at_the_edge(int x, int y, string expected)
    {
        Grid grid = GridMaps.Parse(0f, ".#.", "...", "#..");

        List<Node> neighbours = grid.GetNeighbours(grid.nodes[x, y], new List<Node>());

        Assert.Equal(expected, string.Join(" ", neighbours.Select(n => $"{n.gridX},{n.gridY}")));
    }

    [Theory]
    [InlineData(-1, 0, 2, 2)]
    [InlineData(0, 0, 5, 2)]
    [InlineData(0, 3, 2, 2)]
    [InlineData(0, 0, 2, -1)]
    public void A_point_outside_the_grid_gives_no_path(int sx, int sy, int tx, int ty)
    {
        Grid grid = GridMaps.Parse(0f, ".....", ".....", ".....");

        Assert.Empty(Find(grid, sx, sy, tx, ty));
    }

    [Fact]
    public void Start_equal_to_target_gives_an_empty_path()
    {
        Grid grid = GridMaps.Parse(0f, "...", "...");

        Assert.Empty(Find(grid, 1, 1, 1, 1));
    }

    [Theory]
    // An enclosed blocked target empties the open list; one in open ground runs into the expansion limit.
    [InlineData(false)]
    [InlineData(true)]
    public void A_blocked_target_is_never_reached(bool openGround)
    {
        Grid grid = openGround
            ? GridMaps.Walled(40, 40, 0)
            : GridMaps.Parse(0f, "....", "..##", "..#.");
        int tx = openGround ? 30 : 3, ty = openGround ? 30 : 2;
        grid.nodes[tx, ty].walkable = false;

        Assert.Empty(Find(grid, 0, 0, tx, ty));
    }

    [Fact]
    public void A_blocked_start_still_starts_the_search()
    {
        Grid grid = GridMaps.Parse(0f, "#...");

        Assert.Equal("1,0 2,0 3,0", GridMaps.Points(Find(grid, 0, 0, 3, 0)));
    }

    [Theory]
    // With every price 0 the nearest open node to the target goes first: straight on from the start.
    [InlineData(0f, ".....", ".....", ".....", 0, 1, 4, 1, "1,1 2,1 3,1 4,1")]
    // A diagonal step is taken whatever stands on the two straight nodes beside it.
    [InlineData(0f, ".#", "#.", "..", 0, 0, 1, 1, "1,1")]
    // Under a wall both ways round are as near: ties go to the node listed first, and each node keeps the
    // parent that first reached it.
    [InlineData(0f, "......", ".####.", "......", 2, 0, 2, 2, "1,0 0,1 1,2 2,2")]
    public void The_path_runs_from_the_first_step_to_the_target(float price, string r0, string r1, string r2,
        int sx, int sy, int tx, int ty, string expected)
    {
        Grid grid = GridMaps.Parse(price, r0, r1, r2);

        Assert.Equal(expected, GridMaps.Points(Find(grid, sx, sy, tx, ty)));
    }

    [Theory]
    // The start is the first of the 352 expansions, so along a corridor the target may be 351 steps away, not 352.
    [InlineData(351, 351)]
    [InlineData(352, 0)]
    public void A_search_expands_at_most_352_nodes(int targetX, int expectedSteps)
    {
        Grid grid = GridMaps.Parse(0f, new string('.', 400));

        Assert.Equal(expectedSteps, Find(grid, 0, 0, targetX, 0).Count);
    }

    [Theory]
    // Behind a short wall the way round is found; behind a long one the greedy search spends its 352 nodes along
    // the wall and gives up, though a way exists.
    [InlineData(10, true)]
    [InlineData(55, false)]
    public void A_target_behind_a_long_wall_is_not_found_even_when_a_way_exists(int wallEnd, bool found)
    {
        Grid grid = GridMaps.Walled(60, 40, wallEnd, 20);
        var start = new Point(5, 10);
        var target = new Point(5, 30);
        Assert.True(GridMaps.Connected(grid, start, target));

        List<Vec3> path = PathFinder.FindPath(grid, start, target, false, new List<Vec3>());

        Assert.Equal(found, path.Count > 0);
    }

    [Fact]
    public void The_path_list_is_cleared_and_refilled_and_a_search_allocates_nothing_once_it_has_grown()
    {
        Grid grid = GridMaps.Walled(60, 40, 55, 20);
        var path = new List<Vec3> { new(9f, 9f, 0f) };
        PathFinder.FindPath(grid, new Point(0, 0), new Point(50, 10), false, path);
        Assert.Equal(new Vec3(50f, 10f, 0f), path[^1]);
        PathFinder.FindPath(grid, new Point(5, 10), new Point(5, 30), false, path);

        long before = ThreadAllocations.Start();
        PathFinder.FindPath(grid, new Point(0, 0), new Point(50, 10), false, path);
        PathFinder.FindPath(grid, new Point(5, 10), new Point(5, 30), false, path);
        long allocated = ThreadAllocations.Since(before);

        Assert.Empty(path);
        Assert.Equal(0, allocated);
    }
}
