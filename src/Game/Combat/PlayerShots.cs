using Botworks.Platform.Audio;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Combat;

/// <summary>
/// The shot of the player's side (turrets, the blaster, battle robots): a part that is seen and a part that hits,
/// carrying <see cref="TurelBlasterCtrl"/>, both pushed the same way. The caller names the shooter on the result.
/// </summary>
public static class PlayerShots
{
    public const float ShotForce = 960f;

    public static TurelBlasterCtrl Fire(Scene scene, ObjectTemplate seenTemplate, ObjectTemplate checkerTemplate, Vec2 seenAt, Vec2 checkerAt, Vec2 direction)
    {
        SceneObject seen = ShotLaunch.Launch(scene, seenTemplate, seenAt, direction, ShotForce);
        SceneObject checker = ShotLaunch.Launch(scene, checkerTemplate, checkerAt, direction, ShotForce);
        TurelBlasterCtrl blaster = checker.RequireBehaviour<TurelBlasterCtrl>();
        blaster.myFakeObject = seen;
        return blaster;
    }

    /// <summary>One of the clips at random; the variety comes from the shared source so that no fight's choices depend on it.</summary>
    public static void PlaySound(AudioSource? source, AudioClip[] clips)
    {
        if (source != null && clips.Length > 0)
            source.PlayOneShot(clips[RandomSource.Shared.Range(0, clips.Length)]);
    }
}
