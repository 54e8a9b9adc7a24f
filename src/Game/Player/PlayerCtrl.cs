using Botworks.Game.Buildings;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Logistics;
using Botworks.Game.World;
using Botworks.Platform.Audio;
using Botworks.Platform.Curves;
using Botworks.Platform.Drawing;
using Botworks.Platform.Hosting;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Player;

/// <summary>
/// The player's robot: walks by the keys or the joystick, slides on water and ice, dashes, hovers over water,
/// tells the pickup what lies under it, and has health with a bar; at zero health it blows up, leaves its
/// quick slots in a bag and is built again at the player spawner.
/// </summary>
public sealed class PlayerCtrl : Behaviour
{
    // Names of the template's child objects that the controller takes its parts from.
    public const string HealthIndicatorName = "HealthIndicator";
    public const string FinderName = "Finder";
    public const string DronPosRightName = "DronPosRight";
    public const string DronPosLeftName = "DronPosLeft";
    public const string FlyingFXName = "FlyingFX";
    public const string WjoohFXName = "WjoohFX";
    public const string RadiusViewerName = "RadiusViewer";

    public const float WalkSpeedPerStep = 160f;
    public const float SlideSpeedPerStep = 180f;
    public const float SlideDecay = 1.04f;
    public const float JoystickDivisor = 1.5f;
    public const float WjoohForce = 840f;
    public const float WjoohMaxDistance = 4f;
    public const float WjoohMaxTime = 1.2f;
    public const float GroundCheckInterval = 0.2f;
    public const float FinderReach = 2f;

    public static int healthMax = 100;
    public static PlayerCtrl? thisCtrl;

    private int _health = 100;
    private EnemyAnimationType _animType;
    private ConveyorCtrl? _conveyorUnderPlayer;
    private BlockCtrl? _waterBlockUnderPlayer;
    private UpperObjectCtrl? _cropUnderPlayer;
    private bool _died;

    public SceneObject? healthIndicator;
    public ColorGradient healthGradient = ColorGradient.Between(Rgba.red, new Rgba(0.3f, 1f, 0.3f));
    public UiJoystick? joy;
    public Rigidbody thisBody = null!;
    public SpriteAnimator anim = null!;
    public SpriteRenderer spRnd = null!;
    public BoxCollider? finderCollider;

    /// <summary>The wire range marker, shown around the source of a wire drag.</summary>
    public SceneObject? radiusViewer;
    public SceneObject? dronPosRight;
    public SceneObject? dronPosLeft;
    public PlayersDronCtrl? playersDronCtrl;
    public ParticleEffect? flyingFX;
    public ParticleEffect? wjoohFX;
    public AudioSource? audSrc;
    public AudioSource? audSrcFlying;
    public AudioClip[] sandSteps = Array.Empty<AudioClip>();
    public AudioClip[] snowSteps = Array.Empty<AudioClip>();
    public AudioClip[] justSteps = Array.Empty<AudioClip>();

    public BiomID currentBiom = BiomID.lenght;
    public float timeToCheckWItem = 0.5f;
    public Vec2 mDir;
    public Vec2 mDirOnIce;
    public Vec2 lastDirection = new(-1f, 0f);
    public Vec2i prevDir;
    public bool isJooh;
    public float joohTime;
    public Vec2 wjoohStartPos;

    /// <summary>This robot has hidden the building ghost while it walks.</summary>
    public bool isGhostObjectHiden;

    // The scanner's parts: the ring, the arrow to the centre, and the pointers (each the first child of a turning
    // holder whose second child is its icon), with the targets of the scan shown.
    public SpriteRenderer? scanerFXSpRend;
    public Rgba scanerStartColor = Rgba.white;
    public Rgba scanerColorAlphaMinus = new(1f, 1f, 1f, 0f);
    public Vec2 scanerFXMaximumScale = new(22f, 19f);
    public SpriteRenderer?[] pointersToOres = new SpriteRenderer?[4];
    public Vec3[] closestsOres = new Vec3[4];
    public SpriteRenderer? pointerToPlayersBag;
    public GarbageCtrl? playerGarbageClosest;
    public float timeScaner;
    public SceneObject? arrowPointerToCenter;
    private readonly PlayerScanner _scanner = new();

    static PlayerCtrl()
    {
        GameState.Register(ResetStatics);
    }

    /// <summary>Clamped to <see cref="healthMax"/>; the bar shows below full, and zero or less kills the robot.</summary>
    public int health
    {
        get => _health;
        set
        {
            _health = Math.Min(value, healthMax);
            if (_health > 0)
                ShowHealth();
            else
                Die();
        }
    }

    /// <summary>Walk or idle; every write plays the matching state (other kinds are only kept).</summary>
    public EnemyAnimationType animType
    {
        get => _animType;
        set
        {
            _animType = value;
            string? state = PlayerAnimationStates.For(value, lastDirection.y > 0f, currentBiom == BiomID.waterBlock);
            if (state != null)
                anim.Play(state);
        }
    }

    // The setters of the three values below are where the pickup button hooks in; the ground refresh clears
    // some of them through their fields, past the button, so it keeps showing what the other value offers.

    /// <summary>The controller of the belt under the robot, to pick items from.</summary>
    public ConveyorCtrl? conveyorUnderPlayer
    {
        get => _conveyorUnderPlayer;
        set
        {
            _conveyorUnderPlayer = value;
            PickupItemsConveyorCtrl.ShowFor(PickupItemsConveyorCtrl.BeltIcon, value != null);
        }
    }

    /// <summary>Water under the robot while it carries an empty balloon.</summary>
    public BlockCtrl? waterBlockUnderPlayer
    {
        get => _waterBlockUnderPlayer;
        set
        {
            _waterBlockUnderPlayer = value;
            PickupItemsConveyorCtrl.ShowFor(PickupItemsConveyorCtrl.WaterIcon, value != null);
        }
    }

    /// <summary>A thirsty planted crop under the robot while it carries a filled balloon.</summary>
    public UpperObjectCtrl? cropUnderPlayer
    {
        get => _cropUnderPlayer;
        set
        {
            _cropUnderPlayer = value;
            PickupItemsConveyorCtrl.ShowFor(PickupItemsConveyorCtrl.CropIcon, value != null);
        }
    }

    protected override void OnCreated()
    {
        thisCtrl = this;
        ReportSections.Add(new PlayerReportSection());
        thisBody = RequireBehaviour<Rigidbody>();
        anim = RequireBehaviour<SpriteAnimator>();
        spRnd = RequireBehaviour<SpriteRenderer>();
        audSrc = GetBehaviour<AudioSource>();
        healthIndicator = gameObject.FindChild(HealthIndicatorName);
        dronPosRight = gameObject.FindChild(DronPosRightName);
        dronPosLeft = gameObject.FindChild(DronPosLeftName);
        radiusViewer = gameObject.FindChild(RadiusViewerName);
        finderCollider = ChildBehaviour<BoxCollider>(FinderName);
        flyingFX = ChildBehaviour<ParticleEffect>(FlyingFXName);
        audSrcFlying = ChildBehaviour<AudioSource>(FlyingFXName);
        wjoohFX = ChildBehaviour<ParticleEffect>(WjoohFXName);
        // A joystick the player has switched off is still the one to read once it is switched on.
        joy = scene.FindFirst<UiJoystick>(includeInactive: true);
        playersDronCtrl = scene.FindFirst<PlayersDronCtrl>();
        PlayerScanner.TakeParts(this);
        health = _health;
    }

    protected override void OnBeforeFirstFrame() => animType = EnemyAnimationType.Idle_1;

    protected override void OnFrame()
    {
        ChunkCtrl? chunk = ChunkCtrl.thisCtrl;
        if (chunk == null)
            return;
        _scanner.Step(this, scene.Time.deltaTime);
        RefreshGroundUnderPlayer(chunk);

        mDir = ReadMoveInput();
        float strength = mDir.magnitude;
        if (strength < 0.05f)
            thisBody.velocity = Vec2.zero;
        if (strength > 1f)
            mDir = mDir.normalized;
        if (mDir.magnitude > 0.5f)
            mDirOnIce = mDir;
        if (mDir.magnitude > 0.02f)
        {
            lastDirection = mDir;
            animType = EnemyAnimationType.Walk;
        }
        else
        {
            animType = EnemyAnimationType.Idle_1;
        }

        UpdateFlyingEffect();
        Vec2 velocity = thisBody.velocity;
        MoveFinder(velocity);
        prevDir = new Vec2i(MathF.Sign(velocity.x), MathF.Sign(velocity.y));
        if (velocity.x != 0f)
            spRnd.flipX = velocity.x > 0f;
    }

    protected override void OnFixedStep()
    {
        if (IsMovementStopped())
            mDir = Vec2.zero;
        float step = scene.Time.fixedDeltaTime;
        if (isJooh)
            PushDash(step);

        if (currentBiom is BiomID.waterBlock or BiomID.waterColdedBlock)
        {
            thisBody.velocity = mDirOnIce * SlideSpeedPerStep * step;
            mDirOnIce /= SlideDecay;
        }
        else
        {
            thisBody.velocity = mDir * WalkSpeedPerStep * step;
        }

        bool moving = thisBody.velocity.magnitude > 0.1f;
        anim.speed = moving ? Numbers.Lerp(0.25f, 1f, mDir.magnitude) : 1f;
        HideGhostWhileMoving(moving);
    }

    /// <summary>Starts a dash from where the robot stands; the dash button is its only caller.</summary>
    public void DoWjooh()
    {
        wjoohStartPos = transform.position;
        isJooh = true;
        if (wjoohFX != null)
            wjoohFX.Play();
    }

    /// <summary>One footstep by the ground underfoot; the walk animations call it when a foot lands.</summary>
    public void PlayFootsteps()
    {
        if (audSrc == null || audSrc.isPlaying)
            return;
        AudioClip[] clips = currentBiom switch
        {
            BiomID.Desert or BiomID.SandBlocks => sandSteps,
            BiomID.Arctic => snowSteps,
            _ => justSteps,
        };
        if (clips.Length == 0)
            return;
        audSrc.clip = clips[RandomSource.Shared.Range(0, clips.Length)];
        audSrc.Play();
    }

    /// <summary>A walking robot would drag the ghost around: it is hidden until the robot stops.</summary>
    private void HideGhostWhileMoving(bool moving)
    {
        if (moving == isGhostObjectHiden)
            return;
        BuildingCtrl? placement = BuildingCtrl.thisCtrl;
        if (placement != null)
            placement.HideOrShowGhostObject(moving);
        isGhostObjectHiden = moving;
    }

    /// <summary>Input waits for the loading fade and for the screens that cover the world.</summary>
    private static bool IsMovementStopped()
    {
        if (GeneralCtrl.blackImgDisappearTime < 1f)
            return true;
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        return inventory != null && inventory.isShown || MapCtrl.isMapShown || DevelopmentCtrl.isTreeShown;
    }

    /// <summary>W beats S and A beats D; the stick counts only while no key is held on its axis.</summary>
    private Vec2 ReadMoveInput()
    {
        float vertical = Input.GetKey(Key.W) ? 1f
            : Input.GetKey(Key.S) ? -1f
            : joy != null ? joy.Vertical / JoystickDivisor : 0f;
        float horizontal = Input.GetKey(Key.A) ? -1f
            : Input.GetKey(Key.D) ? 1f
            : joy != null ? joy.Horizontal / JoystickDivisor : 0f;
        return new Vec2(horizontal, vertical);
    }

    private void PushDash(float step)
    {
        PlayerWjoohCtrl? button = PlayerWjoohCtrl.thisCtrl;
        float curve = button != null ? button.wjoohCurve.Evaluate(joohTime) : 0f;
        thisBody.AddForce(mDir * WjoohForce * curve);
        if (Vec2.Distance(wjoohStartPos, transform.position) > WjoohMaxDistance)
        {
            isJooh = false;
            joohTime = 0f;
            return;
        }
        if (joohTime >= WjoohMaxTime)
        {
            isJooh = false;
            joohTime = 0f;
        }
        // A dash that ran out of time keeps one step, so the next one starts its curve there.
        joohTime += step;
    }

    private void RefreshGroundUnderPlayer(ChunkCtrl chunk)
    {
        if (timeToCheckWItem <= GroundCheckInterval)
        {
            timeToCheckWItem += scene.Time.deltaTime;
            return;
        }
        timeToCheckWItem = 0f;
        BlockCtrl? block = BlockUnder(chunk, transform.position);
        if (block == null)
            return;

        currentBiom = block.myBiom;
        UpperObjectCtrl? thirstyCrop = block.myBiom == BiomID.waterColdedBlock ? null : ThirstyPlayerCrop(block);
        if (block.buildingOnMe != null)
        {
            // Buildings stand on sand; only a belt offers anything to pick, and the rest stays as it was.
            currentBiom = BiomID.SandBlocks;
            conveyorUnderPlayer = block.buildingOnMe.GetBehaviour<ConveyorCtrl>();
        }
        else if (block.myBiom == BiomID.waterBlock && Carries(ItemID.BalloonEmpty))
        {
            _conveyorUnderPlayer = null;
            waterBlockUnderPlayer = block;
        }
        else if (thirstyCrop != null && Carries(ItemID.BalloonWithWater))
        {
            _waterBlockUnderPlayer = null;
            _conveyorUnderPlayer = null;
            cropUnderPlayer = thirstyCrop;
        }
        else
        {
            cropUnderPlayer = null;
            waterBlockUnderPlayer = null;
            conveyorUnderPlayer = null;
        }
        MusicCtrl.currentGlobalBiom = block.myGlobalBiom;
    }

    private void UpdateFlyingEffect()
    {
        if (flyingFX == null)
            return;
        bool overWater = currentBiom == BiomID.waterBlock;
        if (overWater && !flyingFX.isPlaying)
        {
            flyingFX.Play();
            if (audSrcFlying != null)
                audSrcFlying.Play();
        }
        else if (!overWater && flyingFX.isPlaying)
        {
            flyingFX.Stop();
            if (audSrcFlying != null)
                audSrcFlying.Stop();
        }
    }

    /// <summary>The finder reaches ahead while walking up or down and stays facing the way the robot stopped.</summary>
    private void MoveFinder(Vec2 velocity)
    {
        if (finderCollider == null)
            return;
        float speed = velocity.magnitude;
        bool stoppedFacingUpOrDown = prevDir.y != 0 && speed < 0.05f;
        bool walkingWithUpOrDown = speed > 0.05f && mDir.y != 0f;
        if (stoppedFacingUpOrDown || walkingWithUpOrDown)
            finderCollider.offset = new Vec2(FinderReach * prevDir.x, FinderReach * prevDir.y);
    }

    private void ShowHealth()
    {
        if (healthIndicator == null)
            return;
        if (_health >= healthMax)
        {
            healthIndicator.SetActive(false);
            return;
        }
        if (!healthIndicator.activeSelf)
            healthIndicator.SetActive(true);
        HealthBarLook.ShowFraction(healthIndicator, (float)_health / healthMax, healthGradient);
    }

    private void Die()
    {
        // Two hits in one frame must not blow the robot up twice.
        if (_died)
            return;
        _died = true;
        Vec2 at = transform.position;
        if (GeneralCtrl._explosionTemplate != null)
            scene.Instantiate(GeneralCtrl._explosionTemplate, at);
        scene.Destroy(gameObject);
        ScanerCtrl.isScanerWorking = false;
        // The tint would stay on whatever the dead robot had selected.
        UpperFinderCollectorCtrl.RestoreHighlight();
        LeaveBag(at);
        PlayerSpawnerCtrl? spawner = PlayerSpawnerCtrl.thisCtrl;
        if (spawner != null)
            spawner.SpawnPlayer(1f);
    }

    private static void LeaveBag(Vec2 at)
    {
        ChunkCtrl? chunk = ChunkCtrl.thisCtrl;
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        if (chunk == null || inventory == null || BuildingCtrl.thisCtrl == null)
            return;
        BlockCtrl? block = BlockUnder(chunk, at);
        if (block != null && GarbageDrop.CanLieOn(block))
            PlayerGarbageBag.Drop(block, inventory.quickSlots);
    }

    private static BlockCtrl? BlockUnder(ChunkCtrl chunk, Vec2 position)
    {
        var found = chunk.GetWorldSaveItemFromChunkByMouseWorldPos(position);
        return found == null ? null : found.blockGO.GetBehaviour<BlockCtrl>();
    }

    private static UpperObjectCtrl? ThirstyPlayerCrop(BlockCtrl block)
    {
        if (block.objectOnMe == null)
            return null;
        UpperObjectCtrl? upper = block.objectOnMe.GetBehaviour<UpperObjectCtrl>();
        return upper != null && upper.isPlayerCrops && upper.gidrationLevel < upper.needWaterLevel ? upper : null;
    }

    private static bool Carries(ItemID item)
    {
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        return inventory != null && inventory.IsItemExists(item);
    }

    private T? ChildBehaviour<T>(string childName) where T : class
    {
        SceneObject? child = gameObject.FindChild(childName);
        return child == null ? null : child.GetBehaviour<T>();
    }

    private static void ResetStatics()
    {
        healthMax = 100;
        thisCtrl = null;
    }
}
