using Botworks.Game.Buildings;
using Botworks.Platform.Maths;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Combat;

/// <summary>
/// The robots' rays. They start where the robot stands, which is often on a flat building (its own spawner above
/// all); a ray would report that building at distance 0 and the robot would see nothing, so a building that
/// contains the start point is looked through. An enemy the robot stands in is still seen.
/// </summary>
public static class UnitSight
{
    public static SceneObject? FirstHit(Scene scene, Vec2 start, Vec2 end, int mask)
    {
        PhysicsWorld physics = scene.Physics;
        PhysicsHit hit = physics.Linecast(start, end, mask);
        SceneObject? first = hit.gameObject;
        if (first == null || hit.distance > 0f || first.GetBehaviour<BuildigInfoCtrl>() == null)
            return first;
        bool startsInside = physics.queriesStartInColliders;
        physics.queriesStartInColliders = false;
        first = physics.Linecast(start, end, mask).gameObject;
        physics.queriesStartInColliders = startsInside;
        return first;
    }

    /// <summary>The first thing on the line from <paramref name="start"/> to <paramref name="target"/> is the target, within sight.</summary>
    public static bool IsOnLineOfSight(Scene scene, Vec2 start, SceneObject target, int mask)
    {
        Vec2 targetPosition = target.transform.position;
        SceneObject? first = FirstHit(scene, start, targetPosition, mask);
        return first != null && first == target && Vec2.Distance(targetPosition, start) <= EnemyTargets.SightRange;
    }
}
