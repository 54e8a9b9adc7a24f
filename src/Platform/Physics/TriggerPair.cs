namespace Botworks.Platform.Physics;

/// <summary>Two colliders that overlapped at the last trigger pass, at least one of them a trigger.</summary>
internal struct TriggerPair
{
    public Collider a;
    public Collider b;
    public int seenPass;
    public bool entered;
}
