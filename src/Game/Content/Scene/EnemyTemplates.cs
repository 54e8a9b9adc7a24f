using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Content.Art.Structures;
using Botworks.Game.Content.Audio;
using Botworks.Game.Content.Buildings;
using Botworks.Game.Player;
using Botworks.Game.World;
using Botworks.Platform.Audio;
using Botworks.Platform.Curves;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Content.Scene;

/// <summary>The first-level enemy and its two-part shot, with their editor values and physics layers.</summary>
public static class EnemyTemplates
{
    public const string EnemiesLayer = "Enemies";
    public const string EnemyShotsLayer = "EnemyShots";

    /// <summary>Where the player's robots stand, for the enemies' rays and shots.</summary>
    public const string UnitsLayer = "Units";

    // Body, in world units from the feet: a round shape about the lower body, which turret shots and the robot's blaster hit.
    public const float BodyRadius = 0.4f;
    public static readonly Vec2 BodyOffset = new(0f, 0.3f);
    public static readonly Vec2 HealthBarPosition = new(0f, 1.55f);

    /// <summary>The shoulder cannon's mouth, painted on the left; the right one serves the flipped look.</summary>
    public static readonly Vec2 ShootPointLeft = new(-0.56f, 0.68f);
    public static readonly Vec2 ShootPointRight = new(0.56f, 0.68f);

    /// <summary>The scanning ray's length at rest, a little short of the twelve units of sight.</summary>
    public const float ScanReach = 11f;

    // The damage area: a cone from just before the feet toward the target; the charge lasts OuterEndWidth / 2 seconds.
    public const float DamageAreaNear = 0.5f;
    public const float DamageAreaFar = 4.5f;
    public const float OuterEndWidth = 2f;

    /// <summary>Ground-level marks lie over the blocks and under the ghost's footprint.</summary>
    public const int GroundMarkSortingOrder = 60;

    /// <summary>With the push of 1120 over one 0.02 s step a shot flies 11.2 units a second.</summary>
    public const float ShotMass = 2f;
    public const float ShotRadius = 0.16f;

    /// <summary>
    /// Names the layers. Enemy shots meet only the robot, the buildings, the belts and the player's robots; they
    /// pass through trees, enemies and other shots without even a trigger pair.
    /// </summary>
    public static int DefineLayers()
    {
        int player = PlayerAssembly.DefineLayers();
        int enemies = PhysicsLayers.Add(EnemiesLayer);
        int units = PhysicsLayers.Add(UnitsLayer);
        int shots = PhysicsLayers.Add(EnemyShotsLayer);
        int buildings = PhysicsLayers.NameToLayer(BuildigInfoCtrl.BuildingsLayer);
        int belts = PhysicsLayers.NameToLayer(BuildigInfoCtrl.ConveyorBeltsLayer);
        for (int layer = 0; layer < PhysicsLayers.Count; layer++)
            PhysicsLayers.SetCollision(shots, layer, layer == player || layer == buildings || layer == belts || layer == units);
        return enemies;
    }

    /// <summary>What the enemies' line of sight and scanning ray see: the robot, buildings, trees and stones, the player's robots.</summary>
    public static int LineCheckingMask()
    {
        DefineLayers();
        return PhysicsLayers.GetMask(PlayerAssembly.PlayerLayer, BuildigInfoCtrl.BuildingsLayer, UpperObjectCtrl.UpperObjectsLayer, UnitsLayer);
    }

    /// <param name="random">Where the enemy's random choices come from; the shared source when none.</param>
    public static ObjectTemplate Enemy(RandomSource? random = null)
    {
        int layer = DefineLayers();
        int mask = LineCheckingMask();
        ObjectTemplate shot = Shot();
        ObjectTemplate checker = ShotChecker();
        AnimationCurve curve = ScanCurve();
        return Frame("Enemy", layer, StructureArt.enemyAnimations)
            .With<AudioSource>()
            .With<EnemyCtrl>(e =>
            {
                e.healthGradient = StructureArt.healthGradient;
                e.lineCheckingMask = mask;
                e.shotClips = new[] { SoundLibrary.enemyShot };
                e.shotTemplate = shot;
                e.shotCheckerTemplate = checker;
                if (random != null)
                    e.random = random;
            })
            .WithChild(BuildingTemplates.HealthBar(), HealthBarPosition)
            .WithChild(DamageArea(), Vec2.zero)
            .WithChild(ScanRay<TargetFinderCtrl>(StructureArt.enemyScanRay, t => t.curve = curve), Vec2.zero)
            .WithChild(new ObjectTemplate(EnemyCtrl.ShootPointLeftName), ShootPointLeft)
            .WithChild(new ObjectTemplate(EnemyCtrl.ShootPointRightName), ShootPointRight)
            .WithChild(new ObjectTemplate(EnemyCtrl.StepsName).With<AudioSource>(a => a.clip = SoundLibrary.enemySteps), Vec2.zero);
    }

    public static ObjectTemplate Shot() =>
        ShotParts.Seen("EnemyShot", PhysicsLayers.Add(EnemyShotsLayer), StructureArt.enemyShot, ShotMass);

    public static ObjectTemplate ShotChecker()
    {
        DefineLayers();
        return ShotParts.Hitting<EnemyBlasterCtrl>("EnemyShotChecker", PhysicsLayers.NameToLayer(EnemyShotsLayer), ShotMass, ShotRadius);
    }

    /// <summary>Sweeps from the near side to the far side and back within each sweep time.</summary>
    public static AnimationCurve ScanCurve() => new(
        new CurveKey(0f, 0f),
        new CurveKey(0.5f, 1f),
        new CurveKey(1f, 0f));

    private static ObjectTemplate DamageArea()
    {
        ObjectTemplate Line(string name, LineLook look, float endWidth, int order) =>
            new ObjectTemplate(name).With<LineRenderer>(l =>
            {
                look.ApplyTo(l);
                l.endWidth = endWidth;
                l.useWorldSpace = false;
                l.SetPosition(0, new Vec2(0f, DamageAreaNear));
                l.SetPosition(1, new Vec2(0f, DamageAreaFar));
                l.sortingLayer = SortingLayers.Ground;
                l.sortingOrder = order;
            });
        return new ObjectTemplate(EnemyCtrl.DamageAreaName)
            .WithChild(Line(EnemyCtrl.DamageAreaOuterName, StructureArt.damageAreaOuter, OuterEndWidth, GroundMarkSortingOrder), Vec2.zero)
            .WithChild(Line(EnemyCtrl.DamageAreaInnerName, StructureArt.damageAreaInner, 0f, GroundMarkSortingOrder + 1), Vec2.zero);
    }

    /// <summary>The walking body that enemies and the player's robots share: look, animations and a kinematic round shape about the lower body.</summary>
    public static ObjectTemplate Frame(string name, int layer, SpriteAnimation[] states)
    {
        return new ObjectTemplate(name)
            .OnLayer(layer)
            .With<SpriteRenderer>(r =>
            {
                r.sprite = states[1].frames[0];
                r.sortingLayer = SortingLayers.Objects;
                r.sortingOrder = WorldTemplates.UpperObjectSortingOrder;
            })
            .With<SpriteAnimator>(a =>
            {
                foreach (SpriteAnimation state in states)
                    a.AddState(state);
            })
            .With<Rigidbody>(b => b.bodyType = RigidbodyType.Kinematic)
            .With<CircleCollider>(c =>
            {
                c.radius = BodyRadius;
                c.offset = BodyOffset;
            });
    }

    /// <summary>The scanning ray in its holder, drawn with <paramref name="ray"/> and swept by <typeparamref name="TFinder"/>.</summary>
    public static ObjectTemplate ScanRay<TFinder>(LineLook ray, Action<TFinder> configure)
        where TFinder : Behaviour, new()
    {
        var finder = new ObjectTemplate("TargetFinder")
            .With<LineRenderer>(l =>
            {
                ray.ApplyTo(l);
                l.useWorldSpace = false;
                l.SetPosition(1, new Vec2(ScanReach, 0f));
                l.sortingLayer = SortingLayers.Ground;
                l.sortingOrder = GroundMarkSortingOrder + 2;
            })
            .With(configure)
            .WithChild(new ObjectTemplate(TargetFinderCtrl.EndPointName), new Vec2(ScanReach, 0f));
        return new ObjectTemplate(EnemyCtrl.TargetFinderMainName).WithChild(finder, Vec2.zero);
    }
}
