using Botworks.Platform.Maths;

namespace Botworks.Platform.Ui;

/// <summary>
/// What the pointer did, as the event system tells a control: positions in screen pixels (y down), the move
/// since the previous frame, where the press began, and the wheel turn for scroll events.
/// </summary>
public readonly struct UiPointerEvent
{
    public UiPointerEvent(UiEventSystem system, Vec2 position, Vec2 delta, Vec2 pressPosition, Vec2 scrollDelta)
    {
        this.system = system;
        this.position = position;
        this.delta = delta;
        this.pressPosition = pressPosition;
        this.scrollDelta = scrollDelta;
    }

    public readonly UiEventSystem system;
    public readonly Vec2 position;
    public readonly Vec2 delta;
    public readonly Vec2 pressPosition;

    /// <summary>Wheel turn this frame; y above 0 scrolls up.</summary>
    public readonly Vec2 scrollDelta;
}
