using Botworks.Game.Foundation;
using Botworks.Game.Persistence;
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
/// An enemy made by a spawner. It wanders between random reachable points of the path grid while its ray
/// (<see cref="TargetFinderCtrl"/>) sweeps for the robot, the player's buildings and robots. With a target in
/// sight it charges its damage area and fires a fan of six shots, then moves to a spot near the target; a
/// target out of sight is walked toward and given up. At zero health it explodes and leaves a bag of loot.
/// Outside the active chunk it stands frozen and unseen.
/// </summary>
public sealed class EnemyCtrl : Behaviour
{
    public const string HealthIndicatorName = "HealthIndicator";
    public const string DamageAreaName = "DamageArea";
    public const string DamageAreaOuterName = "Outer";
    public const string DamageAreaInnerName = "Inner";
    public const string TargetFinderMainName = "TargetFinderMain";
    public const string ShootPointLeftName = "ShootPointLeft";
    public const string ShootPointRightName = "ShootPointRight";
    public const string StepsName = "Steps";

    public const string IdleUpState = "rook_idle_up";
    public const string IdleDownState = "rook_idle_down";
    public const string WalkUpState = "rook_walk_up";
    public const string WalkDownState = "rook_walk_down";

    public const float WalkSpeed = 2f;

    /// <summary>A waypoint closer than this counts as reached.</summary>
    public const float WaypointReach = 1f;

    public const float WanderRadius = 10f;

    /// <summary>After a volley at a target still in sight, the next spot is this near the target.</summary>
    public const float SpotNearTargetRadius = 4.5f;

    /// <summary>Seconds between two walks, and between retries of a wander point that could not be reached.</summary>
    public const float PauseMin = 6f;
    public const float PauseMax = 16f;
    public const float RetryPauseMin = 3f;
    public const float RetryPauseMax = 6f;

    public const float StepPitchMin = 0.92f;
    public const float StepPitchMax = 1.08f;

    private short _health = 100;
    private EnemyAnimationType _animType;
    private bool _died;
    private UnitWalker _walker = null!;

    public short enemyMaxHealth = 100;

    /// <summary>The health bar; its first child is the bar sprite.</summary>
    public SceneObject? enemyHealthIndicator;
    public ColorGradient healthGradient = ColorGradient.Between(Rgba.red, Rgba.green);

    /// <summary>Damage of each shot; the spawner sets it from the quest progress.</summary>
    public short damage = 10;

    /// <summary>How fast the inner line's end width grows while charging, per second.</summary>
    public float damageAreaSpeed = 2f;

    /// <summary>The area object, turned so that its up direction points at the target, and its two lines.</summary>
    public SceneObject? damageArea;
    public LineRenderer? damageAreaLight2d;
    public LineRenderer? damageAreaLight2d_inner;

    /// <summary>Direction of the aim in degrees when the charge began; the volley fans out about it.</summary>
    public float floatDir;
    public bool isPrepareToShoot;
    public SceneObject? currentTarget;

    public float shootTime = 4f;

    /// <summary>Seconds the target has been in sight; nothing reads it.</summary>
    public float timeToShoot;

    /// <summary>The enemy stands inside the active chunk's usable area.</summary>
    public bool isCanDoActions = true;

    /// <summary>The registry keys: the dimension and the local position of the spawner that made it.</summary>
    public Vec2 dimensionICreatedIn;
    public Vec2 mySpawnerLocalPos;

    public bool isVisibleToCamera;

    /// <summary>Hidden while the enemy is outside the active area.</summary>
    public SpriteRenderer[] spritesToDissapear = Array.Empty<SpriteRenderer>();

    /// <summary>What the line of sight and the scanning ray see.</summary>
    public int lineCheckingMask;

    /// <summary>Muzzles: 0 while the sprite faces left (not flipped), 1 while it faces right.</summary>
    public SceneObject?[] shootpoints = new SceneObject?[2];

    /// <summary>The scanning ray's holder, turned by the facing.</summary>
    public SceneObject? targetFinderMain;

    public SpriteAnimator? anim;
    public SpriteRenderer sprRend = null!;
    public AudioSource? audSrcShot;
    public AudioClip[] shotClips = Array.Empty<AudioClip>();
    public AudioSource? audSrcStep;

    /// <summary>The shot that is seen, and the one that hits (carrying <see cref="EnemyBlasterCtrl"/>).</summary>
    public ObjectTemplate? shotTemplate;
    public ObjectTemplate? shotCheckerTemplate;

    /// <summary>Where the wander points, pauses and loot come from.</summary>
    public RandomSource random = RandomSource.Shared;

    /// <summary>Waypoints still to walk, world positions.</summary>
    public List<Vec3> path => _walker.path;

    public Vec2 dir { get => _walker.dir; set => _walker.dir = value; }

    /// <summary>The wander pause and the time waited so far.</summary>
    public float timeBetweenPos { get => _walker.timeBetweenPos; set => _walker.timeBetweenPos = value; }
    public float timeToChoose { get => _walker.timeToChoose; set => _walker.timeToChoose = value; }

    /// <summary>Every write shows the bar below full health and hides it at full; zero or less kills the enemy.</summary>
    public short health
    {
        get => _health;
        set
        {
            _health = value;
            HealthBarLook.Show(enemyHealthIndicator, _health, enemyMaxHealth, healthGradient);
            if (_health <= 0)
                Die();
        }
    }

    /// <summary>Plays the idle or walking state for the facing and turns the ray's holder with it.</summary>
    public EnemyAnimationType animType
    {
        get => _animType;
        set
        {
            _animType = value;
            if (anim != null)
                anim.Play(_walker.StateFor(value, IdleUpState, IdleDownState, WalkUpState, WalkDownState));
            if (targetFinderMain != null)
                targetFinderMain.transform.localRotation = FinderTurn(dir.y > 0f, sprRend.flipX);
        }
    }

    /// <summary>The enemy lives, the world is loaded and shown, and it stands in the active area: it acts this frame.</summary>
    public bool isAbleToAct => isCanDoActions && IsWorldReady();

    protected override void OnCreated()
    {
        sprRend = RequireBehaviour<SpriteRenderer>();
        _walker = new UnitWalker(transform, sprRend);
        anim = GetBehaviour<SpriteAnimator>();
        audSrcShot = GetBehaviour<AudioSource>();
        enemyHealthIndicator = gameObject.FindChild(HealthIndicatorName);
        damageArea = gameObject.FindChild(DamageAreaName);
        if (damageArea != null)
        {
            damageAreaLight2d = LineOf(damageArea, DamageAreaOuterName);
            damageAreaLight2d_inner = LineOf(damageArea, DamageAreaInnerName);
            damageArea.SetActive(false);
        }
        targetFinderMain = gameObject.FindChild(TargetFinderMainName);
        shootpoints[0] = gameObject.FindChild(ShootPointLeftName);
        shootpoints[1] = gameObject.FindChild(ShootPointRightName);
        SceneObject? steps = gameObject.FindChild(StepsName);
        audSrcStep = steps == null ? null : steps.GetBehaviour<AudioSource>();
        spritesToDissapear = new[] { sprRend };
        health = enemyMaxHealth;
    }

    protected override void OnBeforeFirstFrame() => StartTask(StartWhenChunkExists());

    protected override void OnFrame()
    {
        if (!IsWorldReady())
            return;
        if (!isCanDoActions)
        {
            path.Clear();
            animType = EnemyAnimationType.Idle_1;
            sprRend.enabled = false;
            return;
        }
        sprRend.enabled = true;
        float dt = scene.Time.deltaTime;
        if (currentTarget != null)
        {
            if (!Hunt(currentTarget, dt))
                return;
        }
        else if (path.Count == 0 && !_walker.Wander(dt, random, WanderRadius))
        {
            animType = EnemyAnimationType.Idle_1;
        }
        if (path.Count > 0)
        {
            _walker.Step(dt, face: true);
            animType = EnemyAnimationType.Walk;
        }
    }

    protected override void OnBecameVisible() => isVisibleToCamera = true;

    protected override void OnBecameInvisible() => isVisibleToCamera = false;

    /// <summary>
    /// Plans a walk to <paramref name="targetPos"/>, or with <paramref name="useTargetPos"/> false to a random point
    /// within <see cref="WanderRadius"/>. A point off the ground, grey or blocked keeps the old path.
    /// </summary>
    public bool chooseNewPosition(bool useTargetPos, Vec2 targetPos)
    {
        return useTargetPos ? _walker.Plan(targetPos) : _walker.PlanWander(random, WanderRadius);
    }

    /// <summary>Every enemy of the scene, shown or not, wakes inside the chunk's usable area and freezes unseen outside it.</summary>
    public static void CheckAndSetEnemiesActivityStatus(ChunkCtrl chunk)
    {
        var enemies = new List<EnemyCtrl>();
        chunk.scene.FindAll(enemies, includeInactive: true);
        Vec2 chunkPosition = chunk.transform.position;
        for (int i = 0; i < enemies.Count; i++)
        {
            EnemyCtrl enemy = enemies[i];
            bool inside = WorldGeometry.IsInsideUsableArea(chunkPosition, chunk.chunkSizeInBlocks, enemy.transform.position);
            enemy.SetActivity(inside);
        }
    }

    /// <summary>
    /// The step sound of the walking animation, a little higher or lower each time; unseen enemies walk quietly. The
    /// pitch is not drawn from <see cref="random"/>, so that what the camera sees never changes how enemies choose.
    /// </summary>
    public void Audio_PlayStep() => UnitWalker.PlayStep(audSrcStep, isVisibleToCamera);

    /// <summary>Alive, and the world is loaded and no longer fading in.</summary>
    private bool IsWorldReady() =>
        _health > 0 && GeneralCtrl.blackImgDisappearTime >= 1f && SaveLoadManager.isGameFullyLoaded && ChunkCtrl.thisCtrl != null;

    private IEnumerator<Wait> StartWhenChunkExists()
    {
        while (ChunkCtrl.thisCtrl == null)
            yield return Wait.NextFrame;
        _walker.Begin(random, WanderRadius);
        animType = EnemyAnimationType.Idle_1;
        timeToShoot = shootTime;
    }

    /// <summary>One frame with a target; false when nothing more happens this frame (no walking either).</summary>
    private bool Hunt(SceneObject target, float dt)
    {
        Vec2 position = transform.position;
        Vec2 targetPosition = target.transform.position;
        if (!isPrepareToShoot)
            _walker.Face((targetPosition - position).normalized);
        if (path.Count > 0)
            return true;
        animType = EnemyAnimationType.Idle_1;
        if (EnemyTargets.IsOnLineOfSight(position, target, lineCheckingMask))
        {
            if (damageArea != null && !damageArea.activeSelf)
                BeginCharge(position, targetPosition);
            timeToShoot += dt;
        }
        else if (!isPrepareToShoot)
        {
            if (chooseNewPosition(true, targetPosition))
                _walker.RestartPause(random);
            currentTarget = null;
            return false;
        }
        if (GrowCharge(dt))
            return false;
        EnemyVolley.Fire(this);
        EndCharge();
        if (EnemyTargets.IsOnLineOfSight(position, target, lineCheckingMask))
        {
            chooseNewPosition(true, targetPosition + SpotNearTargetRadius * random.InsideUnitCircle());
        }
        else
        {
            if (chooseNewPosition(true, targetPosition))
                _walker.RestartPause(random);
            currentTarget = null;
        }
        return true;
    }

    private void BeginCharge(Vec2 position, Vec2 targetPosition)
    {
        damageArea!.SetActive(true);
        damageArea.transform.localRotation = Angle(dir) - 90f;
        floatDir = GeneralCtrl.point_direction(position, targetPosition);
        isPrepareToShoot = true;
    }

    /// <summary>True while the inner line still grows toward the outer one's end width.</summary>
    private bool GrowCharge(float dt)
    {
        if (damageAreaLight2d == null || damageAreaLight2d_inner == null)
            return false;
        float inner = damageAreaLight2d_inner.endWidth ?? 0f;
        float outer = damageAreaLight2d.endWidth ?? damageAreaLight2d.width;
        if (inner >= outer)
            return false;
        damageAreaLight2d_inner.endWidth = inner + damageAreaSpeed * dt;
        return true;
    }

    private void EndCharge()
    {
        isPrepareToShoot = false;
        if (damageAreaLight2d_inner != null)
            damageAreaLight2d_inner.endWidth = 0f;
        if (damageArea != null)
            damageArea.SetActive(false);
    }

    private void SetActivity(bool inside)
    {
        isCanDoActions = inside;
        if (enemyHealthIndicator != null)
            enemyHealthIndicator.SetActive(inside && _health < enemyMaxHealth);
        for (int i = 0; i < spritesToDissapear.Length; i++)
            spritesToDissapear[i].enabled = inside;
        // A charge goes on when the enemy wakes; its cone shows again once the target is in sight.
        if (!inside && damageArea != null)
            damageArea.SetActive(false);
    }

    private void Die()
    {
        // Two killing shots in one step must not blow the enemy up twice.
        if (_died)
            return;
        _died = true;
        _health = 0;
        Vec2 at = transform.position;
        if (GeneralCtrl._explosion2Template != null)
            scene.Instantiate(GeneralCtrl._explosion2Template, at);
        EnemiesCtrl.RemoveEnemy(dimensionICreatedIn, this);
        EnemyLoot.Drop(at, random);
        scene.Destroy(gameObject);
    }

    /// <summary>The ray's holder: its sweep, painted for the left-facing look, turned to the facing.</summary>
    public static float FinderTurn(bool up, bool flipped) => up ? (flipped ? 180f : -90f) : (flipped ? 90f : 0f);

    private static float Angle(Vec2 direction) => MathF.Atan2(direction.y, direction.x) * (180f / MathF.PI);

    private static LineRenderer? LineOf(SceneObject area, string childName)
    {
        SceneObject? child = area.FindChild(childName);
        return child == null ? null : child.GetBehaviour<LineRenderer>();
    }
}
