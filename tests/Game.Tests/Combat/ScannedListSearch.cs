/*
 * Finds a path over the grid's nodes with an A* search and returns the world positions to walk
 * through. It takes the cheapest open node, closes it, and updates its walkable neighbours until
 * the target is reached, the open list runs dry or PathFinder.MaxExpansions is used up. Costs and
 * parents are written into the grid's own nodes, so a search changes the grid it is given.
 */
using Botworks.Game.Combat;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Combat;

/// <summary>The search written the plain way: an open list scanned front to back, membership by list, a closed hash set.</summary>
internal static class ScannedListSearch
{
    public static List<Vec3> FindPath(Grid grid, Point startPos, Point targetPos, bool ignorePrices)
    {
        var path = new List<Vec3>();
        if (!grid.Contains(startPos) || !grid.Contains(targetPos))
            return path;
        Node start = grid.nodes[startPos.x, startPos.y];
        Node target = grid.nodes[targetPos.x, targetPos.y];
        var open = new List<Node> { start };
        var closed = new HashSet<Node>();
        for (int expansion = 0; expansion < PathFinder.MaxExpansions; expansion++)
        {
            if (open.Count == 0)
                return path;
            // Both comparisons are strict, so of nodes equal in fCost and hCost the one nearest
            // the front of the list wins.
            Node current = open[0];
            for (int i = 1; i < open.Count; i++)
            {
                Node n = open[i];
                if (n.fCost < current.fCost || (n.fCost == current.fCost && n.hCost < current.hCost))
                    current = n;
            }
            open.Remove(current);
            closed.Add(current);
            if (current == target)
            {
                // The start is left out of the path, so a search from a node to itself returns an
                // empty list, just as a failed one does.
                for (Node node = target; node != start; node = node.parent!)
                    path.Add(node.worldPos);
                path.Reverse();
                return path;
            }
            foreach (Node neighbour in grid.GetNeighbours(current, new List<Node>()))
            {
                if (!neighbour.walkable || closed.Contains(neighbour))
                    continue;
                // The cast cuts off the fraction: a price of 1.25 gives a weight of 12.
                int weight = ignorePrices ? 1 : (int)(neighbour.price * 10f);
                int cost = current.gCost + PathFinder.GetDistance(current, neighbour) * weight;
                // A node not in the open list may carry a gCost from an earlier search, so it is
                // overwritten whatever it holds.
                if (cost < neighbour.gCost || !open.Contains(neighbour))
                {
                    neighbour.gCost = cost;
                    neighbour.hCost = PathFinder.GetDistance(neighbour, target);
                    neighbour.parent = current;
                    if (!open.Contains(neighbour))
                        open.Add(neighbour);
                }
            }
        }
        return path;
    }
}
