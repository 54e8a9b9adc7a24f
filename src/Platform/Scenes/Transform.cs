using Botworks.Platform.Maths;

namespace Botworks.Platform.Scenes;

/// <summary>
/// Position, rotation about the view axis (degrees, counter-clockwise) and scale of a scene object,
/// relative to its parent. World values are derived from the parent chain on each read.
/// </summary>
public sealed class Transform
{
    private Transform? _parent;
    private List<Transform>? _children;
    private Vec2 _localPosition;
    private float _localRotation;
    private Vec2 _localScale = Vec2.one;
    private long _stamp;
    private bool _changeReported;

    internal Transform(SceneObject owner) => gameObject = owner;

    public SceneObject gameObject { get; }

    /// <summary>Position relative to the parent (the world position when there is none).</summary>
    public Vec2 localPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Touch();
        }
    }

    /// <summary>Rotation relative to the parent in degrees.</summary>
    public float localRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            Touch();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vec2 localScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Touch();
        }
    }

    /// <summary>
    /// Grows whenever this transform or one of its parents changed (position, rotation, scale or parent), so that
    /// the physics can find moved colliders by comparing one number with the one it saw last.
    /// </summary>
    internal long worldStamp
    {
        get
        {
            long s = _stamp;
            for (Transform? p = _parent; p is not null; p = p._parent)
            {
                if (p._stamp > s)
                    s = p._stamp;
            }
            return s;
        }
    }

    private void Touch()
    {
        Scene scene = gameObject.scene;
        _stamp = scene.NextTransformStamp();
        if (_changeReported || scene.transformWatcher is null)
            return;
        _changeReported = true;
        scene.transformWatcher.TransformChanged(this);
    }

    /// <summary>Lets the next change be reported to the scene's watcher again.</summary>
    public void TakeChange() => _changeReported = false;

    public Transform? parent => _parent;

    public int childCount => _children?.Count ?? 0;

    public Transform GetChild(int index) => _children![index];

    /// <summary>World position; setting it keeps the parent and changes the local position.</summary>
    public Vec2 position
    {
        get => _parent is null ? localPosition : _parent.TransformPoint(localPosition);
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation in degrees.</summary>
    public float rotation
    {
        get => _parent is null ? localRotation : _parent.rotation + localRotation;
        set => localRotation = _parent is null ? value : value - _parent.rotation;
    }

    public Vec2 lossyScale
    {
        get
        {
            if (_parent is null)
                return localScale;
            Vec2 p = _parent.lossyScale;
            return new Vec2(p.x * localScale.x, p.y * localScale.y);
        }
    }

    /// <summary>Turns a point in this transform's space into world space.</summary>
    public Vec2 TransformPoint(Vec2 local)
    {
        Vec2 s = lossyScale;
        Vec2 p = new(local.x * s.x, local.y * s.y);
        float r = rotation;
        if (r != 0f)
        {
            float rad = r * (MathF.PI / 180f);
            float c = MathF.Cos(rad), sn = MathF.Sin(rad);
            p = new Vec2(p.x * c - p.y * sn, p.x * sn + p.y * c);
        }
        return position + p;
    }

    /// <summary>Turns a world point into this transform's space.</summary>
    public Vec2 InverseTransformPoint(Vec2 world)
    {
        Vec2 p = world - position;
        float r = rotation;
        if (r != 0f)
        {
            float rad = -r * (MathF.PI / 180f);
            float c = MathF.Cos(rad), sn = MathF.Sin(rad);
            p = new Vec2(p.x * c - p.y * sn, p.x * sn + p.y * c);
        }
        Vec2 s = lossyScale;
        return new Vec2(s.x == 0f ? 0f : p.x / s.x, s.y == 0f ? 0f : p.y / s.y);
    }

    /// <summary>
    /// Changes the parent. With <paramref name="keepWorldPosition"/> the object stays where it is in the world;
    /// otherwise its local values are kept. Active-in-hierarchy flags follow the new parent.
    /// </summary>
    public void SetParent(Transform? newParent, bool keepWorldPosition = true)
    {
        if (newParent == _parent)
            return;
        for (Transform? p = newParent; p is not null; p = p._parent)
        {
            if (p == this)
                throw new InvalidOperationException("A transform cannot become its own descendant.");
        }
        Vec2 world = position;
        float worldRot = rotation;
        _parent?._children!.Remove(this);
        _parent = newParent;
        if (newParent is not null)
            (newParent._children ??= new List<Transform>()).Add(this);
        Touch();
        if (keepWorldPosition)
        {
            position = world;
            rotation = worldRot;
        }
        gameObject.RefreshHierarchyActive();
    }

    internal void DetachFromParentOnDestroy()
    {
        List<Transform>? siblings = _parent?._children;
        if (siblings is not null)
        {
            // Destruction takes children from the end, so searching from there keeps a big teardown linear.
            int i = siblings.LastIndexOf(this);
            if (i >= 0)
                siblings.RemoveAt(i);
        }
        _parent = null;
    }
}
