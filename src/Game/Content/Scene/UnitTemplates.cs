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

/// <summary>The player's battle and healer robots, with their editor values; they wear the enemies' build in the player's paint.</summary>
public static class UnitTemplates
{
    /// <summary>The robots' scanning ray is as long as the enemies'.</summary>
    public const float ScanReach = EnemyTemplates.ScanReach;

    /// <summary>
    /// The units' layer meets only the enemies' shots: robots walk through the robot, buildings and trees along
    /// their planned paths, and pairs with all of those would only cost contacts and trigger calls.
    /// </summary>
    public static int DefineLayers()
    {
        EnemyTemplates.DefineLayers();
        int units = PhysicsLayers.NameToLayer(EnemyTemplates.UnitsLayer);
        int shots = PhysicsLayers.NameToLayer(EnemyTemplates.EnemyShotsLayer);
        for (int layer = 0; layer < PhysicsLayers.Count; layer++)
            PhysicsLayers.SetCollision(units, layer, layer == shots);
        return units;
    }

    /// <summary>What a battle robot's sight and ray see: enemies, buildings, trees and stones.</summary>
    public static int BattleLineCheckingMask() => PlayerShotTemplates.EnemyAndOtherMask();

    /// <summary>What a healer's sight and ray see: the robot, buildings, trees and stones, the player's robots.</summary>
    public static int HealerLineCheckingMask() => EnemyTemplates.LineCheckingMask();

    /// <param name="random">Where the robot's random choices come from; the shared source when none.</param>
    public static ObjectTemplate BattleRobot(RandomSource? random = null)
    {
        int mask = BattleLineCheckingMask();
        ObjectTemplate shot = PlayerShotTemplates.Shot("RobotShot", StructureArt.robotShot);
        ObjectTemplate checker = PlayerShotTemplates.ShotChecker("RobotShotChecker");
        return Body("BattleRobot", StructureArt.battleRobotAnimations, StructureArt.unitScanRay)
            .With<AudioSource>()
            .With<BattleUnitCtrl>(u =>
            {
                Configure(u, mask, random);
                u.shotTemplate = shot;
                u.shotCheckerTemplate = checker;
                u.shotClips = new[] { SoundLibrary.blasterShot };
            });
    }

    /// <param name="random">Where the robot's random choices come from; the shared source when none.</param>
    public static ObjectTemplate HealerRobot(RandomSource? random = null)
    {
        int mask = HealerLineCheckingMask();
        var beam = new ObjectTemplate(HealerUnitCtrl.BeamName).With<LineRenderer>(l =>
        {
            StructureArt.healerBeam.ApplyTo(l);
            l.useWorldSpace = true;
            l.sortingLayer = SortingLayers.Effects;
        });
        return Body("HealerRobot", StructureArt.healerRobotAnimations, StructureArt.healerScanRay)
            .With<AudioSource>(a =>
            {
                a.clip = SoundLibrary.healerBeam;
                a.loop = true;
            })
            .With<HealerUnitCtrl>(u => Configure(u, mask, random))
            .WithChild(beam, Vec2.zero);
    }

    private static void Configure(PlayerUnitCtrl unit, int mask, RandomSource? random)
    {
        unit.healthGradient = StructureArt.healthGradient;
        unit.lineCheckingMask = mask;
        if (random != null)
            unit.random = random;
    }

    /// <summary>The robot's shape on the units' layer, its look, bar, ray, muzzles and steps.</summary>
    private static ObjectTemplate Body(string name, SpriteAnimation[] states, LineLook ray)
    {
        AnimationCurve curve = EnemyTemplates.ScanCurve();
        return EnemyTemplates.Frame(name, DefineLayers(), states)
            .WithChild(BuildingTemplates.HealthBar(), EnemyTemplates.HealthBarPosition)
            .WithChild(EnemyTemplates.ScanRay<UnitsTargetFinderCtrl>(ray, t => t.curve = curve), Vec2.zero)
            .WithChild(new ObjectTemplate(EnemyCtrl.ShootPointLeftName), EnemyTemplates.ShootPointLeft)
            .WithChild(new ObjectTemplate(EnemyCtrl.ShootPointRightName), EnemyTemplates.ShootPointRight)
            .WithChild(new ObjectTemplate(EnemyCtrl.StepsName).With<AudioSource>(a => a.clip = SoundLibrary.robotSteps), Vec2.zero);
    }
}
