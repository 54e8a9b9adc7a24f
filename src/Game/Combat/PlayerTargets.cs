using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Combat;

/// <summary>
/// The fighting half of the robot's target area: the enemies and enemy buildings inside it, which the blaster
/// chooses from. The area's trigger reports what enters and leaves; an entry may come twice, and a destroyed
/// one stays until its reader drops it.
/// </summary>
public static class PlayerTargets
{
    public static readonly List<SceneObject> currentPlayerTargetsList = new();

    static PlayerTargets()
    {
        GameState.Register(ResetStatics);
    }

    /// <summary>An enemy in the active area, or a shown enemy building that can be destroyed, joins the list.</summary>
    public static void Entered(SceneObject other)
    {
        EnemyCtrl? enemy = other.GetBehaviour<EnemyCtrl>();
        BuildigInfoCtrl? building = enemy == null ? other.GetBehaviour<BuildigInfoCtrl>() : null;
        if ((enemy != null && enemy.isCanDoActions)
            || (building != null && building.isVisible && building.isEnemiesBuilding && building.destroyable))
            currentPlayerTargetsList.Add(other);
    }

    /// <summary>An enemy, active or not, or an enemy building that can be destroyed leaves the list (its first entry).</summary>
    public static void Left(SceneObject other)
    {
        BuildigInfoCtrl? building = other.GetBehaviour<BuildigInfoCtrl>();
        if (other.GetBehaviour<EnemyCtrl>() != null || (building != null && building.isEnemiesBuilding && building.destroyable))
            currentPlayerTargetsList.Remove(other);
    }

    private static void ResetStatics() => currentPlayerTargetsList.Clear();
}
