using Botworks.Platform.Curves;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Combat;

/// <summary>
/// An enemy's scanning ray. Without a target it sweeps to and fro in front of the enemy and takes the first
/// thing worth fighting it touches: the robot, one of the player's buildings, one of the player's robots.
/// With a target it keeps the ray on it, and switches to the robot should the robot step into it.
/// </summary>
public sealed class TargetFinderCtrl : Behaviour
{
    public const string EndPointName = "EndPoint";

    /// <summary>The sweep starts this many degrees round from the holder's axis.</summary>
    public const float SweepStart = -135f;

    /// <summary>Seconds for one sweep.</summary>
    public float enemyScanForTargetSpeed = 2f;
    public float enemyScanAngleInDagress = 80f;
    public EnemyCtrl? enemy;
    public SceneObject? trEndPoint;

    /// <summary>Share of the sweep width over the sweep's time, 0..1.</summary>
    public AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public LineRenderer? lnRend;

    /// <summary>The end point's rest position, taken before the first frame.</summary>
    public Vec2 endPoint;
    public float animTime;

    protected override void OnCreated()
    {
        if (enemy == null)
            enemy = GetBehaviourInParent<EnemyCtrl>();
        if (trEndPoint == null)
            trEndPoint = gameObject.FindChild(EndPointName);
        if (lnRend == null)
            lnRend = GetBehaviour<LineRenderer>();
    }

    protected override void OnBeforeFirstFrame()
    {
        if (trEndPoint != null)
            endPoint = trEndPoint.transform.localPosition;
    }

    protected override void OnFrame()
    {
        if (enemy == null || trEndPoint == null)
            return;
        if (!enemy.isAbleToAct)
        {
            if (lnRend != null)
                lnRend.enabled = false;
            return;
        }
        if (lnRend != null)
            lnRend.enabled = true;
        SceneObject? target = enemy.currentTarget;
        if (target != null)
            FollowTarget(target);
        else
            Sweep();
        if (lnRend != null)
            lnRend.SetPosition(1, trEndPoint.transform.localPosition);
    }

    private void FollowTarget(SceneObject target)
    {
        trEndPoint!.transform.position = target.transform.position;
        SceneObject? hit = Cast();
        if (hit == null)
            return;
        trEndPoint.transform.position = hit.transform.position;
        if (EnemyTargets.IsPlayer(hit) && hit != target)
            enemy!.currentTarget = hit;
    }

    private void Sweep()
    {
        Transform end = trEndPoint!.transform;
        end.localPosition = endPoint;
        transform.localRotation = enemyScanAngleInDagress * curve.Evaluate(animTime) + SweepStart;
        animTime += scene.Time.deltaTime / enemyScanForTargetSpeed;
        if (animTime > 1f)
            animTime = 0f;
        SceneObject? hit = Cast();
        if (hit == null)
            return;
        end.position = hit.transform.position;
        if (EnemyTargets.IsTarget(hit))
        {
            enemy!.currentTarget = hit;
            enemy.path.Clear();
        }
    }

    private SceneObject? Cast() =>
        Physics2D.Linecast(transform.position, trEndPoint!.transform.position, enemy!.lineCheckingMask).gameObject;
}
