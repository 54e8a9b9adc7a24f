using System.Runtime.CompilerServices;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Drawing;

/// <summary>
/// The enabled renderers and cameras of one scene. As a scene system it sends the visibility events after each
/// frame: a renderer whose bounds start or stop overlapping the main camera's view tells every behaviour of its
/// object. Bounds are kept and worked out again only when a transform or the renderer's own picture changed.
/// Still renderers sit in a <see cref="RendererGrid"/>, so a pass judges only those along the edges of the old and
/// the new view; renderers that moved lately (or are too large for a cell) are on a short list judged every pass.
/// A pass allocates nothing.
/// </summary>
public sealed class SceneRenderers : ISceneSystem, ITransformWatcher
{
    /// <summary>Passes without a change before a moving renderer goes back into the grid.</summary>
    public const int StillPassesBeforeGrid = 30;

    private static readonly ConditionalWeakTable<Scene, SceneRenderers> ByScene = new();

    private readonly List<Camera2D> _cameras = new();
    private readonly RendererGrid _grid = new();
    // Room for a chunk's worth, so that a walk does not grow them frame after frame.
    private Renderer[] _pending = new Renderer[256];
    private Renderer[] _moving = new Renderer[1024];
    private Renderer[] _visible = new Renderer[2048];
    private Transform[] _changed = new Transform[1024];
    private Transform[] _changedTaken = new Transform[1024];
    private (Renderer renderer, bool visible)[] _changes = new (Renderer, bool)[1024];
    private int _pendingCount;
    private int _movingCount;
    private int _changedCount;
    private int _changeCount;
    private int _visibleCount;
    private long _serial;
    private WorldBounds _lastView;
    private bool _hadView;

    private SceneRenderers() { }

    /// <summary>The renderers of <paramref name="scene"/>; made, added to the scene's systems and set as its transform watcher on first use.</summary>
    public static SceneRenderers Of(Scene scene)
    {
        if (ByScene.TryGetValue(scene, out SceneRenderers? found))
            return found;
        var made = new SceneRenderers();
        ByScene.Add(scene, made);
        scene.AddSystem(made);
        scene.transformWatcher = made;
        return made;
    }

    /// <summary>Enabled renderers: waiting for their first pass, still, and moving.</summary>
    public int Count => _pendingCount + _grid.count + _movingCount;

    /// <summary>Renderers judged every pass (moved lately, or too large for the grid).</summary>
    public int movingCount => _movingCount;

    /// <summary>Renderers visible after the last pass, in no particular order.</summary>
    public int visibleCount => _visibleCount;

    public Renderer GetVisible(int index) => _visible[index];

    /// <summary>The camera enabled last that is still enabled, or null.</summary>
    public Camera2D? mainCamera => _cameras.Count == 0 ? null : _cameras[^1];

    internal void Add(Renderer r)
    {
        r.enableSerial = ++_serial;
        r.place = RendererPlace.Pending;
        r.slot = _pendingCount;
        Push(ref _pending, ref _pendingCount, r);
    }

    internal void Remove(Renderer r)
    {
        switch (r.place)
        {
            case RendererPlace.Pending:
                RemoveAt(_pending, ref _pendingCount, r.slot);
                break;
            case RendererPlace.Grid:
                _grid.Remove(r);
                break;
            case RendererPlace.Moving:
                RemoveAt(_moving, ref _movingCount, r.slot);
                break;
            default:
                return;
        }
        r.place = RendererPlace.None;
        r.slot = -1;
        if (r.isVisible)
            SetVisible(r, false);
    }

    /// <summary>The renderer's bounds may have changed: it is judged at every pass until it keeps still.</summary>
    internal void MarkMoved(Renderer r)
    {
        if (r.place == RendererPlace.Grid)
        {
            _grid.Remove(r);
            r.place = RendererPlace.Moving;
            r.slot = _movingCount;
            Push(ref _moving, ref _movingCount, r);
        }
        else if (r.place != RendererPlace.Moving)
        {
            return;
        }
        r.boundsStale = true;
        r.stillPasses = 0;
    }

    internal void AddCamera(Camera2D c) => _cameras.Add(c);

    internal void RemoveCamera(Camera2D c) => _cameras.Remove(c);

    void ISceneSystem.FixedStep(float dt) { }

    void ITransformWatcher.TransformChanged(Transform transform)
    {
        if (_changedCount == _changed.Length)
            Array.Resize(ref _changed, _changedCount * 2);
        _changed[_changedCount++] = transform;
    }

    /// <summary>Judges what may have changed against the main camera's view, then sends the changes.</summary>
    public void AfterFrame()
    {
        TakeTransformChanges();
        Camera2D? camera = mainCamera;
        bool hasView = camera != null;
        WorldBounds view = hasView ? camera!.viewRect : default;
        PlacePending(view, hasView);
        if (!hasView)
        {
            if (_hadView)
                _grid.HideNear(_lastView, this);
        }
        else if (!_hadView || !Same(view, _lastView))
        {
            _grid.Judge(view, _hadView, _lastView, this);
        }
        JudgeMoving(view, hasView);
        _lastView = view;
        _hadView = hasView;
        SendChanges();
    }

    internal void QueueChange(Renderer r, bool visible)
    {
        if (_changeCount == _changes.Length)
            Array.Resize(ref _changes, _changeCount * 2);
        _changes[_changeCount++] = (r, visible);
    }

    /// <summary>Every renderer under a changed transform may be elsewhere now.</summary>
    private void TakeTransformChanges()
    {
        // Swap first: changes made while walking (none today) or by the events of this pass wait for the next one.
        (_changed, _changedTaken) = (_changedTaken, _changed);
        int taken = _changedCount;
        _changedCount = 0;
        for (int i = 0; i < taken; i++)
        {
            Transform t = _changedTaken[i];
            _changedTaken[i] = null!;
            t.TakeChange();
            MarkSubtree(t);
        }
    }

    private void MarkSubtree(Transform t)
    {
        SceneObject o = t.gameObject;
        for (int i = 0; i < o.behaviourCount; i++)
        {
            if (o.GetBehaviourAt(i) is Renderer r)
                MarkMoved(r);
        }
        for (int i = 0; i < t.childCount; i++)
            MarkSubtree(t.GetChild(i));
    }

    private void PlacePending(in WorldBounds view, bool hasView)
    {
        for (int i = 0; i < _pendingCount; i++)
        {
            Renderer r = _pending[i];
            _pending[i] = null!;
            r.knownBounds = r.GetBounds();
            r.boundsStale = false;
            bool now = hasView && r.knownBounds.Overlaps(view);
            if (now != r.isVisible)
                QueueChange(r, now);
            Place(r, now);
        }
        _pendingCount = 0;
    }

    private void JudgeMoving(in WorldBounds view, bool hasView)
    {
        // Backwards, so that a renderer going back into the grid can take the last one's slot.
        for (int i = _movingCount - 1; i >= 0; i--)
        {
            Renderer r = _moving[i];
            if (r.boundsStale)
            {
                r.knownBounds = r.GetBounds();
                r.boundsStale = false;
            }
            else
            {
                r.stillPasses++;
            }
            bool now = hasView && r.knownBounds.Overlaps(view);
            if (now != r.isVisible)
                QueueChange(r, now);
            if (r.stillPasses < StillPassesBeforeGrid)
                continue;
            RemoveAt(_moving, ref _movingCount, i);
            Place(r, now);
        }
    }

    /// <summary>Into the grid, or onto the moving list when it is too large for a cell.</summary>
    private void Place(Renderer r, bool shown)
    {
        if (_grid.TryAdd(r, shown))
        {
            r.place = RendererPlace.Grid;
            return;
        }
        r.place = RendererPlace.Moving;
        r.slot = _movingCount;
        // Not tried again until it changes.
        r.stillPasses = int.MinValue;
        Push(ref _moving, ref _movingCount, r);
    }

    private void SendChanges()
    {
        int count = _changeCount;
        _changeCount = 0;
        for (int i = 0; i < count; i++)
        {
            (Renderer r, bool visible) = _changes[i];
            _changes[i] = default;
            // An event before this one may have disabled the renderer; a re-enabled one waits for the next pass.
            if (r.place is RendererPlace.Grid or RendererPlace.Moving && r.isVisible != visible)
                SetVisible(r, visible);
        }
    }

    private void SetVisible(Renderer r, bool visible)
    {
        r.isVisible = visible;
        if (visible)
        {
            r.visibleSlot = _visibleCount;
            Push(ref _visible, ref _visibleCount, r);
        }
        else
        {
            RemoveAt(_visible, ref _visibleCount, r.visibleSlot, visibleSlot: true);
            r.visibleSlot = -1;
        }
        SceneObject o = r.gameObject;
        for (int i = 0; i < o.behaviourCount; i++)
        {
            Behaviour b = o.GetBehaviourAt(i);
            if (b.IsDestroyed || !b.typeInfo.hasVisibility)
                continue;
            if (visible)
                b.OnBecameVisible();
            else
                b.OnBecameInvisible();
        }
    }

    private static bool Same(in WorldBounds a, in WorldBounds b) =>
        a.xMin == b.xMin && a.yMin == b.yMin && a.xMax == b.xMax && a.yMax == b.yMax;

    private static void Push(ref Renderer[] list, ref int count, Renderer r)
    {
        if (count == list.Length)
            Array.Resize(ref list, count * 2);
        list[count++] = r;
    }

    /// <summary>Removes slot <paramref name="index"/> by moving the last renderer into it.</summary>
    private static void RemoveAt(Renderer[] list, ref int count, int index, bool visibleSlot = false)
    {
        int last = count - 1;
        if (index != last)
        {
            Renderer moved = list[last];
            list[index] = moved;
            if (visibleSlot)
                moved.visibleSlot = index;
            else
                moved.slot = index;
        }
        list[last] = null!;
        count = last;
    }
}
