namespace Botworks.Platform.Scenes;

/// <summary>
/// The behaviours of one phase, in the order they joined. Removal only marks; the list is compacted at the
/// frame's destruction point, so iterating by index while behaviours are destroyed is safe. Callers skip the
/// destroyed entries that a compaction has not dropped yet.
/// </summary>
internal sealed class PhaseList
{
    /// <summary>A compaction waits until one entry in this many is dead.</summary>
    public const int CompactWhenOneIn = 4;

    private Behaviour[] _items = new Behaviour[64];
    private int _dead;

    public int Count { get; private set; }

    public Behaviour this[int index] => _items[index];

    public void Add(Behaviour b)
    {
        if (Count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = b;
    }

    /// <summary>One of the behaviours on the list was destroyed.</summary>
    public void MarkDead() => _dead++;

    /// <summary>Drops destroyed behaviours, keeping the order of the rest, once enough of them have gathered.</summary>
    public void Compact()
    {
        // PERF: a big base destroys items and shots every frame; copying a list of thousands for each of them
        // cost more than the whole phase, while stepping over a few dead entries costs next to nothing.
        if (_dead == 0 || _dead * CompactWhenOneIn < Count)
            return;
        _dead = 0;
        int w = 0;
        for (int r = 0; r < Count; r++)
        {
            Behaviour b = _items[r];
            if (!b.IsDestroyed)
                _items[w++] = b;
        }
        Array.Clear(_items, w, Count - w);
        Count = w;
    }
}
