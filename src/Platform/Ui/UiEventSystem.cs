using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using InputFacade = Botworks.Platform.Input.Input;

namespace Botworks.Platform.Ui;

/// <summary>
/// Sends the primary pointer to the screen interface each frame: hover, press, release and click to the
/// <see cref="IUiPressHandler"/> found upwards from the topmost element under the pointer (see
/// <see cref="UiDrawOrder"/> for what is on top), drags to the nearest <see cref="IUiDragHandler"/>, wheel
/// turns to the nearest <see cref="IUiScrollHandler"/>, and keeps the focused control (<see cref="IUiFocusable"/>).
/// Screen points are pixels from the top-left of the window, y down. One per scene; a canvas adds it.
/// </summary>
public sealed class UiEventSystem : Behaviour
{
    private readonly UiDrawOrder _order = new();
    private Behaviour? _hovered;
    private Behaviour? _pressed;
    private Behaviour? _dragTarget;
    private Behaviour? _focused;
    private bool _dragging;
    private Vec2 _pressPosition;

    /// <summary>The event system of the scene enabled last, or null.</summary>
    public static UiEventSystem? current { get; private set; }

    /// <summary>Where pointer and keys are read; null reads <see cref="InputFacade.state"/>.</summary>
    public InputState? input;

    /// <summary>Screen pixels the pointer must move before a scroll area takes a press from a control inside it.</summary>
    public float dragThreshold = 8f;

    public InputState inputState => input ?? InputFacade.state;

    /// <summary>The control that has the focus, or null.</summary>
    public Behaviour? focused => _focused == null ? null : _focused;

    /// <summary>The control holding the current press, or null.</summary>
    public Behaviour? pressed => _pressed == null ? null : _pressed;

    /// <summary>Adds an event system to <paramref name="scene"/> unless it has one.</summary>
    public static void EnsureIn(Scene scene)
    {
        if (scene.FindFirst<UiEventSystem>(includeInactive: true) == null)
            scene.CreateObject("UiEventSystem").AddBehaviour<UiEventSystem>();
    }

    /// <summary>True when the pointer at <paramref name="screenPoint"/> is over an element it can hit.</summary>
    public bool IsPointerOverUi(Vec2 screenPoint) => RaycastTopmost(screenPoint) != null;

    /// <summary><see cref="IsPointerOverUi"/> of the current event system; false when there is none.</summary>
    public static bool IsPointerOverAnyUi(Vec2 screenPoint) => current != null && current.IsPointerOverUi(screenPoint);

    /// <summary>The topmost element under a screen point that the pointer can hit, as things are now.</summary>
    public UiRect? RaycastTopmost(Vec2 screenPoint)
    {
        _order.Rebuild(scene);
        return _order.HitTest(screenPoint);
    }

    /// <summary>Gives the focus to <paramref name="target"/> (an <see cref="IUiFocusable"/>, or null for none).</summary>
    public void SetFocus(Behaviour? target)
    {
        if (ReferenceEquals(_focused, target))
            return;
        Behaviour? old = _focused;
        _focused = target;
        if (old != null && old is IUiFocusable f)
            f.OnFocusLost();
    }

    protected internal override void OnEnabled() => current = this;

    protected internal override void OnDisabled()
    {
        if (current == this)
            current = null;
    }

    protected internal override void OnFrame()
    {
        InputState state = inputState;
        Vec2 p = state.pointerPosition;
        UiRect? hit = RaycastTopmost(p);
        UpdateHover(FindUp<IUiPressHandler>(hit));
        var e = new UiPointerEvent(this, p, p - state.previousPointerPosition, _pressPosition, state.scrollDelta);
        if (state.GetButtonDown(0))
            Press(hit, p);
        else if (state.GetButton(0))
            Hold(e);
        if (state.GetButtonUp(0))
            Release(e);
        if (state.scrollDelta != Vec2.zero && FindUp<IUiScrollHandler>(hit) is IUiScrollHandler scroller)
            scroller.OnScroll(e);
    }

    private void UpdateHover(Behaviour? now)
    {
        if (ReferenceEquals(now, _hovered))
            return;
        if (_hovered != null)
            ((IUiPressHandler)_hovered).OnPointerExit();
        _hovered = now;
        if (now != null)
            ((IUiPressHandler)now).OnPointerEnter();
    }

    private void Press(UiRect? hit, Vec2 p)
    {
        if (_pressed != null || _dragTarget != null)
            Release(new UiPointerEvent(this, p, Vec2.zero, _pressPosition, Vec2.zero));
        _pressPosition = p;
        Behaviour? target = FindUp<IUiPressHandler>(hit);
        if (_focused != null && (hit == null || !IsWithin(hit.gameObject, _focused.gameObject)))
            SetFocus(null);
        var e = new UiPointerEvent(this, p, Vec2.zero, p, Vec2.zero);
        _pressed = target;
        _dragTarget = FindUp<IUiDragHandler>(hit);
        _dragging = false;
        if (target != null)
            ((IUiPressHandler)target).OnPointerDown(e);
        if (_dragTarget != null && ReferenceEquals(_dragTarget, target))
            BeginDrag(e);
    }

    private void Hold(in UiPointerEvent e)
    {
        if (_dragTarget == null || !_dragTarget.isActiveAndEnabled)
            return;
        if (!_dragging)
        {
            if (Vec2.Distance(e.position, _pressPosition) < dragThreshold)
                return;
            if (_pressed != null)
                ((IUiPressHandler)_pressed).OnPointerUp(e);
            _pressed = null;
            BeginDrag(e);
        }
        if (e.delta != Vec2.zero)
            ((IUiDragHandler)_dragTarget).OnDrag(e);
    }

    private void BeginDrag(in UiPointerEvent e)
    {
        _dragging = true;
        ((IUiDragHandler)_dragTarget!).OnBeginDrag(e);
    }

    private void Release(in UiPointerEvent e)
    {
        if (_dragging && _dragTarget != null)
            ((IUiDragHandler)_dragTarget).OnEndDrag(e);
        Behaviour? target = _pressed;
        _pressed = null;
        _dragTarget = null;
        _dragging = false;
        if (target == null || !target.isActiveAndEnabled)
            return;
        var handler = (IUiPressHandler)target;
        handler.OnPointerUp(e);
        if (ReferenceEquals(FindUp<IUiPressHandler>(RaycastTopmost(e.position)), target))
            handler.OnPointerClick(e);
    }

    /// <summary>The first enabled behaviour of type <typeparamref name="T"/> on the hit object or its parents.</summary>
    private static Behaviour? FindUp<T>(UiRect? hit) where T : class
    {
        if (hit == null)
            return null;
        for (Transform? t = hit.transform; t is not null; t = t.parent)
        {
            SceneObject o = t.gameObject;
            for (int i = 0; i < o.behaviourCount; i++)
            {
                Behaviour b = o.GetBehaviourAt(i);
                if (b is T && b.isActiveAndEnabled)
                    return b;
            }
            if (o.GetBehaviour<Canvas>() != null)
                break;
        }
        return null;
    }

    private static bool IsWithin(SceneObject o, SceneObject ancestor)
    {
        for (Transform? t = o.transform; t is not null; t = t.parent)
        {
            if (t.gameObject == ancestor)
                return true;
        }
        return false;
    }
}
