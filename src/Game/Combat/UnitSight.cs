using Botworks.Game.Buildings;
using Botworks.Platform.Maths;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Combat;

/// <summary>
/// The robots' rays. They start where the robot stands, which is often on a flat building (its own spawner above
/// all), and a healer's start just outside its feet may still lie in its own round body; a ray would report that
/// building or body at distance 0 and the robot would see nothing, so either is looked through when it contains
/// the start point. An enemy the robot stands in is still seen.
/// </summary>
public static class UnitSight
{
    public static SceneObject? FirstHit(PlayerUnitCtrl robot, Vec2 start, Vec2 end)
    {
        PhysicsWorld physics = robot.scene.Physics;
        int mask = robot.lineCheckingMask;
        PhysicsHit hit = physics.Linecast(start, end, mask);
        SceneObject? first = hit.gameObject;
        if (first == null || hit.distance > 0f || first != robot.gameObject && first.GetBehaviour<BuildigInfoCtrl>() == null)
            return first;
        bool startsInside = physics.queriesStartInColliders;
        physics.queriesStartInColliders = false;
        first = physics.Linecast(start, end, mask).gameObject;
        physics.queriesStartInColliders = startsInside;
        return first;
    }

    /// <summary>The first thing on the line from <paramref name="start"/> to <paramref name="target"/> is the target, within sight.</summary>
    public static bool IsOnLineOfSight(PlayerUnitCtrl robot, Vec2 start, SceneObject target)
    {
        Vec2 targetPosition = target.transform.position;
        SceneObject? first = FirstHit(robot, start, targetPosition);
        return first != null && first == target && Vec2.Distance(targetPosition, start) <= EnemyTargets.SightRange;
    }
}
