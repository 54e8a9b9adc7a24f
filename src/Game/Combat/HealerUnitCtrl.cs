using Botworks.Game.Buildings;
using Botworks.Game.Player;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Combat;

/// <summary>
/// The player's healer robot. Its ray finds damaged buildings of the player's, the damaged robot and damaged
/// robots; a target in sight is held in a jittering beam and healed by <see cref="healerHealsCount"/> every
/// <see cref="PlayerUnitCtrl.shootTime"/> seconds until nothing about it is damaged any more. Hit while idle, it
/// runs home.
/// </summary>
public sealed class HealerUnitCtrl : PlayerUnitCtrl
{
    public const string IdleUpState = "healer_rook_idle_up";
    public const string IdleDownState = "healer_rook_idle_down";
    public const string WalkUpState = "healer_rook_walk_up";
    public const string WalkDownState = "healer_rook_walk_down";
    public const string BeamName = "Beam";

    public const float WanderRadius = 6f;

    /// <summary>The healer's sight and its ray start this far out, past its own shape.</summary>
    public const float RayStartDistance = 0.5f;

    /// <summary>The beam's far end wanders this far about the target every frame.</summary>
    public const float BeamJitter = 0.125f;

    public short healerHealsCount = 2;

    /// <summary>The beam, in world space: from the muzzle to the target.</summary>
    public LineRenderer? lnRend;

    protected override float wanderRadius => WanderRadius;
    protected override string idleUpState => IdleUpState;
    protected override string idleDownState => IdleDownState;
    protected override string walkUpState => WalkUpState;
    protected override string walkDownState => WalkDownState;

    protected override void OnCreated()
    {
        base.OnCreated();
        SceneObject? beam = gameObject.FindChild(BeamName);
        lnRend = beam == null ? null : beam.GetBehaviour<LineRenderer>();
        BeamOff();
    }

    /// <summary>Every healer robot of the scene wakes inside the chunk's usable area and freezes unseen outside it.</summary>
    public static void CheckAndSetUnitsActivityStatus(ChunkCtrl chunk) => SetActivityByChunk<HealerUnitCtrl>(chunk);

    /// <summary>Hit while it has nothing in mind, a healer the shot leaves alive runs back to its spawner.</summary>
    public override void TakeEnemyShot(EnemyCtrl? shooter, short damage, Vec2 shotPosition)
    {
        if (damage < health && currentTarget == null && path.Count == 0 && mySpawner != null)
            chooseNewPosition(true, mySpawner.transform.position);
        health = (short)(health - damage);
        DamagePointersCtrl.CreateDamagePointer(shotPosition, DamagedBuildingPointerCtrl.HealerRobotIcon);
    }

    /// <summary>The healer's sight starts just outside its own shape, toward the target.</summary>
    public bool IsOnLineOfSight(SceneObject target)
    {
        Vec2 position = transform.position;
        Vec2 start = position + RayStartDistance * ((Vec2)target.transform.position - position).normalized;
        return UnitSight.IsOnLineOfSight(this, start, target);
    }

    protected override void Act(SceneObject target, float dt)
    {
        Vec2 targetPosition = target.transform.position;
        if (!IsOnLineOfSight(target))
        {
            BeamOff();
            LoseSight(targetPosition);
            return;
        }
        BeamOn(targetPosition);
        if (timeToShoot >= shootTime)
        {
            if (!Heal(target))
            {
                BeamOff();
                currentTarget = null;
                return;
            }
            CountShot(targetPosition);
        }
        timeToShoot += dt;
    }

    protected override void OnWalking() => BeamOff();

    protected override void OnFrozen() => BeamOff();

    /// <summary>Heals the first damaged part of the target: a building, the robot, a battle robot, a healer robot.</summary>
    private bool Heal(SceneObject target)
    {
        BuildigInfoCtrl? building = target.GetBehaviour<BuildigInfoCtrl>();
        if (building != null && building.health < building.maxHealth)
        {
            building.health = (short)(building.health + healerHealsCount);
            return true;
        }
        PlayerCtrl? player = target.GetBehaviour<PlayerCtrl>();
        if (player != null && player.health < PlayerCtrl.healthMax)
        {
            player.health += healerHealsCount;
            return true;
        }
        PlayerUnitCtrl? unit = UnitTargets.DamagedBattleOrHealer(target);
        if (unit == null)
            return false;
        unit.health = (short)(unit.health + healerHealsCount);
        return true;
    }

    private void BeamOn(Vec2 targetPosition)
    {
        if (lnRend == null)
            return;
        lnRend.enabled = true;
        if (audSrcShot != null && !audSrcShot.isPlaying)
            audSrcShot.Play();
        lnRend.SetPosition(0, Muzzle());
        lnRend.SetPosition(1, targetPosition + BeamJitter * random.InsideUnitCircle());
    }

    private void BeamOff()
    {
        if (lnRend != null)
            lnRend.enabled = false;
        if (audSrcShot != null && audSrcShot.isPlaying)
            audSrcShot.Stop();
    }
}
