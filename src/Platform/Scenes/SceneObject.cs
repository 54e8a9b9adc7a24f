using Botworks.Platform.Maths;
using Botworks.Platform.Physics;

namespace Botworks.Platform.Scenes;

/// <summary>
/// A placed thing in the scene: a name, an active flag, a transform and behaviours.
/// Create through <see cref="Scene.CreateObject"/> or <see cref="Scene.Instantiate"/>.
/// </summary>
public sealed class SceneObject : SceneEntity
{
    private bool _activeSelf = true;
    private int _layer;
    internal readonly List<Behaviour> behaviours = new(2);
    internal bool pendingDestroy;
    internal bool activeInHierarchyCached;
    internal bool creating;

    internal SceneObject(Scene scene, string name)
    {
        this.scene = scene;
        this.name = name;
        transform = new Transform(this);
    }

    public Scene scene { get; }
    public string name { get; set; }
    public Transform transform { get; }

    /// <summary>Physics layer index (see <see cref="PhysicsLayers"/>); children do not inherit it.</summary>
    public int layer
    {
        get => _layer;
        set
        {
            if (_layer == value)
                return;
            _layer = value;
            for (int i = 0; i < behaviours.Count; i++)
            {
                if (behaviours[i] is Collider c)
                    c.OnLayerChanged();
            }
        }
    }

    /// <summary>The template this object was made from, if any.</summary>
    public ObjectTemplate? template { get; internal set; }

    public bool activeSelf => _activeSelf;

    /// <summary>Active itself and all of its parents.</summary>
    public bool activeInHierarchy => activeInHierarchyCached;

    public int behaviourCount => behaviours.Count;

    public Behaviour GetBehaviourAt(int index) => behaviours[index];

    /// <summary>Switches the own active flag; calls enable/disable (and first creation) on the subtree.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value)
            return;
        _activeSelf = value;
        RefreshHierarchyActive();
    }

    internal void SetActiveSilently(bool value) => _activeSelf = value;

    internal bool ComputeActiveInHierarchy()
    {
        Transform? p = transform.parent;
        return _activeSelf && !pendingDestroy && (p is null || p.gameObject.activeInHierarchyCached);
    }

    internal void RefreshHierarchyActive()
    {
        if (creating)
            return;
        bool now = ComputeActiveInHierarchy();
        if (now == activeInHierarchyCached)
            return;
        activeInHierarchyCached = now;
        for (int i = 0; i < behaviours.Count; i++)
            scene.RefreshEnabledState(behaviours[i]);
        for (int i = 0; i < transform.childCount; i++)
            transform.GetChild(i).gameObject.RefreshHierarchyActive();
    }

    /// <summary>Adds a behaviour; its creation call runs at once when the object is active.</summary>
    public T AddBehaviour<T>() where T : Behaviour, new()
    {
        var b = new T();
        scene.Attach(this, b);
        return b;
    }

    /// <summary>Adds an already constructed behaviour (for behaviours that take constructor arguments).</summary>
    public T AddBehaviour<T>(T behaviour) where T : Behaviour
    {
        scene.Attach(this, behaviour);
        return behaviour;
    }

    public T? GetBehaviour<T>() where T : class
    {
        for (int i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is T t && !behaviours[i].IsDestroyed)
                return t;
        }
        return null;
    }

    /// <summary>
    /// The live behaviour of type <typeparamref name="T"/>, for parts a template must have; throws
    /// <see cref="InvalidOperationException"/> naming the object and the type when it has none.
    /// </summary>
    public T RequireBehaviour<T>() where T : class =>
        GetBehaviour<T>() ?? throw new InvalidOperationException($"{name} has no {typeof(T).Name}.");

    public bool TryGetBehaviour<T>(out T behaviour) where T : class
    {
        behaviour = GetBehaviour<T>()!;
        return behaviour is not null;
    }

    public T? GetBehaviourInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return null;
        T? own = GetBehaviour<T>();
        if (own is not null)
            return own;
        for (int i = 0; i < transform.childCount; i++)
        {
            T? c = transform.GetChild(i).gameObject.GetBehaviourInChildren<T>(includeInactive);
            if (c is not null)
                return c;
        }
        return null;
    }

    /// <summary>Collects behaviours of this object and all descendants into <paramref name="into"/>.</summary>
    public void GetBehavioursInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return;
        for (int i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is T t && !behaviours[i].IsDestroyed)
                into.Add(t);
        }
        for (int i = 0; i < transform.childCount; i++)
            transform.GetChild(i).gameObject.GetBehavioursInChildren(into, includeInactive);
    }

    public T? GetBehaviourInParent<T>() where T : class
    {
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            T? b = t.gameObject.GetBehaviour<T>();
            if (b is not null)
                return b;
        }
        return null;
    }

    /// <summary>Finds a direct or deeper child by name (depth first).</summary>
    public SceneObject? FindChild(string childName)
    {
        for (int i = 0; i < transform.childCount; i++)
        {
            SceneObject c = transform.GetChild(i).gameObject;
            if (c.name == childName)
                return c;
            SceneObject? deeper = c.FindChild(childName);
            if (deeper is not null)
                return deeper;
        }
        return null;
    }

    /// <summary>The behaviour of type <typeparamref name="T"/> on the child found by <see cref="FindChild"/>, or null.</summary>
    public T? GetBehaviourInChild<T>(string childName) where T : class
    {
        SceneObject? child = FindChild(childName);
        return child is null ? null : child.GetBehaviour<T>();
    }

    /// <summary>World position of the object (shortcut for transform.position).</summary>
    public Vec2 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    public override string ToString() => name;
}
