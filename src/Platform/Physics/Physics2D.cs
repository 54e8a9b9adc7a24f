/*
 * Forwards each query to the physics world of the scene that is active at the moment of the call.
 * It keeps no state of its own, so results and settings belong to that world.
 */
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Physics;

/// <summary>The queries of the active scene's <see cref="PhysicsWorld"/>, for behaviours; see there for the rules.</summary>
public static class Physics2D
{
    /// <summary>
    /// Looked up on every access rather than cached, so a change of active scene takes effect with
    /// the next call.
    /// </summary>
    private static PhysicsWorld World => Scene.Active.Physics;

    /// <summary>
    /// Stored on the active scene's world, so setting it affects that world's queries rather than
    /// acting as a setting held here.
    /// </summary>
    public static bool queriesHitTriggers
    {
        get => World.queriesHitTriggers;
        set => World.queriesHitTriggers = value;
    }

    public static PhysicsHit Linecast(Vec2 start, Vec2 end, int layerMask = PhysicsLayers.AllLayers) => World.Linecast(start, end, layerMask);

    /// <summary>
    /// Unlimited in length unless a distance is given, whereas CircleCast requires one. The result
    /// converts to bool, so it can be tested directly in a condition.
    /// </summary>
    public static PhysicsHit Raycast(Vec2 origin, Vec2 direction, float distance = float.PositiveInfinity, int layerMask = PhysicsLayers.AllLayers) =>
        World.Raycast(origin, direction, distance, layerMask);

    public static Collider? OverlapPoint(Vec2 point, int layerMask = PhysicsLayers.AllLayers) => World.OverlapPoint(point, layerMask);

    public static Collider? OverlapCircle(Vec2 centre, float radius, int layerMask = PhysicsLayers.AllLayers) =>
        World.OverlapCircle(centre, radius, layerMask);

    public static int OverlapCircleAll(Vec2 centre, float radius, int layerMask, List<Collider> results) =>
        World.OverlapCircleAll(centre, radius, layerMask, results);

    public static PhysicsHit CircleCast(Vec2 origin, float radius, Vec2 direction, float distance, int layerMask = PhysicsLayers.AllLayers) =>
        World.CircleCast(origin, radius, direction, distance, layerMask);

    public static int CircleCastAll(Vec2 origin, float radius, Vec2 direction, float distance, int layerMask, List<PhysicsHit> results) =>
        World.CircleCastAll(origin, radius, direction, distance, layerMask, results);
}
