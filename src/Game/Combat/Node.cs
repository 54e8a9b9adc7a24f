using Botworks.Platform.Maths;

namespace Botworks.Game.Combat;

/// <summary>
/// One cell of a path grid. The search costs and the back link are left over from the last search that reached
/// the node: each search overwrites them and nothing clears them in between.
/// </summary>
public sealed class Node
{
    public bool walkable;
    public int gridX;
    public int gridY;

    /// <summary>Scales the cost of stepping onto this node; 1 for a node built walkable, 0 for one built unwalkable.</summary>
    public float price;

    public Vec3 worldPos;
    public int gCost;
    public int hCost;
    public Node? parent;

    // Where the grid keeps the node in its flat list.
    internal int index;

    // Which search last opened or closed the node, so no set has to be cleared between searches.
    internal int openedInSearch;
    internal int closedInSearch;

    // When the node first entered the open set: the scanned list this replaces broke ties by list position.
    internal int openOrder;

    public Node(bool walkable, int gridX, int gridY, float price)
    {
        this.walkable = walkable;
        this.gridX = gridX;
        this.gridY = gridY;
        this.price = price;
    }

    public int fCost => gCost + hCost;
}
