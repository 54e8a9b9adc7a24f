using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Platform.Maths;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Combat;

/// <summary>What an enemy may fight (the robot, the player's buildings, the player's robots) and the line-of-sight rule.</summary>
public static class EnemyTargets
{
    /// <summary>Farther than this a target is out of sight, however open the view.</summary>
    public const float SightRange = 12f;

    public static bool IsPlayer(SceneObject candidate) => GeneralCtrl.player != null && candidate == GeneralCtrl.player;

    /// <summary>A building of the player's that enemies may damage.</summary>
    public static BuildigInfoCtrl? PlayerBuilding(SceneObject candidate)
    {
        BuildigInfoCtrl? building = candidate.GetBehaviour<BuildigInfoCtrl>();
        return building != null && building.destroyable && !building.isEnemiesBuilding ? building : null;
    }

    public static IPlayerUnit? PlayerUnit(SceneObject candidate) => candidate.GetBehaviour<IPlayerUnit>();

    /// <summary>The robot, a player's building or a player's robot; anything else (a tree, a spawner) is no target.</summary>
    public static bool IsTarget(SceneObject candidate) =>
        IsPlayer(candidate) || PlayerBuilding(candidate) != null || PlayerUnit(candidate) != null;

    /// <summary>The first thing on the line to <paramref name="target"/> is the target itself, no farther than <see cref="SightRange"/>.</summary>
    public static bool IsOnLineOfSight(Vec2 from, SceneObject target, int mask)
    {
        PhysicsHit hit = Physics2D.Linecast(from, target.transform.position, mask);
        SceneObject? first = hit.gameObject;
        return first != null && first == target && Vec2.Distance(first.transform.position, from) <= SightRange;
    }
}
