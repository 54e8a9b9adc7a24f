using Botworks.Game.Buildings;
using Botworks.Game.Player;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Combat;

/// <summary>What the healer robots look after: the damaged robot, damaged robots, damaged buildings of the player's.</summary>
public static class UnitTargets
{
    public static bool IsDamagedPlayer(SceneObject candidate)
    {
        if (!EnemyTargets.IsPlayer(candidate))
            return false;
        PlayerCtrl? player = candidate.GetBehaviour<PlayerCtrl>();
        return player != null && player.health < PlayerCtrl.healthMax;
    }

    /// <summary>A battle robot below its maximum health, else a healer robot below its maximum.</summary>
    public static PlayerUnitCtrl? DamagedBattleOrHealer(SceneObject candidate)
    {
        BattleUnitCtrl? battle = candidate.GetBehaviour<BattleUnitCtrl>();
        if (battle != null && battle.isDamaged)
            return battle;
        HealerUnitCtrl? healer = candidate.GetBehaviour<HealerUnitCtrl>();
        return healer != null && healer.isDamaged ? healer : null;
    }

    public static BuildigInfoCtrl? DamagedPlayerBuilding(SceneObject candidate)
    {
        BuildigInfoCtrl? building = EnemyTargets.PlayerBuilding(candidate);
        return building != null && building.health < building.maxHealth ? building : null;
    }
}
