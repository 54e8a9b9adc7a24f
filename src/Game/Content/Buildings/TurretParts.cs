using Botworks.Game.Combat;
using Botworks.Game.Content.Art.Structures;
using Botworks.Game.Content.Audio;
using Botworks.Game.Content.Scene;
using Botworks.Platform.Audio;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Content.Buildings;

/// <summary>The turret's own parts on its building template: the turning head with the ray's end, the gun's values, its sound.</summary>
public static class TurretParts
{
    /// <summary>The head, where the gun turns and the seen shot leaves, above the turret's feet.</summary>
    public static readonly Vec2 HeadPosition = new(0f, 0.55f);

    /// <summary>
    /// The ray's end at rest. Short of the reach by the head's height and by the most a target's shape stands out
    /// from its position (0.7: an enemy's body, a spawner's pad), so that the sweep never meets something it must
    /// drop as out of reach, which would hold the sweep still.
    /// </summary>
    public const float ScanReach = TurelCtrl.Reach - 0.55f - 0.7f;

    /// <summary>Degrees a second: one turn in six seconds.</summary>
    public const float ScanSpeed = 60f;

    public static ObjectTemplate With(ObjectTemplate building)
    {
        int mask = PlayerShotTemplates.EnemyAndOtherMask();
        ObjectTemplate shot = PlayerShotTemplates.Shot("TurretShot", StructureArt.turretShot);
        ObjectTemplate checker = PlayerShotTemplates.ShotChecker("TurretShotChecker");
        var head = new ObjectTemplate(TurelCtrl.StartPointName)
            .WithChild(new ObjectTemplate(TurelCtrl.EndPointName), new Vec2(ScanReach, 0f));
        return building
            .With<AudioSource>()
            .With<TurelCtrl>(t =>
            {
                t.turretSprites360 = StructureArt.turretSprites360;
                t.turretNoAmmoSpr = StructureArt.turretNoAmmoSpr;
                t.enemyAndOtherMask = mask;
                t.scanSpeed = ScanSpeed;
                t.shotTemplate = shot;
                t.shotCheckerTemplate = checker;
                t.shotClips = new[] { SoundLibrary.turretShot };
            })
            .WithChild(head, HeadPosition);
    }
}
