using Botworks.Platform.Maths;

namespace Botworks.Game.Combat;

/// <summary>
/// Best-first search over a path grid with an octile distance, eight neighbours and a hard limit on the nodes
/// it expands. On the world grid every price is 0, so steps cost nothing and the search is greedy: it always
/// goes on from the open node nearest the target. Enemies and robots are tuned to that.
/// </summary>
public static class PathFinder
{
    /// <summary>Expanded nodes after which a search gives up.</summary>
    public const int MaxExpansions = 352;

    /// <summary>
    /// Fills <paramref name="path"/> with the world positions from the first step after the start to the target
    /// and returns it; it is left empty when there is no way within the limit, when a point lies outside the grid,
    /// or when start and target are the same node. Allocates nothing once the list has grown.
    /// </summary>
    public static List<Vec3> FindPath(Grid grid, Point startPos, Point targetPos, bool ignorePrices, List<Vec3> path)
    {
        path.Clear();
        if (!grid.Contains(startPos) || !grid.Contains(targetPos))
            return path;
        Node start = grid.nodes[startPos.x, startPos.y];
        Node target = grid.nodes[targetPos.x, targetPos.y];
        if (Search(grid, start, target, ignorePrices))
            TraceBack(start, target, path);
        return path;
    }

    /// <summary>Octile distance in tenths: 14 per diagonal step, 10 per straight one.</summary>
    public static int GetDistance(Node a, Node b)
    {
        int dx = Math.Abs(a.gridX - b.gridX);
        int dy = Math.Abs(a.gridY - b.gridY);
        return dx > dy ? 14 * dy + 10 * (dx - dy) : 14 * dx + 10 * (dy - dx);
    }

    private static bool Search(Grid grid, Node start, Node target, bool ignorePrices)
    {
        int search = grid.BeginSearch();
        NodeHeap open = grid.openSet;
        Node[,] nodes = grid.nodes;
        Point[] offsets = Grid.neighbourOffsets;
        int entries = 0;
        // The start keeps the costs of whatever search last reached it; with prices at 0 every node inherits them.
        Open(open, start, search, entries++);
        for (int expansion = 0; expansion < MaxExpansions; expansion++)
        {
            Node? current = NextOpen(open, search);
            if (current == null)
                return false;
            current.closedInSearch = search;
            if (current == target)
                return true;
            int cx = current.gridX, cy = current.gridY;
            // PERF: the neighbours are visited in place, in GetNeighbours order, without filling a list.
            for (int i = 0; i < offsets.Length; i++)
            {
                int x = cx + offsets[i].x, y = cy + offsets[i].y;
                if ((uint)x >= (uint)grid.gridSizeX || (uint)y >= (uint)grid.gridSizeY)
                    continue;
                Node next = nodes[x, y];
                if (!next.walkable || next.closedInSearch == search)
                    continue;
                int weight = ignorePrices ? 1 : (int)(next.price * 10f);
                int cost = current.gCost + GetDistance(current, next) * weight;
                bool isOpen = next.openedInSearch == search;
                if (isOpen && cost >= next.gCost)
                    continue;
                next.gCost = cost;
                next.hCost = GetDistance(next, target);
                next.parent = current;
                if (isOpen)
                    open.Push(next, next.openOrder);
                else
                    Open(open, next, search, entries++);
            }
        }
        return false;
    }

    /// <summary>The best open node, passing over entries left behind by a node that was reached more cheaply and closed.</summary>
    private static Node? NextOpen(NodeHeap open, int search)
    {
        while (open.Count > 0)
        {
            Node node = open.Pop();
            if (node.closedInSearch != search)
                return node;
        }
        return null;
    }

    private static void Open(NodeHeap open, Node node, int search, int order)
    {
        node.openedInSearch = search;
        node.openOrder = order;
        open.Push(node, order);
    }

    private static void TraceBack(Node start, Node target, List<Vec3> path)
    {
        for (Node? node = target; node != start && node != null; node = node.parent)
            path.Add(node.worldPos);
        path.Reverse();
    }
}
