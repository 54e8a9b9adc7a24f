using Botworks.Platform.Maths;
using Botworks.Platform.Noise;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Combat;

/// <summary>
/// The fan of six shots an enemy fires at the end of a charge: from 30 degrees to one side of the aim to 20
/// to the other, ten apart. Each shot is a part that is seen, leaving the muzzle, and a part that hits,
/// leaving the enemy's feet, pushed the same way.
/// </summary>
public static class EnemyVolley
{
    /// <summary>Degrees from the aim, counter-clockwise.</summary>
    public static readonly float[] Offsets = { -30f, -20f, -10f, 0f, 10f, 20f };

    public const float ShotForce = 1120f;

    /// <summary>The unit direction of a shot <paramref name="offset"/> degrees from an aim of <paramref name="aimDegrees"/>.</summary>
    public static Vec2 Direction(float aimDegrees, float offset)
    {
        float radians = (aimDegrees + offset) * (MathF.PI / 180f);
        return new Vec2(MathF.Cos(radians), MathF.Sin(radians));
    }

    public static void Fire(EnemyCtrl enemy)
    {
        if (enemy.shotTemplate == null || enemy.shotCheckerTemplate == null)
            return;
        Scene scene = enemy.scene;
        Vec2 feet = enemy.transform.position;
        SceneObject? muzzle = enemy.shootpoints[enemy.sprRend.flipX ? 1 : 0];
        Vec2 from = muzzle == null ? feet : muzzle.transform.position;
        for (int i = 0; i < Offsets.Length; i++)
        {
            Vec2 direction = Direction(enemy.floatDir, Offsets[i]);
            SceneObject seen = ShotLaunch.Launch(scene, enemy.shotTemplate, from, direction, ShotForce);
            SceneObject checker = ShotLaunch.Launch(scene, enemy.shotCheckerTemplate, feet, direction, ShotForce);
            EnemyBlasterCtrl blaster = checker.RequireBehaviour<EnemyBlasterCtrl>();
            blaster.myEnemy = enemy;
            blaster.damage = enemy.damage;
            blaster.myFakeObject = seen;
        }
        if (enemy.audSrcShot != null && enemy.shotClips.Length > 0)
            enemy.audSrcShot.PlayOneShot(enemy.shotClips[RandomSource.Shared.Range(0, enemy.shotClips.Length)]);
    }
}
