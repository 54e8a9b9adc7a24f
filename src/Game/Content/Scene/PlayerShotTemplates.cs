using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Content.Scene;

/// <summary>
/// The shot of the player's side in its two parts, the layers it and the blaster's target area live on, and what
/// the turrets' and the blaster's rays see.
/// </summary>
public static class PlayerShotTemplates
{
    public const string PlayerShotsLayer = "PlayerShots";

    /// <summary>The robot's wide target area, which lists enemies and enemy buildings.</summary>
    public const string PlayerTargetAreaLayer = "PlayerTargetArea";

    /// <summary>With the push of 960 over one 0.02 s step a shot flies 12 units a second.</summary>
    public const float ShotMass = 1.6f;
    public const float ShotRadius = 0.16f;

    /// <summary>
    /// Shots meet only enemies, buildings and the trees and stones; they fly over belts, grass and crops and
    /// through the robot and its robots. The target area meets only enemies and buildings, so it costs nothing
    /// among the trees.
    /// </summary>
    public static void DefineLayers()
    {
        EnemyTemplates.DefineLayers();
        int shots = PhysicsLayers.Add(PlayerShotsLayer);
        int area = PhysicsLayers.Add(PlayerTargetAreaLayer);
        int enemies = PhysicsLayers.NameToLayer(EnemyTemplates.EnemiesLayer);
        int buildings = PhysicsLayers.NameToLayer(BuildigInfoCtrl.BuildingsLayer);
        int upper = PhysicsLayers.NameToLayer(UpperObjectCtrl.UpperObjectsLayer);
        for (int layer = 0; layer < PhysicsLayers.Count; layer++)
        {
            PhysicsLayers.SetCollision(shots, layer, layer == enemies || layer == buildings || layer == upper);
            PhysicsLayers.SetCollision(area, layer, layer == enemies || layer == buildings);
        }
    }

    /// <summary>What the turrets' and the blaster's rays see: enemies, buildings, trees and stones.</summary>
    public static int EnemyAndOtherMask()
    {
        DefineLayers();
        return PhysicsLayers.GetMask(EnemyTemplates.EnemiesLayer, BuildigInfoCtrl.BuildingsLayer, UpperObjectCtrl.UpperObjectsLayer);
    }

    public static ObjectTemplate Shot(string name, Sprite bolt)
    {
        DefineLayers();
        return ShotParts.Seen(name, PhysicsLayers.NameToLayer(PlayerShotsLayer), bolt, ShotMass);
    }

    public static ObjectTemplate ShotChecker(string name)
    {
        DefineLayers();
        return ShotParts.Hitting<TurelBlasterCtrl>(name, PhysicsLayers.NameToLayer(PlayerShotsLayer), ShotMass, ShotRadius);
    }
}
