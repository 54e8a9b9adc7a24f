using Botworks.Platform.Maths;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Combat;

/// <summary>
/// Sends off one part of a shot, taken from <see cref="ShotPool"/>: at a point, its up direction turned along the
/// flight, at rest and then pushed once. The part that hits starts a fresh flight.
/// </summary>
public static class ShotLaunch
{
    public static SceneObject Launch(Scene scene, ObjectTemplate template, Vec2 at, Vec2 direction, float force)
    {
        SceneObject shot = ShotPool.Take(scene, template, at);
        shot.transform.rotation = MathF.Atan2(direction.y, direction.x) * (180f / MathF.PI) - 90f;
        Rigidbody? body = shot.GetBehaviour<Rigidbody>();
        if (body != null)
        {
            body.velocity = Vec2.zero;
            body.AddForce(direction * force);
        }
        ShotHitter? hit = shot.GetBehaviour<ShotHitter>();
        if (hit != null)
            hit.Launched();
        return shot;
    }
}
