using System.Runtime.CompilerServices;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Drawing;

/// <summary>
/// The enabled renderers and cameras of one scene. As a scene system it sends the visibility events after each
/// frame: a renderer whose bounds start or stop overlapping the main camera's view tells every behaviour of its
/// object. One pass over the renderers, no allocation.
/// </summary>
public sealed class SceneRenderers : ISceneSystem
{
    private static readonly ConditionalWeakTable<Scene, SceneRenderers> ByScene = new();

    private readonly List<Camera2D> _cameras = new();
    private Renderer?[] _renderers = new Renderer?[256];
    private bool _hasGaps;

    private SceneRenderers() { }

    /// <summary>The renderers of <paramref name="scene"/>; made and added to the scene's systems on first use.</summary>
    public static SceneRenderers Of(Scene scene)
    {
        if (ByScene.TryGetValue(scene, out SceneRenderers? found))
            return found;
        var made = new SceneRenderers();
        ByScene.Add(scene, made);
        scene.AddSystem(made);
        return made;
    }

    /// <summary>Slots in use; some may be empty (null) until the next visibility pass compacts them.</summary>
    public int Count { get; private set; }

    public Renderer? this[int index] => _renderers[index];

    /// <summary>The camera enabled last that is still enabled, or null.</summary>
    public Camera2D? mainCamera => _cameras.Count == 0 ? null : _cameras[^1];

    internal void Add(Renderer r)
    {
        if (Count == _renderers.Length)
            Array.Resize(ref _renderers, _renderers.Length * 2);
        r.listIndex = Count;
        _renderers[Count++] = r;
    }

    internal void Remove(Renderer r)
    {
        if (r.listIndex < 0)
            return;
        _renderers[r.listIndex] = null;
        r.listIndex = -1;
        _hasGaps = true;
        if (r.isVisible)
            SetVisible(r, false);
    }

    internal void AddCamera(Camera2D c) => _cameras.Add(c);

    internal void RemoveCamera(Camera2D c) => _cameras.Remove(c);

    void ISceneSystem.FixedStep(float dt) { }

    /// <summary>Compares every renderer's bounds with the main camera's view and sends the changes.</summary>
    public void AfterFrame()
    {
        Compact();
        Camera2D? camera = mainCamera;
        bool hasView = camera != null;
        WorldBounds view = hasView ? camera!.viewRect : default;
        // Index loop over the live count: an event may enable or disable renderers; those are handled next frame.
        for (int i = 0; i < Count; i++)
        {
            Renderer? r = _renderers[i];
            if (r is null)
                continue;
            bool now = hasView && r.GetBounds().Overlaps(view);
            if (now != r.isVisible)
                SetVisible(r, now);
        }
    }

    private static void SetVisible(Renderer r, bool visible)
    {
        r.isVisible = visible;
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

    private void Compact()
    {
        if (!_hasGaps)
            return;
        _hasGaps = false;
        int w = 0;
        for (int i = 0; i < Count; i++)
        {
            Renderer? r = _renderers[i];
            if (r is null)
                continue;
            r.listIndex = w;
            _renderers[w++] = r;
        }
        Array.Clear(_renderers, w, Count - w);
        Count = w;
    }
}
