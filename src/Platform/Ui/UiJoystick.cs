using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Ui;

/// <summary>
/// The on-screen joystick: a base (this object's rectangle) and a <see cref="handle"/> dragged with the pointer.
/// <see cref="Horizontal"/> (right positive) and <see cref="Vertical"/> (up positive) are in −1..1, together
/// never outside the unit disc; inside the <see cref="deadZone"/> both are 0, and both go back to 0 when the
/// pointer is released. Full deflection is the base's half size. The handle must be anchored at the base's centre.
/// </summary>
public sealed class UiJoystick : Behaviour, IUiPressHandler, IUiDragHandler
{
    public UiRect? handle;

    /// <summary>Deflections shorter than this fraction of full read as 0.</summary>
    public float deadZone = 0.1f;

    public float Horizontal { get; private set; }
    public float Vertical { get; private set; }

    /// <summary>Held by the pointer right now.</summary>
    public bool IsHeld { get; private set; }

    public Vec2 direction => new(Horizontal, Vertical);

    public void OnPointerDown(in UiPointerEvent e)
    {
        IsHeld = true;
        Follow(e.position);
    }

    public void OnPointerUp(in UiPointerEvent e) => Centre();

    public void OnBeginDrag(in UiPointerEvent e) => Follow(e.position);

    public void OnDrag(in UiPointerEvent e) => Follow(e.position);

    public void OnEndDrag(in UiPointerEvent e) => Centre();

    public void OnPointerEnter() { }
    public void OnPointerExit() { }
    public void OnPointerClick(in UiPointerEvent e) { }

    protected internal override void OnDisabled() => Centre();

    private void Follow(Vec2 screenPoint)
    {
        UiRect? own = GetBehaviour<UiRect>();
        if (own == null || !IsHeld)
            return;
        UiBox box = own.screenRect;
        float radius = MathF.Min(box.width, box.height) * 0.5f;
        if (radius <= 0f)
            return;
        Vec2 offset = (screenPoint - box.center) / radius;
        if (offset.magnitude > 1f)
            offset = offset.normalized;
        bool dead = offset.magnitude < deadZone;
        Horizontal = dead ? 0f : offset.x;
        // Screen y points down; the joystick's vertical axis points up.
        Vertical = dead ? 0f : -offset.y;
        if (handle != null)
            handle.anchoredPosition = offset * (MathF.Min(own.size.x, own.size.y) * 0.5f);
    }

    private void Centre()
    {
        IsHeld = false;
        Horizontal = 0f;
        Vertical = 0f;
        if (handle != null)
            handle.anchoredPosition = Vec2.zero;
    }
}
