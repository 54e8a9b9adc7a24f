using Botworks.Platform.Scenes;

namespace Botworks.Platform.Drawing;

/// <summary>
/// The renderers to draw this frame, back to front. Collects the visible renderers of a scene into reused
/// arrays and sorts them without allocating; a backend walks it with <see cref="Renderer.DrawWith"/>.
/// </summary>
public sealed class DrawList
{
    private Renderer[] _collected = new Renderer[256];
    private DrawKey[] _keys = new DrawKey[256];

    public int Count { get; private set; }

    /// <summary>The <paramref name="index"/>-th renderer in draw order.</summary>
    public Renderer this[int index] => _collected[_keys[index].index];

    /// <summary>Fills the list with the scene's renderers that were visible at the last visibility pass.</summary>
    public void Collect(Scene scene)
    {
        SceneRenderers all = SceneRenderers.Of(scene);
        Count = 0;
        for (int i = 0; i < all.visibleCount; i++)
            Add(all.GetVisible(i));
        Array.Sort(_keys, 0, Count);
    }

    private void Add(Renderer r)
    {
        if (Count == _collected.Length)
        {
            Array.Resize(ref _collected, Count * 2);
            Array.Resize(ref _keys, Count * 2);
        }
        _collected[Count] = r;
        _keys[Count] = new DrawKey(r.sortingLayer, r.sortingOrder, r.transform.position.y, r.enableSerial, Count);
        Count++;
    }
}
