/*
 * Tells targets from other scene objects by the behaviours they carry and those behaviours'
 * current flags; nothing is cached, so an answer can change between calls.
 */
using Botworks.Game.Buildings;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Combat;

/// <summary>What the player's side fights: enemies that act, and enemy buildings that can be destroyed.</summary>
public static class PlayerTargets
{
    public static EnemyCtrl? ActingEnemy(SceneObject candidate)
    {
        EnemyCtrl? enemy = candidate.GetBehaviour<EnemyCtrl>();
        // An enemy whose isCanDoActions is false gives null, just like an object without
        // EnemyCtrl.
        return enemy != null && enemy.isCanDoActions ? enemy : null;
    }

    public static BuildigInfoCtrl? EnemyBuilding(SceneObject candidate)
    {
        BuildigInfoCtrl? building = candidate.GetBehaviour<BuildigInfoCtrl>();
        return building != null && building.isEnemiesBuilding && building.destroyable ? building : null;
    }

    /// <summary>
    /// The building is looked up only when no acting enemy is found.
    /// </summary>
    public static bool IsTarget(SceneObject candidate) => ActingEnemy(candidate) != null || EnemyBuilding(candidate) != null;
}
