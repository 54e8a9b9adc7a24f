using Botworks.Platform.Maths;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Combat;

/// <summary>Sends off one part of a shot: made at a point, its up direction turned along the flight, pushed once.</summary>
public static class ShotLaunch
{
    public static SceneObject Launch(Scene scene, ObjectTemplate template, Vec2 at, Vec2 direction, float force)
    {
        SceneObject shot = scene.Instantiate(template, at);
        shot.transform.rotation = MathF.Atan2(direction.y, direction.x) * (180f / MathF.PI) - 90f;
        Rigidbody? body = shot.GetBehaviour<Rigidbody>();
        if (body != null)
            body.AddForce(direction * force);
        return shot;
    }
}
