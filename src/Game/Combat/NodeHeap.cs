namespace Botworks.Game.Combat;

/// <summary>
/// The open set of a search as a binary heap. It hands out the node a front-to-back scan of an
/// insertion-ordered list would pick: the least fCost, then the least hCost, then the earliest entry into
/// the open set. A node whose cost went down is pushed again under its first entry's place in that order;
/// the search skips the older, dearer entry when it comes up after the node was closed.
/// </summary>
internal sealed class NodeHeap
{
    // PERF: the keys sit beside the node's index in the heap's own array: sifting reads no node, and moving an
    // entry holds no reference, so it needs no write barrier.
    private struct Entry
    {
        public int fCost;
        public int hCost;
        public int order;
        public int node;
    }

    private readonly Node[] _nodes;
    private readonly Entry[] _items;

    /// <param name="nodes">The grid's nodes by <see cref="Node.index"/>.</param>
    /// <param name="capacity">Entries a search can push at most.</param>
    public NodeHeap(Node[] nodes, int capacity)
    {
        _nodes = nodes;
        _items = new Entry[capacity];
    }

    public int Count { get; private set; }

    /// <summary>Forgets every entry; the array keeps its size for the next search.</summary>
    public void Clear() => Count = 0;

    /// <summary>Adds a node with its current costs; <paramref name="order"/> is when it first entered the open set.</summary>
    public void Push(Node node, int order)
    {
        var entry = new Entry { fCost = node.fCost, hCost = node.hCost, order = order, node = node.index };
        int index = Count++;
        while (index > 0)
        {
            int parent = (index - 1) >> 1;
            if (!Before(entry, _items[parent]))
                break;
            _items[index] = _items[parent];
            index = parent;
        }
        _items[index] = entry;
    }

    public Node Pop()
    {
        Node first = _nodes[_items[0].node];
        int count = --Count;
        if (count > 0)
            SiftDown(_items[count], count);
        return first;
    }

    private void SiftDown(Entry entry, int count)
    {
        int index = 0;
        while (true)
        {
            int child = 2 * index + 1;
            if (child >= count)
                break;
            if (child + 1 < count && Before(_items[child + 1], _items[child]))
                child++;
            if (!Before(_items[child], entry))
                break;
            _items[index] = _items[child];
            index = child;
        }
        _items[index] = entry;
    }

    private static bool Before(in Entry a, in Entry b)
    {
        if (a.fCost != b.fCost)
            return a.fCost < b.fCost;
        if (a.hCost != b.hCost)
            return a.hCost < b.hCost;
        return a.order < b.order;
    }
}
