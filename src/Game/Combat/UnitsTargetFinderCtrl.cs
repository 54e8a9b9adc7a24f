/*
 * Turns a robot's ray into its currentTarget. Each frame OnFrame either follows the target the
 * owner already has or sweeps for a new one, then draws the ray as a line. Both paths place the
 * end point first and then call Cast, which measures from this object to that end point, so the
 * end point is shared state that must be set before casting. This class never clears a target; it
 * only replaces it with something else the ray hits.
 */
using Botworks.Platform.Curves;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Combat;

/// <summary>
/// A robot's scanning ray, swept like an enemy's. A battle robot's takes the first enemy or enemy building it
/// touches and switches to another enemy that steps into it. A healer's takes the first damaged building, robot
/// or player's robot, and while it heals one it switches to the damaged robot or a damaged robot stepping into it.
/// </summary>
public sealed class UnitsTargetFinderCtrl : Behaviour
{
    /// <summary>
    /// Seconds for one pass, since animTime grows by deltaTime / this: at 2, a frame of 0.02 s adds
    /// 0.01.
    /// </summary>
    public float enemyScanForTargetSpeed = 2f;
    public float enemyScanAngleInDagress = 80f;
    public SceneObject? trEndPoint;
    public AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public LineRenderer? lnRend;
    /// <summary>
    /// The end point's resting local position, read once before the first frame; Sweep restores the
    /// ray's full length from it.
    /// </summary>
    public Vec2 endPoint;
    public float animTime;

    /// <summary>
    /// Target choice tests only this flag, and anything else follows the healer rules; isHealerUnit
    /// decides just where the ray starts.
    /// </summary>
    public bool isBattleUnit;
    public bool isHealerUnit;

    private PlayerUnitCtrl? _owner;

    protected override void OnCreated()
    {
        _owner = GetBehaviourInParent<PlayerUnitCtrl>();
        trEndPoint = gameObject.FindChild(TargetFinderCtrl.EndPointName);
        lnRend = GetBehaviour<LineRenderer>();
    }

    protected override void OnBeforeFirstFrame()
    {
        isBattleUnit = _owner is BattleUnitCtrl;
        isHealerUnit = _owner is HealerUnitCtrl;
        if (trEndPoint != null)
            endPoint = trEndPoint.transform.localPosition;
    }

    protected override void OnFrame()
    {
        PlayerUnitCtrl? owner = _owner;
        if (owner == null || trEndPoint == null)
            return;
        // A robot that cannot act keeps its target and sweep progress, and only the line is
        // hidden.
        if (!owner.isAbleToAct)
        {
            if (lnRend != null)
                lnRend.enabled = false;
            return;
        }
        if (lnRend != null)
            lnRend.enabled = true;
        SceneObject? target = owner.currentTarget;
        if (target != null)
            FollowTarget(owner, target);
        else
            Sweep(owner);
        if (lnRend != null)
        {
            lnRend.SetPosition(0, isHealerUnit ? RayStartLocal() : Vec2.zero);
            lnRend.SetPosition(1, trEndPoint.transform.localPosition);
        }
    }

    private void FollowTarget(PlayerUnitCtrl owner, SceneObject target)
    {
        Transform end = trEndPoint!.transform;
        end.position = target.transform.position;
        SceneObject? hit = Cast(owner);
        if (hit == null)
            return;
        // The drawn line ends at whatever blocks the view, even when that is no valid target.
        end.position = hit.transform.position;
        if (hit == target)
            return;
        // Buildings are left out for both kinds of robot, so a building in the way never replaces
        // the current target.
        if (isBattleUnit ? hit.GetBehaviour<EnemyCtrl>() != null : UnitTargets.IsDamagedPlayer(hit) || UnitTargets.DamagedBattleOrHealer(hit) != null)
            owner.currentTarget = hit;
    }

    private void Sweep(PlayerUnitCtrl owner)
    {
        Transform end = trEndPoint!.transform;
        // An earlier hit or followed target has moved the end point. It is reset before the turn
        // because, as a child, it swings with this object's rotation.
        end.localPosition = endPoint;
        transform.localRotation = enemyScanAngleInDagress * curve.Evaluate(animTime) + TargetFinderCtrl.SweepStart;
        animTime += scene.Time.deltaTime / enemyScanForTargetSpeed;
        // The sweep restarts at its first angle; with the linear curve it jumps back instead of
        // swinging back.
        if (animTime > 1f)
            animTime = 0f;
        SceneObject? hit = Cast(owner);
        if (hit == null)
            return;
        end.position = hit.transform.position;
        if (isBattleUnit ? IsBattleTarget(hit) : IsHealerTarget(hit))
        {
            owner.currentTarget = hit;
            // The old walk led elsewhere, so it is dropped once a target is found.
            owner.path.Clear();
        }
    }

    private static bool IsBattleTarget(SceneObject hit) => hit.GetBehaviour<EnemyCtrl>() != null || PlayerTargets.EnemyBuilding(hit) != null;

    private static bool IsHealerTarget(SceneObject hit) =>
        UnitTargets.DamagedPlayerBuilding(hit) != null || UnitTargets.IsDamagedPlayer(hit) || UnitTargets.DamagedBattleOrHealer(hit) != null;

    /// <summary>The first thing on the ray; a healer's ray starts outside its own shape and never sees the healer.</summary>
    private SceneObject? Cast(PlayerUnitCtrl owner)
    {
        Vec2 end = trEndPoint!.transform.position;
        Vec2 start = transform.position;
        if (isHealerUnit)
            start += HealerUnitCtrl.RayStartDistance * (end - start).normalized;
        SceneObject? hit = UnitSight.FirstHit(owner, start, end);
        // Without this a damaged healer could pass its own target test and choose itself.
        return hit != null && hit == owner.gameObject ? null : hit;
    }

    private Vec2 RayStartLocal() => HealerUnitCtrl.RayStartDistance * trEndPoint!.transform.localPosition.normalized;
}
