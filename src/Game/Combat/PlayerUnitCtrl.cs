using Botworks.Game.Foundation;
using Botworks.Game.World;
using Botworks.Platform.Audio;
using Botworks.Platform.Curves;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;
using Botworks.Platform.Scenes;
using Botworks.Platform.Tasks;

namespace Botworks.Game.Combat;

/// <summary>
/// What the player's two robots share: they walk the path grid as enemies do, never far from their spawner,
/// face their target while they have one, freeze unseen outside the active chunk, and blow up without loot at
/// zero health, leaving their spawner free to make the next one. What they do with a target is their own.
/// </summary>
public abstract class PlayerUnitCtrl : Behaviour, IPlayerUnit
{
    /// <summary>Farther than this from its spawner a robot walks home before it wanders again.</summary>
    public const float HomeRadius = 10f;

    /// <summary>The spot a homing robot walks to lies this near its spawner.</summary>
    public const float HomeSpotRadius = 4f;

    /// <summary>After every third shot or heal the robot moves to a spot this near its target.</summary>
    public const float SpotNearTargetRadius = 3f;

    private short _health = 100;
    private EnemyAnimationType _animType;
    private bool _died;
    private UnitWalker _walker = null!;

    public short enemyMaxHealth = 100;
    public SceneObject? enemyHealthIndicator;
    public ColorGradient healthGradient = ColorGradient.Between(Rgba.red, Rgba.green);

    public SceneObject? currentTarget;

    /// <summary>The robot stands inside the active chunk's usable area.</summary>
    public bool isCanDoActions = true;

    public bool isVisibleToCamera;
    public SpriteRenderer[] spritesToDissapear = Array.Empty<SpriteRenderer>();
    public int lineCheckingMask;

    /// <summary>Muzzles: 0 while the sprite faces left (not flipped), 1 while it faces right.</summary>
    public SceneObject?[] shootpoints = new SceneObject?[2];
    public SceneObject? targetFinderMain;

    public SpriteAnimator? anim;
    public SpriteRenderer sprRend = null!;
    public AudioSource? audSrcShot;
    public AudioSource? audSrcStep;

    /// <summary>Seconds between two shots or heals, and the time since the last one while the target is in sight.</summary>
    public float shootTime = 4f;
    public float timeToShoot;

    /// <summary>Shots or heals in one series; the next one moves the robot first.</summary>
    public int shootCount = 3;
    public int currentShotN;

    public PlayerUnitsSpawnerCtrl? mySpawner;

    /// <summary>Where the wander points and pauses come from.</summary>
    public RandomSource random = RandomSource.Shared;

    public float timeBetweenPos { get => _walker.timeBetweenPos; set => _walker.timeBetweenPos = value; }
    public float timeToChoose { get => _walker.timeToChoose; set => _walker.timeToChoose = value; }

    public List<Vec3> path => _walker.path;

    public Vec2 dir { get => _walker.dir; set => _walker.dir = value; }

    /// <summary>Never above the maximum; zero or less destroys the robot and frees its spawner.</summary>
    public short health
    {
        get => _health;
        set
        {
            _health = Math.Min(value, enemyMaxHealth);
            HealthBarLook.Show(enemyHealthIndicator, _health, enemyMaxHealth, healthGradient);
            if (_health <= 0)
                Die();
        }
    }

    public bool isDamaged => _health < enemyMaxHealth;

    public EnemyAnimationType animType
    {
        get => _animType;
        set
        {
            _animType = value;
            if (anim != null)
                anim.Play(_walker.StateFor(value, idleUpState, idleDownState, walkUpState, walkDownState));
            if (targetFinderMain != null)
                targetFinderMain.transform.localRotation = EnemyCtrl.FinderTurn(dir.y > 0f, sprRend.flipX);
        }
    }

    /// <summary>Alive, in a standing chunk and inside its active area.</summary>
    public bool isAbleToAct => isCanDoActions && IsReady();

    /// <summary>How far from itself the robot picks its wander points.</summary>
    protected abstract float wanderRadius { get; }

    protected abstract string idleUpState { get; }
    protected abstract string idleDownState { get; }
    protected abstract string walkUpState { get; }
    protected abstract string walkDownState { get; }

    protected override void OnCreated()
    {
        sprRend = RequireBehaviour<SpriteRenderer>();
        _walker = new UnitWalker(transform, sprRend);
        anim = GetBehaviour<SpriteAnimator>();
        audSrcShot = GetBehaviour<AudioSource>();
        enemyHealthIndicator = gameObject.FindChild(EnemyCtrl.HealthIndicatorName);
        targetFinderMain = gameObject.FindChild(EnemyCtrl.TargetFinderMainName);
        shootpoints[0] = gameObject.FindChild(EnemyCtrl.ShootPointLeftName);
        shootpoints[1] = gameObject.FindChild(EnemyCtrl.ShootPointRightName);
        SceneObject? steps = gameObject.FindChild(EnemyCtrl.StepsName);
        audSrcStep = steps == null ? null : steps.GetBehaviour<AudioSource>();
        spritesToDissapear = new[] { sprRend };
        health = enemyMaxHealth;
    }

    protected override void OnBeforeFirstFrame() => StartTask(StartWhenChunkExists());

    protected override void OnFrame()
    {
        if (!IsReady())
            return;
        if (!isCanDoActions)
        {
            path.Clear();
            animType = EnemyAnimationType.Idle_1;
            sprRend.enabled = false;
            OnFrozen();
            return;
        }
        sprRend.enabled = true;
        float dt = scene.Time.deltaTime;
        SceneObject? target = currentTarget;
        if (target != null)
        {
            _walker.Face(((Vec2)target.transform.position - (Vec2)transform.position).normalized);
            if (path.Count == 0)
            {
                animType = EnemyAnimationType.Idle_1;
                Act(target, dt);
            }
            else
            {
                OnWalking();
            }
        }
        else
        {
            OnWalking();
            if (path.Count == 0)
                Wander(dt);
        }
        if (path.Count > 0)
        {
            // A robot with a target keeps facing it while it walks.
            _walker.Step(dt, face: currentTarget == null);
            animType = EnemyAnimationType.Walk;
        }
    }

    protected override void OnBecameVisible() => isVisibleToCamera = true;

    protected override void OnBecameInvisible() => isVisibleToCamera = false;

    /// <summary>Plans a walk to <paramref name="targetPos"/>, or with <paramref name="useTargetPos"/> false to a random point near the robot.</summary>
    public bool chooseNewPosition(bool useTargetPos, Vec2 targetPos)
    {
        return useTargetPos ? _walker.Plan(targetPos) : _walker.PlanWander(random, wanderRadius);
    }

    public abstract void TakeEnemyShot(EnemyCtrl? shooter, short damage, Vec2 shotPosition);

    /// <summary>The step sound of the walking animation; unseen robots walk quietly.</summary>
    public void Audio_PlayStep() => UnitWalker.PlayStep(audSrcStep, isVisibleToCamera);

    /// <summary>Wakes every robot of kind <typeparamref name="T"/> inside the chunk's usable area and freezes it unseen outside.</summary>
    protected static void SetActivityByChunk<T>(ChunkCtrl chunk)
        where T : PlayerUnitCtrl
    {
        var units = new List<T>();
        chunk.scene.FindAll(units, includeInactive: true);
        Vec2 chunkPosition = chunk.transform.position;
        for (int i = 0; i < units.Count; i++)
            units[i].SetActivity(WorldGeometry.IsInsideUsableArea(chunkPosition, chunk.chunkSizeInBlocks, units[i].transform.position));
    }

    /// <summary>One frame with a target in reach of a decision: the path is empty and the robot stands idle.</summary>
    protected abstract void Act(SceneObject target, float dt);

    /// <summary>The robot walks, or has nothing in mind.</summary>
    protected virtual void OnWalking()
    {
    }

    protected virtual void OnFrozen()
    {
    }

    /// <summary>After each shot or heal: every <see cref="shootCount"/> + 1-th one first moves the robot near the target.</summary>
    protected void CountShot(Vec2 targetPosition)
    {
        if (currentShotN >= shootCount)
        {
            chooseNewPosition(true, targetPosition + SpotNearTargetRadius * random.InsideUnitCircle());
            currentShotN = 0;
        }
        currentShotN++;
        timeToShoot = 0f;
    }

    /// <summary>A target out of sight is walked toward and given up.</summary>
    protected void LoseSight(Vec2 targetPosition)
    {
        if (chooseNewPosition(true, targetPosition))
            _walker.RestartPause(random);
        currentTarget = null;
    }

    /// <summary>The muzzle on the side the robot faces.</summary>
    protected Vec2 Muzzle()
    {
        SceneObject? point = shootpoints[sprRend.flipX ? 1 : 0];
        return point != null ? point.transform.position : transform.position;
    }

    private bool IsReady() => _health > 0 && ChunkCtrl.thisCtrl != null;

    private IEnumerator<Wait> StartWhenChunkExists()
    {
        while (ChunkCtrl.thisCtrl == null)
            yield return Wait.NextFrame;
        _walker.Begin(random, wanderRadius);
        animType = EnemyAnimationType.Idle_1;
        timeToShoot = shootTime;
    }

    private void Wander(float dt)
    {
        if (timeToChoose >= timeBetweenPos && mySpawner != null
            && Vec2.Distance(transform.position, mySpawner.transform.position) > HomeRadius)
        {
            // Homing keeps the pause: the robot wanders again as soon as it is back.
            chooseNewPosition(true, (Vec2)mySpawner.transform.position + HomeSpotRadius * random.InsideUnitCircle());
            timeToChoose += dt;
        }
        else if (!_walker.Wander(dt, random, wanderRadius))
        {
            animType = EnemyAnimationType.Idle_1;
        }
    }

    private void SetActivity(bool inside)
    {
        isCanDoActions = inside;
        if (enemyHealthIndicator != null)
            enemyHealthIndicator.SetActive(inside && isDamaged);
        for (int i = 0; i < spritesToDissapear.Length; i++)
            spritesToDissapear[i].enabled = inside;
        if (!inside)
            OnFrozen();
    }

    private void Die()
    {
        if (_died)
            return;
        _died = true;
        _health = 0;
        if (mySpawner != null)
            mySpawner.currentUnit = null;
        if (GeneralCtrl._explosion2Template != null)
            scene.Instantiate(GeneralCtrl._explosion2Template, transform.position);
        scene.Destroy(gameObject);
    }
}
