using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Player;
using Botworks.Platform.Maths;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Combat;

/// <summary>
/// The part of an enemy shot that hits, flying beside the part that is seen. It damages the first of the
/// player's buildings, the robot or a player's robot it enters and bursts there; enemy buildings and buildings
/// that cannot be destroyed let it pass, and so does anything else. It is gone after a few seconds, or at once
/// when its enemy leaves the active area.
/// </summary>
public sealed class EnemyBlasterCtrl : ShotHitter
{
    public short damage = DefaultDamage;
    public EnemyCtrl? myEnemy;

    private const short DefaultDamage = 10;

    protected override bool ShooterStopped() => myEnemy != null && !myEnemy.isAbleToAct;

    protected override void ClearShooter()
    {
        myEnemy = null;
        damage = DefaultDamage;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isSpent)
            return;
        SceneObject hit = other.gameObject;
        BuildigInfoCtrl? building = hit.GetBehaviour<BuildigInfoCtrl>();
        PlayerCtrl? player = building == null ? hit.GetBehaviour<PlayerCtrl>() : null;
        IPlayerUnit? unit = building == null && player == null ? EnemyTargets.PlayerUnit(hit) : null;
        if (building != null)
        {
            if (building.isEnemiesBuilding || !building.destroyable)
                return;
            HitBuilding(building);
        }
        else if (player != null)
        {
            player.health -= damage;
        }
        else if (unit != null)
        {
            unit.TakeEnemyShot(myEnemy == null ? null : myEnemy, damage, ShotPosition());
        }
        else
        {
            return;
        }
        Burst();
    }

    private void HitBuilding(BuildigInfoCtrl building)
    {
        if (myEnemy != null)
        {
            IReturnsFire? turret = building.GetBehaviour<IReturnsFire>();
            if (turret != null && building.health > damage)
                turret.TurnOn(myEnemy);
            building.lastAttacker = myEnemy.gameObject;
        }
        building.health = (short)(building.health - damage);
        building.CheckHealth(true, true, false);
    }
}
