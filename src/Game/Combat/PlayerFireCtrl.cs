using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Items;
using Botworks.Game.Player;
using Botworks.Platform.Audio;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Combat;

/// <summary>
/// The blaster, on the fire button. It keeps the nearest enemy or enemy building of the robot's target area as its
/// target (the button is pressable exactly while there is one) and, while fire is held, shoots from the drone in
/// series: with three more shots a series is four shots 0.3 s apart, then a pause of 1.2 s. Each shot takes one
/// ammunition item from the inventory; without any it says so.
/// </summary>
public sealed class PlayerFireCtrl : Behaviour
{
    /// <summary>A target this far from the robot or farther is dropped.</summary>
    public const float TargetReach = 10f;

    /// <summary>The cadence clock: at this value the next shot may go.</summary>
    public const float ReadyTime = 1.2f;

    /// <summary>Where the clock restarts after a shot within a series.</summary>
    public const float SeriesRestart = 0.9f;

    /// <summary>The fourth mouse button fires too.</summary>
    public const int FireMouseButton = 3;

    private const float FarAway = 9999f;

    public static UiButton? fireBtn;

    /// <summary>Shots after the first in a series.</summary>
    public uint shootCount = 3;
    public SceneObject? target;
    public int enemyAndOtherMask;

    /// <summary>The hitting part leaves this far below the drone, at the height of the enemies' bodies.</summary>
    public Vec2 ammoOffset;

    public ObjectTemplate? shotTemplate;
    public ObjectTemplate? shotCheckerTemplate;
    public AudioSource? audSrcShot;
    public AudioClip[] shotClips = Array.Empty<AudioClip>();
    public float timeToShot;
    public bool isCanFireNow = true;
    public uint currentShotN;
    public bool isFireNow;

    /// <summary>Shows how much ammunition is left; the desktop's addition to the button.</summary>
    public UiText? ammoText;

    private int _shownAmmo = -1;
    private bool _hidden;

    static PlayerFireCtrl()
    {
        GameState.Register(ResetStatics);
    }

    protected override void OnCreated()
    {
        if (fireBtn == null)
            fireBtn = GetBehaviour<UiButton>();
        if (audSrcShot == null)
            audSrcShot = GetBehaviour<AudioSource>();
    }

    protected override void OnFrame()
    {
        if (fireBtn == null)
            return;
        // The inventory's bin stands where the button is; an open screen covers the world and its buttons.
        bool covered = UpperFinderCollectorCtrl.IsWorldCovered();
        if (covered != _hidden)
            ShowButton(!covered);
        if (scene.Time.timeScale == 0f || covered)
            return;
        ChooseTarget();
        if (timeToShot >= ReadyTime)
            isCanFireNow = true;
        else
            timeToShot += scene.Time.deltaTime;
        bool held = isFireNow || Input.GetMouseButton(FireMouseButton) || Input.GetKey(KeyBindings.Of(KeyAction.Fire));
        if (held && fireBtn.interactable)
        {
            InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
            if (InventoryCtrl.currentSelectedQSlot != null && inventory != null)
                inventory.ClearQuickSlotSelection();
            Fire();
        }
        ShowAmmo();
    }

    public void OnPointerDown() => isFireNow = true;

    public void OnPointerUp() => isFireNow = false;

    /// <summary>One shot at the target, when the cadence allows and the line to it is open.</summary>
    public void Fire()
    {
        PlayerCtrl? player = PlayerCtrl.thisCtrl;
        SceneObject? drone = player == null || player.playersDronCtrl == null ? null : player.playersDronCtrl.gameObject;
        if (!isCanFireNow || GeneralCtrl.player == null || player == null || drone == null || target == null)
            return;
        Vec2 targetPosition = target.transform.position;
        SceneObject? first = FirstOnLine(player.transform.position, targetPosition);
        if (first == null || !PlayerTargets.IsTarget(first))
            return;
        if (PlayerTargets.ActingEnemy(target) == null && target.GetBehaviour<BuildigInfoCtrl>() == null)
            return;
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        ItemID ammo = inventory == null ? ItemID.NOONE : inventory.IsAmmoItemExistsExtanded(true, 1);
        if (ammo == ItemID.NOONE)
        {
            if (UpperFinderCollectorCtrl.thisCtrl != null)
                UpperFinderCollectorCtrl.ShowFullScreenNote(OtherLocalization.NoAmmoPlayer);
            return;
        }
        Shoot(drone.transform.position, targetPosition, ammo, player);
        if (currentShotN < shootCount)
        {
            timeToShot = SeriesRestart;
            currentShotN++;
        }
        else
        {
            timeToShot = 0f;
            currentShotN = 0;
        }
        isCanFireNow = false;
    }

    /// <summary>
    /// What the line from the robot to its target meets first. A pad the robot stands on (its spawner, a robots'
    /// spawner) would be met at once and hide every target, so a line starting inside something that is no target
    /// is cast again from inside it outward.
    /// </summary>
    private SceneObject? FirstOnLine(Vec2 from, Vec2 to)
    {
        PhysicsHit hit = Physics2D.Linecast(from, to, enemyAndOtherMask);
        if (hit.gameObject == null || hit.distance > 0f || PlayerTargets.IsTarget(hit.gameObject))
            return hit.gameObject;
        PhysicsWorld physics = scene.Physics;
        physics.queriesStartInColliders = false;
        hit = physics.Linecast(from, to, enemyAndOtherMask);
        physics.queriesStartInColliders = true;
        return hit.gameObject;
    }

    private void Shoot(Vec2 dronePosition, Vec2 targetPosition, ItemID ammo, PlayerCtrl player)
    {
        if (shotTemplate == null || shotCheckerTemplate == null)
            return;
        Vec2 checkerAt = dronePosition - ammoOffset;
        Vec2 d = (targetPosition - checkerAt).normalized;
        TurelBlasterCtrl shot = PlayerShots.Fire(scene, shotTemplate, shotCheckerTemplate, dronePosition, checkerAt, d);
        shot.ammoID = ammo;
        shot.myPlayerCtrl = player;
        PlayerShots.PlaySound(audSrcShot, shotClips);
    }

    /// <summary>The nearest listed target; entries gone since are dropped from the list on the way.</summary>
    private void ChooseTarget()
    {
        SceneObject? player = GeneralCtrl.player;
        if (player == null)
        {
            fireBtn!.interactable = false;
            target = null;
            return;
        }
        Vec2 at = player.transform.position;
        if (target != null && Vec2.Distance(target.transform.position, at) >= TargetReach)
            target = null;
        List<SceneObject> listed = ProsvetlitelCtrl.currentPlayerTargetsList;
        float best = FarAway;
        for (int i = 0; i < listed.Count; i++)
        {
            SceneObject candidate = listed[i];
            if (candidate == null)
            {
                // The entry moving into this place waits for the next frame.
                listed.RemoveAt(i);
                continue;
            }
            float distance = Vec2.Distance(candidate.transform.position, at);
            if (distance < best)
            {
                best = distance;
                target = candidate;
            }
        }
        fireBtn!.interactable = target != null;
    }

    /// <summary>Hidden, the button keeps its place and state but draws nothing and takes no press.</summary>
    private void ShowButton(bool shown)
    {
        _hidden = !shown;
        isFireNow = false;
        if (!shown)
            fireBtn!.interactable = false;
        UiGraphic? face = fireBtn!.targetGraphic;
        if (face != null)
            face.enabled = shown;
        Transform parts = fireBtn.transform;
        for (int i = 0; i < parts.childCount; i++)
            parts.GetChild(i).gameObject.SetActive(shown);
    }

    private void ShowAmmo()
    {
        if (ammoText == null)
            return;
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        int left = inventory == null ? 0 : AmmoLeft(inventory);
        if (left == _shownAmmo)
            return;
        _shownAmmo = left;
        ammoText.text = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static int AmmoLeft(InventoryCtrl inventory)
    {
        ItemID ammo = inventory.IsAmmoItemExistsExtanded(false, 1);
        return ammo == ItemID.NOONE ? 0 : inventory.GetTotalCountOfItem(ammo);
    }

    private static void ResetStatics() => fireBtn = null;
}
