/*
 * Selects which trigger call TriggerTracker delivers.
 */
namespace Botworks.Platform.Physics;

internal enum TriggerEventKind
{
    Enter,
    Stay,
    /// <summary>
    /// Also raised when a side leaves the world.
    /// </summary>
    Exit,
}
