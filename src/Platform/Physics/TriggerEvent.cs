namespace Botworks.Platform.Physics;

/// <summary>One enter, stay or exit between two colliders, waiting to be delivered to both objects.</summary>
internal readonly struct TriggerEvent
{
    public readonly Collider a;
    public readonly Collider b;
    public readonly TriggerEventKind kind;

    public TriggerEvent(Collider a, Collider b, TriggerEventKind kind)
    {
        this.a = a;
        this.b = b;
        this.kind = kind;
    }
}
