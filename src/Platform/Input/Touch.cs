using Botworks.Platform.Maths;

namespace Botworks.Platform.Input;

/// <summary>One finger this frame: which one, where (screen pixels, y down), how far it moved, and its phase.</summary>
public readonly struct Touch
{
    public Touch(int fingerId, Vec2 position, Vec2 deltaPosition, TouchPhase phase)
    {
        this.fingerId = fingerId;
        this.position = position;
        this.deltaPosition = deltaPosition;
        this.phase = phase;
    }

    /// <summary>0 for the first finger (the primary button), 1 for the second (the secondary button).</summary>
    public readonly int fingerId;
    public readonly Vec2 position;
    public readonly Vec2 deltaPosition;
    public readonly TouchPhase phase;
}
