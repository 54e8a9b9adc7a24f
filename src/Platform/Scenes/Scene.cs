using System.Runtime.InteropServices;
using Botworks.Platform.Maths;
using Botworks.Platform.Physics;
using Botworks.Platform.Tasks;
using Botworks.Platform.Timing;

namespace Botworks.Platform.Scenes;

/// <summary>
/// The scene: owns every object and runs the phases of a frame in this order: fixed steps (fixed-step
/// behaviours, then each <see cref="ISceneSystem.FixedStep"/>, which is where physics and trigger events run);
/// the before-first-frame calls of new behaviours; per-frame behaviours; tasks waiting for the next frame or for
/// seconds; late-phase behaviours; tasks waiting for the end of the frame; destruction of what was destroyed;
/// then each <see cref="ISceneSystem.AfterFrame"/> (camera visibility). Input poll and drawing are the runner's.
/// </summary>
public sealed class Scene
{
    private readonly PhaseList _frame = new();
    private readonly PhaseList _fixed = new();
    private readonly PhaseList _late = new();
    private readonly PhaseList _focus = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<SceneEntity> _pendingDestroy = new();
    private readonly List<SceneObject> _objects = new();
    private readonly Dictionary<Type, List<Behaviour>> _registry = new();
    private readonly List<List<Behaviour>> _dirtyRegistryLists = new();
    private readonly Dictionary<List<Behaviour>, int> _registryDead = new();
    private readonly List<ISceneSystem> _systems = new();
    private readonly List<SceneObject> _buildScratch = new();
    private int _deadObjects;
    private float _fixedAccumulator;
    private long _transformStamp;

    /// <summary>Most steps run in one frame; time beyond them is dropped so a slow frame cannot snowball.</summary>
    public const int MaxFixedStepsPerFrame = 5;

    /// <summary>Frame times are clamped to this many seconds.</summary>
    public const float MaxFrameTime = 0.1f;

    public Scene()
    {
        Time = new Clock();
        Tasks = new FrameTaskScheduler(Time);
        Physics = new PhysicsWorld(this);
        _systems.Add(Physics);
        Active = this;
    }

    /// <summary>The scene that was created last; the static facades (<see cref="GameTime"/>) read it.</summary>
    public static Scene Active { get; private set; } = null!;

    public Clock Time { get; }
    public FrameTaskScheduler Tasks { get; }
    public PhysicsWorld Physics { get; }

    /// <summary>
    /// Receives an exception thrown by a behaviour's phase call, trigger call or task; the frame then goes on with
    /// the next call, as a shipped game must. When null (tests), the exception leaves <see cref="Step"/>.
    /// </summary>
    public Action<Exception>? errorHandler { get; set; }

    /// <summary>Focus as last reported by the backend.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Number of live objects (destroyed ones leave at the end of the frame).</summary>
    public int ObjectCount => _objects.Count - _deadObjects;

    public void MakeActive() => Active = this;

    internal long NextTransformStamp() => ++_transformStamp;

    /// <summary>Told of transform changes (the renderers' visibility uses it); null when nothing listens.</summary>
    public ITransformWatcher? transformWatcher { get; set; }

    /// <summary>Hands an exception to <see cref="errorHandler"/>; false (rethrow) when there is none.</summary>
    internal bool Report(Exception e)
    {
        if (errorHandler is null)
            return false;
        errorHandler(e);
        return true;
    }

    /// <summary>Adds a system that is stepped with the fixed steps and after each frame.</summary>
    public void AddSystem(ISceneSystem system) => _systems.Add(system);

    /// <summary>Creates an empty active object.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        SceneObject o = NewObjectSilently(name, parent);
        o.creating = false;
        o.activeInHierarchyCached = o.ComputeActiveInHierarchy();
        return o;
    }

    /// <summary>
    /// Creates an instance of <paramref name="template"/> (with its children) at a world position. Creation and
    /// enable calls of all its behaviours run before this returns, after every behaviour got its values.
    /// </summary>
    public SceneObject Instantiate(ObjectTemplate template, Vec2 position, SceneObject? parent = null)
    {
        SceneObject root = NewObjectSilently(template.name, parent);
        root.transform.position = position;
        _buildScratch.Clear();
        template.Build(this, root, _buildScratch);
        // Copy, because creation calls may instantiate further templates and reuse the scratch list.
        SceneObject[] made = _buildScratch.ToArray();
        for (int i = 0; i < made.Length; i++)
        {
            made[i].creating = false;
            made[i].activeInHierarchyCached = made[i].ComputeActiveInHierarchy();
        }
        for (int i = 0; i < made.Length; i++)
        {
            SceneObject o = made[i];
            for (int j = 0; j < o.behaviours.Count; j++)
                RefreshEnabledState(o.behaviours[j]);
        }
        return root;
    }

    /// <summary>Marks an object and its subtree for destruction at the end of this frame.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.pendingDestroy)
            return;
        obj.pendingDestroy = true;
        _pendingDestroy.Add(obj);
    }

    /// <summary>Marks one behaviour for destruction at the end of this frame.</summary>
    public void Destroy(Behaviour? behaviour)
    {
        if (behaviour is null || behaviour.IsDestroyed || behaviour.pendingDestroy)
            return;
        behaviour.pendingDestroy = true;
        _pendingDestroy.Add(behaviour);
    }

    /// <summary>Live behaviours of type <typeparamref name="T"/> (also derived types and interfaces) into <paramref name="into"/>.</summary>
    public void FindAll<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!_registry.TryGetValue(typeof(T), out List<Behaviour>? list))
            return;
        for (int i = 0; i < list.Count; i++)
        {
            Behaviour b = list[i];
            if (b.IsDestroyed || !b.created && !includeInactive)
                continue;
            if (includeInactive || b.gameObject.activeInHierarchy)
                into.Add((T)(object)b);
        }
    }

    /// <summary>The first live behaviour of type <typeparamref name="T"/>, or null.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        if (!_registry.TryGetValue(typeof(T), out List<Behaviour>? list))
            return null;
        for (int i = 0; i < list.Count; i++)
        {
            Behaviour b = list[i];
            if (!b.IsDestroyed && (includeInactive || b.gameObject.activeInHierarchy))
                return (T)(object)b;
        }
        return null;
    }

    /// <summary>The first live object with this name (active or not), or null.</summary>
    public SceneObject? Find(string name)
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            SceneObject o = _objects[i];
            if (!o.IsDestroyed && o.name == name)
                return o;
        }
        return null;
    }

    /// <summary>Reports a focus change to every behaviour that listens for it.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;
        HasFocus = hasFocus;
        for (int i = 0; i < _focus.Count; i++)
        {
            Behaviour b = _focus[i];
            if (!b.isActiveAndEnabled)
                continue;
            try
            {
                b.OnFocusChanged(hasFocus);
            }
            catch (Exception e) when (Report(e))
            {
            }
        }
    }

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> (clamped to <see cref="MaxFrameTime"/>).</summary>
    public void Step(float realDeltaSeconds)
    {
        Active = this;
        Time.BeginFrame(Math.Clamp(realDeltaSeconds, 0f, MaxFrameTime));
        RunFixedSteps();
        RunStarts();
        Time.phase = FramePhase.Frame;
        for (int i = 0; i < _frame.Count; i++)
        {
            Behaviour b = _frame[i];
            if (!b.isActiveAndEnabled)
                continue;
            try
            {
                b.OnFrame();
            }
            catch (Exception e) when (Report(e))
            {
            }
        }
        Time.phase = FramePhase.Tasks;
        Tasks.ResumeFrameTasks();
        Time.phase = FramePhase.Late;
        for (int i = 0; i < _late.Count; i++)
        {
            Behaviour b = _late[i];
            if (!b.isActiveAndEnabled)
                continue;
            try
            {
                b.OnLateFrame();
            }
            catch (Exception e) when (Report(e))
            {
            }
        }
        Time.phase = FramePhase.EndOfFrame;
        Tasks.ResumeEndOfFrameTasks();
        Time.phase = FramePhase.Destruction;
        RunDestruction();
        Time.phase = FramePhase.AfterFrame;
        for (int i = 0; i < _systems.Count; i++)
            _systems[i].AfterFrame();
        Time.phase = FramePhase.Idle;
    }

    private void RunFixedSteps()
    {
        _fixedAccumulator += Time.deltaTime;
        int steps = 0;
        while (_fixedAccumulator >= Clock.FixedStep - 1e-6f && steps < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= Clock.FixedStep;
            steps++;
            Time.phase = FramePhase.Fixed;
            Time.fixedTime += Clock.FixedStep;
            for (int i = 0; i < _fixed.Count; i++)
            {
                Behaviour b = _fixed[i];
                if (!b.isActiveAndEnabled)
                    continue;
                try
                {
                    b.OnFixedStep();
                }
                catch (Exception e) when (Report(e))
                {
                }
            }
            for (int i = 0; i < _systems.Count; i++)
                _systems[i].FixedStep(Clock.FixedStep);
        }
        if (steps == MaxFixedStepsPerFrame && _fixedAccumulator >= Clock.FixedStep)
            _fixedAccumulator %= Clock.FixedStep;
        if (_fixedAccumulator < 0f)
            _fixedAccumulator = 0f;
    }

    private void RunStarts()
    {
        Time.phase = FramePhase.Start;
        // Index loop: a start call may create behaviours, which then start in this same pass.
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            Behaviour b = _pendingStart[i];
            b.queuedForStart = false;
            if (b.IsDestroyed || b.started || !b.isActiveAndEnabled)
                continue;
            b.started = true;
            JoinPhases(b);
            if (!b.typeInfo.hasStart)
                continue;
            try
            {
                b.OnBeforeFirstFrame();
            }
            catch (Exception e) when (Report(e))
            {
            }
        }
        _pendingStart.Clear();
    }

    private void JoinPhases(Behaviour b)
    {
        BehaviourTypeInfo t = b.typeInfo;
        if (t.hasFrame)
            _frame.Add(b);
        if (t.hasFixed)
            _fixed.Add(b);
        if (t.hasLate)
            _late.Add(b);
    }

    private void RunDestruction()
    {
        // Index loop: OnDestroyed may destroy more, which is handled in this same pass.
        for (int i = 0; i < _pendingDestroy.Count; i++)
        {
            SceneEntity e = _pendingDestroy[i];
            if (e is SceneObject o)
                DestroyObjectNow(o);
            else if (e is Behaviour b)
                DestroyBehaviourNow(b);
        }
        _pendingDestroy.Clear();
        _frame.Compact();
        _fixed.Compact();
        _late.Compact();
        _focus.Compact();
        // PERF: as the phase lists, the object list and each registry list are copied once a quarter is dead.
        if (_deadObjects > 0 && _deadObjects * PhaseList.CompactWhenOneIn >= _objects.Count)
        {
            _objects.RemoveAll(static o => o.IsDestroyed);
            _deadObjects = 0;
        }
        for (int i = _dirtyRegistryLists.Count - 1; i >= 0; i--)
        {
            List<Behaviour> list = _dirtyRegistryLists[i];
            if (_registryDead[list] * PhaseList.CompactWhenOneIn < list.Count)
                continue;
            list.RemoveAll(static b => b.IsDestroyed);
            _registryDead[list] = 0;
            _dirtyRegistryLists.RemoveAt(i);
        }
    }

    private void DestroyObjectNow(SceneObject o)
    {
        if (o.IsDestroyed)
            return;
        o.pendingDestroy = true;
        // Children first, so that a parent's OnDestroyed still sees itself alive but its children gone.
        while (o.transform.childCount > 0)
        {
            SceneObject child = o.transform.GetChild(o.transform.childCount - 1).gameObject;
            child.pendingDestroy = true;
            DestroyObjectNow(child);
            child.transform.DetachFromParentOnDestroy();
        }
        bool wasActive = o.activeInHierarchyCached;
        o.activeInHierarchyCached = false;
        for (int i = 0; i < o.behaviours.Count; i++)
        {
            Behaviour b = o.behaviours[i];
            if (wasActive)
                RefreshEnabledState(b);
        }
        for (int i = 0; i < o.behaviours.Count; i++)
            FinishBehaviour(o.behaviours[i]);
        o.transform.DetachFromParentOnDestroy();
        o.IsDestroyed = true;
        _deadObjects++;
    }

    private void DestroyBehaviourNow(Behaviour b)
    {
        if (b.IsDestroyed)
            return;
        b.pendingDestroy = true;
        RefreshEnabledState(b);
        FinishBehaviour(b);
        b.gameObject.behaviours.Remove(b);
    }

    private void FinishBehaviour(Behaviour b)
    {
        if (b.IsDestroyed)
            return;
        Tasks.StopAll(b);
        if (b.created)
            b.OnDestroyed();
        b.IsDestroyed = true;
        MarkRegistryDirty(b);
        BehaviourTypeInfo t = b.typeInfo;
        // Only a started behaviour joined its phases; the focus list takes it when it is attached.
        if (b.started && t.hasFrame)
            _frame.MarkDead();
        if (b.started && t.hasFixed)
            _fixed.MarkDead();
        if (b.started && t.hasLate)
            _late.MarkDead();
        if (t.hasFocus)
            _focus.MarkDead();
    }

    private void MarkRegistryDirty(Behaviour b)
    {
        Type[] types = b.typeInfo.registryTypes;
        for (int i = 0; i < types.Length; i++)
        {
            List<Behaviour> list = _registry[types[i]];
            ref int dead = ref CollectionsMarshal.GetValueRefOrAddDefault(_registryDead, list, out _);
            if (dead++ == 0)
                _dirtyRegistryLists.Add(list);
        }
    }

    internal SceneObject NewObjectSilently(string name, SceneObject? parent)
    {
        var o = new SceneObject(this, name) { creating = true };
        if (parent is not null)
            o.transform.SetParent(parent.transform, false);
        _objects.Add(o);
        return o;
    }

    internal void AttachSilently(SceneObject o, Behaviour b)
    {
        if (b.gameObject is not null)
            throw new InvalidOperationException("A behaviour belongs to one object only.");
        b.gameObject = o;
        b.typeInfo = BehaviourTypeInfo.For(b.GetType());
        o.behaviours.Add(b);
        Type[] types = b.typeInfo.registryTypes;
        for (int i = 0; i < types.Length; i++)
        {
            if (!_registry.TryGetValue(types[i], out List<Behaviour>? list))
            {
                list = new List<Behaviour>();
                _registry[types[i]] = list;
            }
            list.Add(b);
        }
        if (b.typeInfo.hasFocus)
            _focus.Add(b);
    }

    internal void Attach(SceneObject o, Behaviour b)
    {
        AttachSilently(o, b);
        if (!o.creating)
            RefreshEnabledState(b);
    }

    /// <summary>
    /// Runs the creation call once the object is active, and enable/disable calls on every change. Tasks end when the
    /// object stops being active (or goes away); disabling only the behaviour leaves them running.
    /// </summary>
    internal void RefreshEnabledState(Behaviour b)
    {
        if (b.IsDestroyed || b.gameObject.creating)
            return;
        if (!b.created && b.gameObject.activeInHierarchy && !b.pendingDestroy)
        {
            b.created = true;
            b.OnCreated();
            if (b.IsDestroyed)
                return;
        }
        if (!b.created)
            return;
        bool now = b.isActiveAndEnabled && !b.pendingDestroy && !b.gameObject.pendingDestroy;
        if (now == b.wasEnabled)
            return;
        b.wasEnabled = now;
        if (now)
        {
            // Only enabled behaviours wait for their start, so hidden objects cost the start phase nothing.
            if (!b.started && !b.queuedForStart)
            {
                b.queuedForStart = true;
                _pendingStart.Add(b);
            }
            b.OnEnabled();
        }
        else
        {
            if (!b.gameObject.activeInHierarchy || b.gameObject.pendingDestroy || b.pendingDestroy)
                Tasks.StopAll(b);
            b.OnDisabled();
        }
    }
}
