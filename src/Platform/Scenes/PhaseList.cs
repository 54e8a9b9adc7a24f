namespace Botworks.Platform.Scenes;

/// <summary>
/// The behaviours of one phase, in the order they joined. Removal only marks; the list is compacted at the
/// frame's destruction point, so iterating by index while behaviours are destroyed is safe.
/// </summary>
internal sealed class PhaseList
{
    private Behaviour[] _items = new Behaviour[64];
    private bool _dirty;

    public int Count { get; private set; }

    public Behaviour this[int index] => _items[index];

    public void Add(Behaviour b)
    {
        if (Count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = b;
    }

    public void MarkDirty() => _dirty = true;

    /// <summary>Drops destroyed behaviours, keeping the order of the rest.</summary>
    public void Compact()
    {
        if (!_dirty)
            return;
        _dirty = false;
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
