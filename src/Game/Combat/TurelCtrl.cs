using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Logistics;
using Botworks.Game.World;
using Botworks.Platform.Audio;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Combat;

/// <summary>
/// The turret. While it holds ammunition its ray sweeps all around; the first enemy that acts, or enemy building,
/// the ray touches within <see cref="Reach"/> is aimed at and fired on, one shot every <see cref="shootTime"/>
/// seconds, each taking one ammunition item. Belts feed it one item per kind at a time. Empty, it lowers its gun;
/// outside the active chunk it freezes.
/// </summary>
public sealed class TurelCtrl : Behaviour, IBeltItemReceiver, IReturnsFire
{
    public const string StartPointName = "TrStartPoint";
    public const string EndPointName = "TrEndPoint";

    /// <summary>A target farther than this from the turret is dropped.</summary>
    public const float Reach = 10f;

    /// <summary>The ray starts this far out, past the turret's own shape.</summary>
    public const float RayStartDistance = 1f;

    /// <summary>Both parts of a shot start this far toward the target.</summary>
    public const float MuzzleDistance = 1.3f;

    /// <summary>Added to the aim before it picks one of the eight pictures.</summary>
    public const float AimSpriteTurn = 25f;

    public const int Directions = 8;

    private Sprite? _currentSpr;

    /// <summary>Index 0 to 7 counterclockwise in steps of 45 degrees from screen-right.</summary>
    public Sprite[] turretSprites360 = new Sprite[Directions];
    public Sprite? turretNoAmmoSpr;
    public int enemyAndOtherMask;

    /// <summary>The turning head; its child <see cref="trEndPoint"/> is where the ray ends.</summary>
    public SceneObject? trStartPoint;
    public SceneObject? trEndPoint;
    public Vec2 trEndPointPrevPosition;

    /// <summary>Degrees a second.</summary>
    public float scanSpeed = 12f;
    public float scanTime;
    public float angle;
    public float shootTime = 4f;
    public float timeToShoot;
    public bool isCanDoActions = true;
    public SceneObject? myTarget;

    public ObjectTemplate? shotTemplate;
    public ObjectTemplate? shotCheckerTemplate;
    public AudioSource? audSrcShot;
    public AudioClip[] shotClips = Array.Empty<AudioClip>();

    public BuildigInfoCtrl myBInfo = null!;
    public ContainerItemCtrl? container;
    public SpriteRenderer sprRend = null!;

    /// <summary>Where the first sweep angle comes from.</summary>
    public RandomSource random = RandomSource.Shared;

    /// <summary>Only a different picture reaches the renderer.</summary>
    public Sprite? currentSpr
    {
        get => _currentSpr;
        set
        {
            if (value == _currentSpr)
                return;
            _currentSpr = value;
            sprRend.sprite = value;
        }
    }

    protected override void OnCreated()
    {
        myBInfo = RequireBehaviour<BuildigInfoCtrl>();
        sprRend = RequireBehaviour<SpriteRenderer>();
        container = GetBehaviour<ContainerItemCtrl>();
        audSrcShot = GetBehaviour<AudioSource>();
        _currentSpr = sprRend.sprite;
        trStartPoint = gameObject.FindChild(StartPointName);
        if (trStartPoint != null)
            trEndPoint = trStartPoint.FindChild(EndPointName);
    }

    protected override void OnBeforeFirstFrame()
    {
        scanTime = random.Range(0f, 360f);
        // The float range includes its upper end, the sweep does not.
        if (scanTime >= 360f)
            scanTime = 0f;
        if (trEndPoint != null)
            trEndPointPrevPosition = trEndPoint.transform.localPosition;
        timeToShoot = shootTime;
        currentSpr = turretSprites360[SweepIndex()];
    }

    protected override void OnFrame()
    {
        if (myBInfo.isGhost || !isCanDoActions || trStartPoint == null || trEndPoint == null)
            return;
        InventoryFeedItem? ammo = container == null ? null : container.GetTurelAmmo();
        if (ammo == null)
        {
            currentSpr = turretNoAmmoSpr;
            return;
        }
        if (currentSpr == turretNoAmmoSpr)
            currentSpr = turretSprites360[SweepIndex()];
        if (myTarget == null)
            trEndPoint.transform.localPosition = trEndPointPrevPosition;
        Vec2 at = transform.position;
        Vec2 end = trEndPoint.transform.position;
        PhysicsHit hit = Physics2D.Linecast(at + RayStartDistance * (end - at).normalized, end, enemyAndOtherMask);
        SceneObject? thing = hit.gameObject;
        if (thing != null)
        {
            if (PlayerTargets.IsTarget(thing))
            {
                Aim(thing, at, ammo.id);
                return;
            }
            myTarget = null;
            trEndPoint.transform.localPosition = trEndPointPrevPosition;
        }
        trStartPoint.transform.localRotation = scanTime;
        scanTime += scene.Time.deltaTime * scanSpeed;
        if (scanTime >= 360f)
            scanTime = 0f;
    }

    /// <summary>One item of an ammunition kind the turret holds none of yet.</summary>
    public bool TryToAddItem(ItemID itemID)
    {
        if (!CombatItemRules.isAmmo(itemID) || container == null || container.GetItemByID(itemID) is not null)
            return false;
        int one = 1;
        container.TryToAddItemByItemID(itemID, ref one, false, FeedItemFromType.NOONE);
        return one == 0;
    }

    /// <summary>The enemy whose shot the turret survived becomes its target, and the ray looks its way.</summary>
    public void TurnOn(EnemyCtrl shooter)
    {
        myTarget = shooter.gameObject;
        if (trEndPoint != null)
            trEndPoint.transform.position = shooter.transform.position;
    }

    /// <summary>Every turret of the scene, shown or not, acts inside the chunk's full bounds and freezes outside them.</summary>
    public static void CheckAndSetTurelsActivityStatus(ChunkCtrl chunk)
    {
        var turrets = new List<TurelCtrl>();
        chunk.scene.FindAll(turrets, includeInactive: true);
        Vec2 chunkPosition = chunk.transform.position;
        for (int i = 0; i < turrets.Count; i++)
            turrets[i].isCanDoActions = WorldGeometry.IsInsideFullChunk(chunkPosition, chunk.chunkSizeInBlocks, chunk.blocksOffset, turrets[i].transform.position);
    }

    /// <summary>The picture for an aim of <paramref name="aimDegrees"/>: aims from 335 up to 360 keep the last one.</summary>
    public static int AimIndex(float aimDegrees) => Math.Clamp((int)MathF.Floor((aimDegrees + AimSpriteTurn) / 360f * Directions), 0, Directions - 1);

    private void Aim(SceneObject target, Vec2 at, ItemID ammo)
    {
        myTarget = target;
        Vec2 targetPosition = target.transform.position;
        if (Vec2.Distance(targetPosition, at) > Reach)
        {
            myTarget = null;
            return;
        }
        trEndPoint!.transform.position = targetPosition;
        float aim = GeneralCtrl.point_direction(at, targetPosition);
        angle = aim + AimSpriteTurn;
        currentSpr = turretSprites360[AimIndex(aim)];
        if (timeToShoot >= shootTime)
        {
            Fire(at, targetPosition, ammo);
            timeToShoot = 0f;
        }
        timeToShoot += scene.Time.deltaTime;
    }

    private void Fire(Vec2 at, Vec2 targetPosition, ItemID ammo)
    {
        if (shotTemplate == null || shotCheckerTemplate == null)
            return;
        Vec2 d = (targetPosition - at).normalized;
        Vec2 head = trStartPoint!.transform.position;
        TurelBlasterCtrl shot = PlayerShots.Fire(scene, shotTemplate, shotCheckerTemplate, head + MuzzleDistance * d, at + MuzzleDistance * d, d);
        shot.myTurel = this;
        shot.ammoID = ammo;
        PlayerShots.PlaySound(audSrcShot, shotClips);
        container!.TryToRemoveItemCountByItemID(ammo, 1);
    }

    private int SweepIndex() => Math.Clamp((int)MathF.Floor(scanTime / 360f * Directions), 0, Directions - 1);
}
