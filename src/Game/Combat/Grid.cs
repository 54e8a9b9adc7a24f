namespace Botworks.Game.Combat;

/// <summary>
/// A walkability grid over the active chunk, indexed [x, y], with the scratch space its searches reuse.
/// </summary>
public sealed class Grid
{
    /// <summary>The neighbour offsets in the order every search visits them: diagonals first.</summary>
    public static readonly Point[] neighbourOffsets =
    {
        new(-1, -1), new(-1, 1), new(1, -1), new(1, 1),
        new(-1, 0), new(1, 0), new(0, 1), new(0, -1),
    };

    public readonly Node[,] nodes;
    public readonly int gridSizeX;
    public readonly int gridSizeY;

    internal readonly NodeHeap openSet;
    internal int searchCount;

    /// <summary>Walkable cells get price 1, the others price 0.</summary>
    public Grid(int width, int height, bool[,] walkable)
    {
        if (walkable.GetLength(0) < width || walkable.GetLength(1) < height)
            throw new ArgumentException("The walkable table is smaller than the grid.", nameof(walkable));
        gridSizeX = width;
        gridSizeY = height;
        nodes = new Node[width, height];
        var flat = new Node[width * height];
        // PERF: made row by row, so that the nodes of a row lie side by side in memory, as a refresh visits them.
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                bool open = walkable[x, y];
                var node = new Node(open, x, y, open ? 1f : 0f) { index = x * height + y };
                nodes[x, y] = node;
                flat[node.index] = node;
            }
        }
        // Each expansion adds at most eight entries, so the heap never has to grow.
        openSet = new NodeHeap(flat, 8 * PathFinder.MaxExpansions + 1);
    }

    /// <summary>
    /// Back to what the constructor makes of an all-unwalkable table: every node unwalkable, price 0, at the
    /// origin, with no search behind it. PERF: a chunk change lays the grid of the same size over the next chunk
    /// this way instead of making 14,000 nodes again. No node outlives a search anywhere else: a path is a list
    /// of world positions, and walkers plan again on the new chunk.
    /// </summary>
    public void Reset()
    {
        for (int x = 0; x < gridSizeX; x++)
        {
            for (int y = 0; y < gridSizeY; y++)
            {
                Node node = nodes[x, y];
                node.walkable = false;
                node.price = 0f;
                node.worldPos = default;
                node.gCost = 0;
                node.hCost = 0;
                node.parent = null;
                node.openedInSearch = 0;
                node.closedInSearch = 0;
                node.openOrder = 0;
            }
        }
        searchCount = 0;
        openSet.Clear();
    }

    public bool Contains(Point p) => p.x >= 0 && p.x < gridSizeX && p.y >= 0 && p.y < gridSizeY;

    /// <summary>The nodes at the eight offsets that lie inside the grid, walkable or not, in offset order.</summary>
    public List<Node> GetNeighbours(Node node, List<Node> into)
    {
        into.Clear();
        for (int i = 0; i < neighbourOffsets.Length; i++)
        {
            int x = node.gridX + neighbourOffsets[i].x;
            int y = node.gridY + neighbourOffsets[i].y;
            if (x >= 0 && x < gridSizeX && y >= 0 && y < gridSizeY)
                into.Add(nodes[x, y]);
        }
        return into;
    }

    /// <summary>A new search number; on the rare wrap every node forgets the old ones.</summary>
    internal int BeginSearch()
    {
        if (searchCount == int.MaxValue)
        {
            foreach (Node n in nodes)
            {
                n.openedInSearch = 0;
                n.closedInSearch = 0;
            }
            searchCount = 0;
        }
        openSet.Clear();
        return ++searchCount;
    }
}
