using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Player;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Combat;

/// <summary>
/// The part of a turret's, the blaster's or a battle robot's shot that hits, flying beside the part that is seen.
/// Its damage comes from its ammunition. It bursts on the first building (hurting only enemy buildings; it flies
/// over the player's flat pads), on an enemy that acts (which may turn on the shooter) or on a tree or stone; it
/// flies on through everything else. It is gone after a few seconds, or at once when its turret stops acting.
/// </summary>
public sealed class TurelBlasterCtrl : ShotHitter
{
    /// <summary>Enemy buildings take this many times the ammunition's damage.</summary>
    public const int BuildingDamageFactor = 3;

    /// <summary>A turret's shot hurts an enemy this much more than the ammunition alone.</summary>
    public const short TurretExtraDamage = 5;


    // The shooter: exactly one is set.
    public TurelCtrl? myTurel;
    public PlayerCtrl? myPlayerCtrl;

    /// <summary>The battle robot that fired; an enemy it hurts turns on the robot's object.</summary>
    public Behaviour? myBattleUnit;

    public ItemID ammoID = ItemID.PlasmaCell;

    protected override bool ShooterStopped() => myTurel != null && !myTurel.isCanDoActions;

    protected override void ClearShooter()
    {
        myTurel = null;
        myPlayerCtrl = null;
        myBattleUnit = null;
        ammoID = ItemID.PlasmaCell;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isSpent)
            return;
        SceneObject hit = other.gameObject;
        short damage = CombatItemRules.GetDamageFromAmmoItemID(ammoID);
        BuildigInfoCtrl? building = hit.GetBehaviour<BuildigInfoCtrl>();
        // The player's flat pads (its spawner, the robots' spawners) lie on the ground, as belts do: shots fly over.
        if (building != null && other.isTrigger && !building.isEnemiesBuilding)
            return;
        if (building != null)
        {
            if (building.isEnemiesBuilding && building.destroyable && building.sprite != null && building.sprite.enabled)
            {
                building.health = (short)(building.health - BuildingDamageFactor * damage);
                building.CheckHealth(true, true, false);
            }
            Burst();
            return;
        }
        EnemyCtrl? enemy = PlayerTargets.ActingEnemy(hit);
        if (enemy != null)
        {
            HitEnemy(enemy, damage);
            Burst();
        }
        else if (hit.GetBehaviour<UpperObjectCtrl>() != null)
        {
            Burst();
        }
    }

    /// <summary>An enemy the shot leaves alive may turn on the shooter; a killing shot turns nobody.</summary>
    private void HitEnemy(EnemyCtrl enemy, short damage)
    {
        if (enemy.health > damage)
        {
            SceneObject? shooter = ShooterToTurnOn(enemy);
            if (shooter != null)
                enemy.currentTarget = shooter;
        }
        enemy.health = (short)(enemy.health - damage - (myTurel != null ? TurretExtraDamage : 0));
    }

    /// <summary>A turret only while it is badly hurt or the enemy has nothing else in mind; the robot always; a battle robot always.</summary>
    private SceneObject? ShooterToTurnOn(EnemyCtrl enemy)
    {
        if (myTurel != null)
        {
            BuildigInfoCtrl turret = myTurel.myBInfo;
            return turret.health < turret.maxHealth / 3 || enemy.currentTarget == null ? myTurel.gameObject : null;
        }
        if (myPlayerCtrl != null)
            return enemy.currentTarget != myPlayerCtrl.gameObject ? myPlayerCtrl.gameObject : null;
        return myBattleUnit != null ? myBattleUnit.gameObject : null;
    }
}
