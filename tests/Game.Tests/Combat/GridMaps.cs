using Botworks.Game.Combat;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Combat;

/// <summary>Small path grids drawn as text: '#' blocked, anything else walkable; row i of the text is y = i.</summary>
internal static class GridMaps
{
    /// <summary>A grid as the world builds it: all prices 0 unless <paramref name="price"/> says otherwise; node (x, y) at world (x, y).</summary>
    public static Grid Parse(float price, params string[] rows)
    {
        int width = rows[0].Length, height = rows.Length;
        var walkable = new bool[width, height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                walkable[x, y] = rows[y][x] != '#';
        var grid = new Grid(width, height, walkable);
        foreach (Node node in grid.nodes)
        {
            node.price = price;
            node.worldPos = new Vec3(node.gridX, node.gridY, 0f);
        }
        return grid;
    }

    /// <summary>An open grid with walls along given rows, each from x = 0 to <c>wallEnd - 1</c>.</summary>
    public static Grid Walled(int width, int height, int wallEnd, params int[] wallRows)
    {
        var rows = new string[height];
        for (int y = 0; y < height; y++)
            rows[y] = Array.IndexOf(wallRows, y) >= 0 ? new string('#', wallEnd) + new string('.', width - wallEnd) : new string('.', width);
        return Parse(0f, rows);
    }

    public static string Points(List<Vec3> path) => string.Join(" ", path.Select(p => $"{p.x:0},{p.y:0}"));

    /// <summary>Whether any way of eight-neighbour steps over walkable nodes joins the two points, however long.</summary>
    public static bool Connected(Grid grid, Point from, Point to)
    {
        var seen = new bool[grid.gridSizeX, grid.gridSizeY];
        var queue = new Queue<Point>();
        queue.Enqueue(from);
        seen[from.x, from.y] = true;
        while (queue.Count > 0)
        {
            Point p = queue.Dequeue();
            if (p == to)
                return true;
            foreach (Point o in Grid.neighbourOffsets)
            {
                var n = new Point(p.x + o.x, p.y + o.y);
                if (grid.Contains(n) && !seen[n.x, n.y] && grid.nodes[n.x, n.y].walkable)
                {
                    seen[n.x, n.y] = true;
                    queue.Enqueue(n);
                }
            }
        }
        return false;
    }
}
