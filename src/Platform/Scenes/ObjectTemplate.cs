using Botworks.Platform.Maths;

namespace Botworks.Platform.Scenes;

/// <summary>
/// A prepared scene object: name, layer, behaviours with the values an editor would set on them, and child
/// templates. Instances are made with <see cref="Scene.Instantiate"/>; all behaviours get their values before
/// any creation call runs, as if they had been loaded together.
/// </summary>
public sealed class ObjectTemplate
{
    private readonly List<Func<SceneObject, Behaviour>> _parts = new();

    // The type each part makes, or null for a factory part whose type is known only when it runs.
    private readonly List<Type?> _partTypes = new();
    private readonly List<(ObjectTemplate child, Vec2 localPosition)> _children = new();

    public ObjectTemplate(string name) => this.name = name;

    public string name { get; }
    public int layer { get; set; }
    public bool startsActive { get; set; } = true;
    public Vec2 scale { get; set; } = Vec2.one;

    /// <summary>Adds a behaviour of type <typeparamref name="T"/>, configured by <paramref name="configure"/> on each instance.</summary>
    public ObjectTemplate With<T>(Action<T>? configure = null) where T : Behaviour, new()
    {
        _parts.Add(_ =>
        {
            var b = new T();
            configure?.Invoke(b);
            return b;
        });
        _partTypes.Add(typeof(T));
        return this;
    }

    /// <summary>Adds a behaviour made by <paramref name="factory"/> for each instance.</summary>
    public ObjectTemplate With(Func<SceneObject, Behaviour> factory)
    {
        _parts.Add(factory);
        _partTypes.Add(null);
        return this;
    }

    /// <summary>
    /// Whether an instance's own object (not its children) will carry a behaviour that is a <typeparamref name="T"/>
    /// (a class or an interface it implements), as far as the template knows without making one: parts added with
    /// <see cref="With{T}"/> count, parts added by a factory do not.
    /// </summary>
    public bool Carries<T>() where T : class
    {
        for (int i = 0; i < _partTypes.Count; i++)
        {
            Type? type = _partTypes[i];
            if (type != null && typeof(T).IsAssignableFrom(type))
                return true;
        }
        return false;
    }

    /// <summary>Adds a child object made from <paramref name="child"/> at a local position.</summary>
    public ObjectTemplate WithChild(ObjectTemplate child, Vec2 localPosition)
    {
        _children.Add((child, localPosition));
        return this;
    }

    public ObjectTemplate OnLayer(int physicsLayer)
    {
        layer = physicsLayer;
        return this;
    }

    internal void Build(Scene scene, SceneObject target, List<SceneObject> created)
    {
        target.layer = layer;
        target.template = this;
        target.transform.localScale = scale;
        for (int i = 0; i < _parts.Count; i++)
        {
            Behaviour b = _parts[i](target);
            scene.AttachSilently(target, b);
        }
        created.Add(target);
        for (int i = 0; i < _children.Count; i++)
        {
            var (childTemplate, local) = _children[i];
            SceneObject c = scene.NewObjectSilently(childTemplate.name, target);
            c.transform.localPosition = local;
            childTemplate.Build(scene, c, created);
        }
        if (!startsActive)
            target.SetActiveSilently(false);
    }
}
