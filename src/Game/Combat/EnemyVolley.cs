using Botworks.Platform.Maths;
using Botworks.Platform.Noise;
using Botworks.Platform.Physics;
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
            SceneObject seen = Launch(scene, enemy.shotTemplate, from, direction);
            SceneObject checker = Launch(scene, enemy.shotCheckerTemplate, feet, direction);
            EnemyBlasterCtrl blaster = checker.RequireBehaviour<EnemyBlasterCtrl>();
            blaster.myEnemy = enemy;
            blaster.damage = enemy.damage;
            blaster.myFakeObject = seen;
        }
        if (enemy.audSrcShot != null && enemy.shotClips.Length > 0)
            enemy.audSrcShot.PlayOneShot(enemy.shotClips[RandomSource.Shared.Range(0, enemy.shotClips.Length)]);
    }

    /// <summary>Turned so that its up direction is <paramref name="direction"/>, and pushed along it.</summary>
    private static SceneObject Launch(Scene scene, ObjectTemplate template, Vec2 at, Vec2 direction)
    {
        SceneObject shot = scene.Instantiate(template, at);
        shot.transform.rotation = MathF.Atan2(direction.y, direction.x) * (180f / MathF.PI) - 90f;
        Rigidbody? body = shot.GetBehaviour<Rigidbody>();
        if (body != null)
            body.AddForce(direction * ShotForce);
        return shot;
    }
}
