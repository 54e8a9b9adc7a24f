using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Content.Art;
using Botworks.Game.Content.Art.Controls;
using Botworks.Game.Content.Art.Structures;
using Botworks.Game.Content.Audio;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Items;
using Botworks.Game.Player;
using Botworks.Game.World;
using Botworks.Platform.Audio;
using Botworks.Platform.Curves;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Content.Scene;

using Scene = Botworks.Platform.Scenes.Scene;

/// <summary>
/// The robot's template with its editor values, the drone, the joystick and dash button on the interface
/// canvas, the camera's follow and the spawner the robot comes back at. Call after the general controller
/// and the generator exist.
/// </summary>
public static class PlayerAssembly
{
    public const string PlayerLayer = "Player";

    // Body: heavy enough that the dash force carries it about four units.
    public const float BodyMass = 1.2f;
    public const float FeetRadius = 0.22f;
    // The finder stands 2 ahead of the robot once it has walked up or down (or diagonally); this size keeps
    // what the robot has walked onto, and what stands level with it, inside as well as what lies ahead.
    public static readonly Vec2 FinderSize = new(3.6f, 4f);

    // The target area reaches down over the bases of the tallest pictures that can stand in front of the robot
    // (palms and jungle trees, about 3.4 high), a little above its feet, and sideways as far as a canopy covers it.
    public static readonly Vec2 TargetAreaSize = new(2f, 3.4f);
    public static readonly Vec2 TargetAreaOffset = new(0f, -1.5f);

    // The blaster's targets are listed from this far around the robot, a little inside the ten units at which
    // it drops a target, so that one seen is kept while it stays within reach.
    public const float FireAreaRadius = 9f;

    /// <summary>The blaster's hitting part leaves from the robot's body height below the drone.</summary>
    public static readonly Vec2 AmmoOffset = new(0f, 1.2f);

    // Child points, in world units from the robot's feet.
    public static readonly Vec2 HealthIndicatorPosition = new(0f, 1.9f);
    public static readonly Vec2 DronPosRight = new(0.95f, 1.45f);
    public static readonly Vec2 DronPosLeft = new(-0.95f, 1.45f);
    public static readonly Vec2 JetsPosition = new(0f, 0.08f);

    // Interface, in canvas units of the 1280 × 720 reference.
    private static readonly Vec2 JoystickSize = new(200f, 200f);
    private static readonly Vec2 JoystickKnobSize = new(88f, 88f);
    private static readonly Vec2 JoystickPosition = new(48f, -40f);
    private static readonly Vec2 DashButtonSize = new(110f, 110f);
    private static readonly Vec2 DashButtonPosition = new(-56f, -56f);
    private static readonly Vec2 FireButtonSize = new(110f, 110f);
    private static readonly Vec2 FireButtonPosition = new(-56f, -196f);
    // The count sits on a dark plate over the button's lower rim, where the face's own white ring cannot hide it.
    private static readonly Vec2 AmmoPlateSize = new(58f, 20f);
    private static readonly Vec2 AmmoPlatePosition = new(0f, 50f);
    private static readonly Rgba AmmoPlate = new(0.05f, 0.07f, 0.1f, 0.85f);
    private static readonly Rgba AmmoPlateRim = new(0.62f, 0.7f, 0.82f, 0.9f);
    private const float AmmoFontSize = 14f;

    /// <summary>Full push at the start, fading out within half a second.</summary>
    public static AnimationCurve WjoohCurve() => new(
        new CurveKey(0f, 1f),
        new CurveKey(0.2f, 0.75f, -2.2f, -2.2f),
        new CurveKey(0.45f, 0f));

    /// <summary>Slow when the camera is almost there, full speed from 1.4 units off.</summary>
    public static AnimationCurve CameraFollowSpeed() => AnimationCurve.Linear(0f, 0.15f, 1f, 1f);

    public static ColorGradient HealthGradient() => new(
        new[]
        {
            new GradientColorKey(new Rgba(0.9f, 0.15f, 0.1f), 0f),
            new GradientColorKey(new Rgba(1f, 0.8f, 0.15f), 0.5f),
            new GradientColorKey(new Rgba(0.3f, 0.9f, 0.3f), 1f),
        },
        new[] { new GradientAlphaKey(1f, 0f) });

    public static void Build(Scene scene, Canvas interfaceCanvas)
    {
        int playerLayer = DefineLayers();
        ControlSprites controls = ArtLibrary.controls;
        UiRect joystick = BuildJoystick(interfaceCanvas.gameObject, controls);
        BuildDashButton(interfaceCanvas.gameObject, controls.dashButton);
        BuildFireButton(interfaceCanvas.gameObject, controls.fireButton);
        BuildDrone(scene);
        Camera2D? camera = scene.FindFirst<Camera2D>();
        if (camera == null)
            throw new InvalidOperationException("Build the camera before the player.");
        camera.gameObject.AddBehaviour(new CameraCtrl { cameraFollowDinamicSpeed = CameraFollowSpeed() });

        GeneralCtrl? general = GeneralCtrl.thisCtrl;
        if (general == null)
            throw new InvalidOperationException("Build the general controller before the player.");
        // The general controller copied its slots into the statics at creation, so fill both.
        general.playerTemplate = PlayerTemplate(playerLayer);
        general.joystickRt = joystick;
        GeneralCtrl._playerTemplate = general.playerTemplate;
        GeneralCtrl._joystickRt = joystick;

    }

    /// <summary>The robot's layer walks over "UpperObjectsWalkable" and the belts and bumps into everything else.</summary>
    public static int DefineLayers()
    {
        WorldTemplates.DefineLayers();
        SelectionAssembly.DefineLayers();
        int player = PhysicsLayers.Add(PlayerLayer);
        PhysicsLayers.SetCollision(PlayerLayer, UpperObjectCtrl.UpperObjectsWalkableLayer, false);
        PhysicsLayers.SetCollision(PlayerLayer, BuildigInfoCtrl.ConveyorBeltsLayer, false);
        return player;
    }

    public static ObjectTemplate PlayerTemplate(int playerLayer) =>
        new ObjectTemplate("Player")
            .OnLayer(playerLayer)
            .With<SpriteRenderer>(r =>
            {
                r.sortingLayer = SortingLayers.Objects;
                r.sortingOrder = WorldTemplates.UpperObjectSortingOrder;
            })
            .With<SpriteAnimator>(a =>
            {
                foreach (SpriteAnimation state in ArtLibrary.playerAnimations)
                    a.AddState(state);
            })
            .With<Rigidbody>(b => b.mass = BodyMass)
            .With<CircleCollider>(c =>
            {
                c.radius = FeetRadius;
                c.offset = new Vec2(0f, FeetRadius * 0.5f);
                // Round and without friction, the feet slide along whatever they are pushed against.
                c.friction = 0f;
            })
            .With<AudioSource>()
            .With<PlayerCtrl>(p =>
            {
                p.healthGradient = HealthGradient();
                p.sandSteps = SoundLibrary.footstepsSand;
                p.snowSteps = SoundLibrary.footstepsSnow;
                p.justSteps = SoundLibrary.footstepsPlain;
            })
            .WithChild(HealthIndicatorTemplate(), HealthIndicatorPosition)
            .WithChild(FinderTemplate(), Vec2.zero)
            .WithChild(TargetAreaTemplate(), Vec2.zero)
            .WithChild(FireAreaTemplate(), Vec2.zero)
            .WithChild(new ObjectTemplate(PlayerCtrl.DronPosRightName), DronPosRight)
            .WithChild(new ObjectTemplate(PlayerCtrl.DronPosLeftName), DronPosLeft)
            .WithChild(FlyingFXTemplate(), JetsPosition)
            .WithChild(WjoohFXTemplate(), JetsPosition)
            .WithChild(RadiusViewerTemplate(), Vec2.zero)
            .WithScannerParts();

    /// <summary>A puff of sparks where the robot is rebuilt; a child of the player spawner building, so its bounds stay its own.</summary>
    public static ObjectTemplate SpawnFX() =>
        new ObjectTemplate("SpawnFX")
            .With<ParticleEffect>(p =>
            {
                p.sprite = ArtLibrary.jetSparks[0];
                p.playOnStart = false;
                p.loop = false;
                p.duration = 0.4f;
                p.sortingLayer = SortingLayers.Effects;
                p.rate = 80f;
                p.lifetime = 0.6f;
                p.speed = 2.2f;
                p.startSize = 0.25f;
                p.endSize = 0.05f;
                p.startColor = new Rgba(0.6f, 0.95f, 1f, 1f);
                p.endColor = new Rgba(0.3f, 0.7f, 1f, 0f);
            });

    /// <summary>The frame carries the bar as its first child, pivoted at its left end so it shrinks leftwards.</summary>
    /// <summary>The wire range, lying on the ground under the buildings.</summary>
    private static ObjectTemplate RadiusViewerTemplate() =>
        new ObjectTemplate(PlayerCtrl.RadiusViewerName) { startsActive = false }.With<SpriteRenderer>(r =>
        {
            r.sprite = StructureArt.wireRangeRing;
            r.sortingLayer = SortingLayers.Default;
        });

    private static ObjectTemplate HealthIndicatorTemplate()
    {
        float innerLeft = -ArtLibrary.healthBarFill.size.x * 0.5f;
        var bar = new ObjectTemplate("Bar").With<SpriteRenderer>(r =>
        {
            r.sprite = ArtLibrary.healthBarFill;
            r.sortingLayer = SortingLayers.Effects;
            r.sortingOrder = 1;
        });
        return new ObjectTemplate(PlayerCtrl.HealthIndicatorName)
            .With<SpriteRenderer>(r =>
            {
                r.sprite = ArtLibrary.healthBarBack;
                r.sortingLayer = SortingLayers.Effects;
            })
            .WithChild(bar, new Vec2(innerLeft, 0f));
    }

    /// <summary>On the default layer, so that it also finds the ores and crops the robot walks over.</summary>
    private static ObjectTemplate FinderTemplate() =>
        SelectionAssembly.WithSelection(new ObjectTemplate(PlayerCtrl.FinderName).With<BoxCollider>(c =>
        {
            c.isTrigger = true;
            c.size = FinderSize;
        }));

    private static ObjectTemplate TargetAreaTemplate() =>
        new ObjectTemplate("Prosvetlitel")
            .With<BoxCollider>(c =>
            {
                c.isTrigger = true;
                c.size = TargetAreaSize;
                c.offset = TargetAreaOffset;
            })
            .With<ProsvetlitelCtrl>(p => p.listsTargets = false);

    private static ObjectTemplate FireAreaTemplate()
    {
        PlayerShotTemplates.DefineLayers();
        return new ObjectTemplate("FireArea")
            .OnLayer(PhysicsLayers.NameToLayer(PlayerShotTemplates.PlayerTargetAreaLayer))
            .With<CircleCollider>(c =>
            {
                c.isTrigger = true;
                c.radius = FireAreaRadius;
            })
            .With<ProsvetlitelCtrl>();
    }

    private static ObjectTemplate FlyingFXTemplate() =>
        new ObjectTemplate(PlayerCtrl.FlyingFXName)
            .With<ParticleEffect>(p =>
            {
                p.sprite = ArtLibrary.jetSparks[0];
                p.playOnStart = false;
                p.sortingLayer = SortingLayers.Objects;
                p.sortingOrder = WorldTemplates.UpperObjectSortingOrder;
                p.rate = 24f;
                p.lifetime = 0.35f;
                p.speed = 0.9f;
                p.directionDegrees = 270f;
                p.spreadDegrees = 50f;
                p.startSize = 0.22f;
                p.endSize = 0.05f;
                p.startColor = new Rgba(1f, 0.85f, 0.45f, 1f);
                p.endColor = new Rgba(1f, 0.35f, 0.1f, 0f);
            })
            .With<AudioSource>(a => a.loop = true);

    private static ObjectTemplate WjoohFXTemplate() =>
        new ObjectTemplate(PlayerCtrl.WjoohFXName).With<ParticleEffect>(p =>
        {
            p.sprite = ArtLibrary.dashPuffs[0];
            p.playOnStart = false;
            p.loop = false;
            p.duration = 0.3f;
            p.sortingLayer = SortingLayers.Objects;
            p.sortingOrder = WorldTemplates.UpperObjectSortingOrder;
            p.rate = 60f;
            p.lifetime = 0.45f;
            p.speed = 0.6f;
            p.startSize = 0.35f;
            p.endSize = 0.6f;
            p.startColor = new Rgba(0.95f, 0.95f, 1f, 0.8f);
            p.endColor = new Rgba(0.8f, 0.85f, 0.95f, 0f);
        });

    private static UiRect BuildJoystick(SceneObject canvas, ControlSprites controls)
    {
        UiRect rect = UiFactory.Rect(canvas, "Joystick", UiFactory.BottomLeft, JoystickPosition, JoystickSize);
        UiFactory.Image(rect, controls.joystickBase, Rgba.white);
        UiRect knob = UiFactory.Rect(rect.gameObject, "Knob", UiFactory.Center, Vec2.zero, JoystickKnobSize);
        UiFactory.Image(knob, controls.joystickKnob, Rgba.white).raycastTarget = false;
        rect.gameObject.AddBehaviour(new UiJoystick { handle = knob });
        return rect;
    }

    private static void BuildDashButton(SceneObject canvas, Sprite face)
    {
        UiRect rect = UiFactory.Rect(canvas, "DashBtn", UiFactory.BottomRight, DashButtonPosition, DashButtonSize);
        UiButton button = UiFactory.RechargingButton(rect, face, out UiImage image);
        AudioSource sound = rect.gameObject.AddBehaviour(new AudioSource { clip = SoundLibrary.dash });
        PlayerWjoohCtrl dash = rect.gameObject.AddBehaviour(new PlayerWjoohCtrl
        {
            img = image,
            btn = button,
            thisRt = rect,
            audSrcWjooh = sound,
            wjoohCurve = WjoohCurve(),
        });
        button.onPointerDown.AddListener(dash.OnPlayerWjoohBtn);
        UiFactory.KeyHint(rect.gameObject, KeyAction.Dash);
    }

    /// <summary>Pressable only while the blaster knows a target; the count below it is the ammunition left.</summary>
    private static void BuildFireButton(SceneObject canvas, Sprite face)
    {
        UiRect rect = UiFactory.Rect(canvas, "FireBtn", UiFactory.BottomRight, FireButtonPosition, FireButtonSize);
        UiImage image = UiFactory.Image(rect, face, Rgba.white);
        UiButton button = rect.gameObject.AddBehaviour<UiButton>();
        button.targetGraphic = image;
        button.interactable = false;
        UiRect plateRect = UiFactory.Rect(rect.gameObject, "AmmoLeft", UiFactory.Center, AmmoPlatePosition, AmmoPlateSize);
        UiImage plate = UiFactory.Image(plateRect, null, AmmoPlate);
        plate.cornerRadius = 4f;
        plate.outlineWidth = 1f;
        plate.outlineColor = AmmoPlateRim;
        plate.raycastTarget = false;
        UiText count = UiFactory.Text(UiFactory.Stretched(plateRect.gameObject, "Count"), "0", AmmoFontSize, UiFactory.CaptionColour, HorizontalAlignment.Center);
        count.raycastTarget = false;
        count.wrap = false;
        AudioSource sound = rect.gameObject.AddBehaviour(new AudioSource());
        PlayerFireCtrl fire = rect.gameObject.AddBehaviour(new PlayerFireCtrl
        {
            enemyAndOtherMask = PlayerShotTemplates.EnemyAndOtherMask(),
            ammoOffset = AmmoOffset,
            shotTemplate = PlayerShotTemplates.Shot("BlasterShot", StructureArt.blasterShot),
            shotCheckerTemplate = PlayerShotTemplates.ShotChecker("BlasterShotChecker"),
            audSrcShot = sound,
            shotClips = new[] { SoundLibrary.blasterShot },
            ammoText = count,
        });
        PlayerFireCtrl.fireBtn = button;
        button.onPointerDown.AddListener(fire.OnPointerDown);
        button.onPointerUp.AddListener(fire.OnPointerUp);
        UiFactory.KeyHint(rect.gameObject, KeyAction.Fire);
    }

    private static void BuildDrone(Scene scene)
    {
        SceneObject drone = scene.CreateObject("PlayersDron");
        drone.AddBehaviour(new SpriteRenderer { sprite = ArtLibrary.drone[0], sortingLayer = SortingLayers.Effects });
        drone.AddBehaviour<SpriteAnimator>().AddState(new SpriteAnimation("Rotor", ArtLibrary.drone, 14f)).defaultState = "Rotor";
        SceneObject effect = scene.CreateObject("GatheringPSys", drone);
        // Turned half a turn: the gathering places its emitter on the far side, so it lands on the object.
        effect.transform.localScale = new Vec2(-1f, -1f);
        effect.AddBehaviour(new ParticleEffect
        {
            sprite = ArtLibrary.gatheringPieces[0],
            playOnStart = false,
            sortingLayer = SortingLayers.Effects,
            rate = 12f,
            lifetime = 0.5f,
            speed = 1.2f,
            startSize = 0.3f,
            endSize = 0.15f,
        });
        drone.AddBehaviour(new PlayersDronCtrl { newGatheringPSys = effect });
    }
}
