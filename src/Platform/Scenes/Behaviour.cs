using Botworks.Platform.Maths;
using Botworks.Platform.Physics;
using Botworks.Platform.Tasks;

namespace Botworks.Platform.Scenes;

/// <summary>
/// A piece of logic attached to a <see cref="SceneObject"/>. Override only the calls you need:
/// the scene puts a behaviour on the list of a phase only when its class overrides that phase's method.
/// Call order for a new behaviour: <see cref="OnCreated"/> (inside Instantiate/AddBehaviour, when the
/// object is active), <see cref="OnEnabled"/>, then <see cref="OnBeforeFirstFrame"/> in the start phase
/// of the next frame, then the per-frame calls.
/// </summary>
public abstract class Behaviour : SceneEntity
{
    private bool _enabled = true;

    /// <summary>The object this behaviour belongs to.</summary>
    public SceneObject gameObject { get; internal set; } = null!;

    internal bool created;
    internal bool started;
    internal bool queuedForStart;
    internal bool wasEnabled;
    internal bool pendingDestroy;
    internal BehaviourTypeInfo typeInfo = null!;

    /// <summary>Tasks of this behaviour still running, so that stopping them costs nothing when there are none.</summary>
    internal int runningTasks;

    /// <summary>Own switch; a disabled behaviour receives no frame, fixed, late or trigger calls.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            gameObject?.scene.RefreshEnabledState(this);
        }
    }

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _enabled && !IsDestroyed && gameObject is not null && gameObject.activeInHierarchy;

    public Transform transform => gameObject.transform;
    public string name => gameObject.name;
    public Scene scene => gameObject.scene;

    /// <summary>Once, when the behaviour first becomes part of an active object.</summary>
    protected internal virtual void OnCreated() { }

    /// <summary>Once, before the first per-frame call.</summary>
    protected internal virtual void OnBeforeFirstFrame() { }

    /// <summary>Every frame, after the fixed steps.</summary>
    protected internal virtual void OnFrame() { }

    /// <summary>Every fixed step of 0.02 s of scaled time, before the physics step.</summary>
    protected internal virtual void OnFixedStep() { }

    /// <summary>Every frame, after all per-frame work and resumed tasks.</summary>
    protected internal virtual void OnLateFrame() { }

    /// <summary>Each time the behaviour becomes enabled and active.</summary>
    protected internal virtual void OnEnabled() { }

    /// <summary>Each time the behaviour stops being enabled and active (also before destruction).</summary>
    protected internal virtual void OnDisabled() { }

    /// <summary>At the end of the frame in which the behaviour or its object was destroyed.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>The object's view rectangle entered the camera's view.</summary>
    protected internal virtual void OnBecameVisible() { }

    /// <summary>The object's view rectangle left the camera's view.</summary>
    protected internal virtual void OnBecameInvisible() { }

    /// <summary>A collider of another object started to overlap a trigger of this object (or the reverse).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Every fixed step while the overlap lasts, after the step in which it began.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>The overlap ended, or one side was destroyed or deactivated.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>The application window gained (true) or lost (false) focus.</summary>
    protected internal virtual void OnFocusChanged(bool hasFocus) { }

    /// <summary>
    /// Starts a multi-frame routine; its first step runs at once, up to its first wait. It ends when it returns, when
    /// stopped, or when this behaviour is destroyed or its object becomes inactive (not when only the behaviour is
    /// disabled). On an inactive object it does not start.
    /// </summary>
    public FrameTask StartTask(IEnumerator<Wait> routine) => scene.Tasks.Start(this, routine);

    /// <summary>
    /// As <see cref="StartTask(IEnumerator{Wait})"/>, but runs the routine on <paramref name="ended"/> when that is
    /// an ended task of this behaviour, so that a routine started again and again (with a routine object that can
    /// be rewound) allocates nothing. A task waiting for <paramref name="ended"/> may then see it running again.
    /// </summary>
    public FrameTask StartTask(IEnumerator<Wait> routine, FrameTask? ended) => scene.Tasks.Start(this, routine, ended);

    /// <summary>Ends every task this behaviour started.</summary>
    public void StopAllTasks() => scene.Tasks.StopAll(this);

    public T? GetBehaviour<T>() where T : class => gameObject.GetBehaviour<T>();
    public T RequireBehaviour<T>() where T : class => gameObject.RequireBehaviour<T>();
    public T? GetBehaviourInParent<T>() where T : class => gameObject.GetBehaviourInParent<T>();
    public T? GetBehaviourInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetBehaviourInChildren<T>(includeInactive);

    /// <summary>Marks the behaviour for destruction at the end of this frame.</summary>
    public static void Destroy(SceneEntity? entity)
    {
        if (entity is SceneObject o)
            o.scene.Destroy(o);
        else if (entity is Behaviour b && !b.IsDestroyed)
            b.scene.Destroy(b);
    }

    /// <summary>Creates an instance of a template; see <see cref="Scene.Instantiate"/>.</summary>
    public SceneObject Instantiate(ObjectTemplate template, Vec2 position, SceneObject? parent = null) =>
        scene.Instantiate(template, position, parent);
}
