using Botworks.Game.Foundation;
using Botworks.Platform.Curves;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Player;

/// <summary>Keeps the main camera on the robot, catching up faster the further the robot got ahead.</summary>
public sealed class CameraCtrl : Behaviour
{
    public const float FullSpeedDistance = 1.4f;
    public const float MaxFollowSpeed = 12f;

    /// <summary>Speed factor by distance to the robot (0 at the robot, 1 from <see cref="FullSpeedDistance"/> on).</summary>
    public AnimationCurve cameraFollowDinamicSpeed = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    protected override void OnFrame()
    {
        SceneObject? player = GeneralCtrl.player;
        if (player == null)
            return;
        Vec2 target = player.transform.position;
        Vec2 current = transform.position;
        float closeness = MathF.Min(Vec2.Distance(target, current) / FullSpeedDistance, 1f);
        float maxSpeed = MaxFollowSpeed * cameraFollowDinamicSpeed.Evaluate(closeness);
        float dt = scene.Time.deltaTime;
        transform.position = SmoothDamp.Step(current, target, dt, maxSpeed, dt);
    }
}
