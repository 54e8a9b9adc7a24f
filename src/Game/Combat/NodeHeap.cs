namespace Botworks.Game.Combat;

/// <summary>
/// The open set of a search as a binary heap. It hands out the node a front-to-back scan of an
/// insertion-ordered list would pick: the least fCost, then the least hCost, then the earliest entry.
/// </summary>
internal sealed class NodeHeap
{
    private readonly Node[] _items;

    public NodeHeap(int capacity)
    {
        _items = new Node[Math.Max(1, capacity)];
    }

    public int Count { get; private set; }

    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    public void Push(Node node)
    {
        node.heapIndex = Count;
        _items[Count++] = node;
        SiftUp(node.heapIndex);
    }

    /// <summary>Call after the node's fCost went down.</summary>
    public void Decreased(Node node) => SiftUp(node.heapIndex);

    public Node Pop()
    {
        Node first = _items[0];
        Count--;
        if (Count > 0)
        {
            Place(_items[Count], 0);
            SiftDown(0);
        }
        _items[Count] = null!;
        return first;
    }

    private static bool Before(Node a, Node b)
    {
        int fa = a.fCost, fb = b.fCost;
        if (fa != fb)
            return fa < fb;
        if (a.hCost != b.hCost)
            return a.hCost < b.hCost;
        return a.openOrder < b.openOrder;
    }

    private void SiftUp(int index)
    {
        Node node = _items[index];
        while (index > 0)
        {
            int parent = (index - 1) >> 1;
            if (!Before(node, _items[parent]))
                break;
            Place(_items[parent], index);
            index = parent;
        }
        Place(node, index);
    }

    private void SiftDown(int index)
    {
        Node node = _items[index];
        while (true)
        {
            int child = 2 * index + 1;
            if (child >= Count)
                break;
            if (child + 1 < Count && Before(_items[child + 1], _items[child]))
                child++;
            if (!Before(_items[child], node))
                break;
            Place(_items[child], index);
            index = child;
        }
        Place(node, index);
    }

    private void Place(Node node, int index)
    {
        _items[index] = node;
        node.heapIndex = index;
    }
}
