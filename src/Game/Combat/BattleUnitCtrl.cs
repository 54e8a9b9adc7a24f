using Botworks.Game.Buildings;
using Botworks.Game.World;
using Botworks.Platform.Audio;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Combat;

/// <summary>
/// The player's battle robot. Its ray finds enemies and enemy buildings; a target in sight gets one shot every
/// <see cref="PlayerUnitCtrl.shootTime"/> seconds, the first at once, and after each series of
/// <see cref="PlayerUnitCtrl.shootCount"/> shots the robot steps to a new spot near it. Its shots are the
/// turrets' shots.
/// </summary>
public sealed class BattleUnitCtrl : PlayerUnitCtrl
{
    public const string IdleUpState = "battle_rook_idle_up";
    public const string IdleDownState = "battle_rook_idle_down";
    public const string WalkUpState = "battle_rook_walk_up";
    public const string WalkDownState = "battle_rook_walk_down";

    public const float WanderRadius = 10f;

    /// <summary>The seen shot and the one that hits, carrying <see cref="TurelBlasterCtrl"/> with its ammunition.</summary>
    public ObjectTemplate? shotTemplate;
    public ObjectTemplate? shotCheckerTemplate;
    public AudioClip[] shotClips = Array.Empty<AudioClip>();

    protected override float wanderRadius => WanderRadius;
    protected override string idleUpState => IdleUpState;
    protected override string idleDownState => IdleDownState;
    protected override string walkUpState => WalkUpState;
    protected override string walkDownState => WalkDownState;

    /// <summary>Every battle robot of the scene wakes inside the chunk's usable area and freezes unseen outside it.</summary>
    public static void CheckAndSetUnitsActivityStatus(ChunkCtrl chunk) => SetActivityByChunk<BattleUnitCtrl>(chunk);

    /// <summary>A hit robot without a target turns on the shooter.</summary>
    public override void TakeEnemyShot(EnemyCtrl? shooter, short damage, Vec2 shotPosition)
    {
        if (currentTarget == null && shooter != null)
            currentTarget = shooter.gameObject;
        health = (short)(health - damage);
        DamagePointersCtrl.CreateDamagePointer(shotPosition, DamagedBuildingPointerCtrl.BattleRobotIcon);
    }

    protected override void Act(SceneObject target, float dt)
    {
        Vec2 position = transform.position;
        Vec2 targetPosition = target.transform.position;
        if (!UnitSight.IsOnLineOfSight(this, position, target))
        {
            LoseSight(targetPosition);
            return;
        }
        if (timeToShoot >= shootTime)
        {
            Fire(position, targetPosition);
            CountShot(targetPosition);
            PlayerShots.PlaySound(audSrcShot, shotClips);
        }
        timeToShoot += dt;
    }

    private void Fire(Vec2 position, Vec2 targetPosition)
    {
        if (shotTemplate == null || shotCheckerTemplate == null)
            return;
        Vec2 d = (targetPosition - position).normalized;
        TurelBlasterCtrl shot = PlayerShots.Fire(scene, shotTemplate, shotCheckerTemplate, Muzzle(), position, d);
        shot.myBattleUnit = this;
    }
}
