/*
 * Steers one gathered piece towards the player frame by frame and destroys its object on arrival.
 * The tint and the aim offset are picked once, before the first frame, while the player's position
 * is read again each frame, so the piece follows a moving robot.
 */
using Botworks.Game.Foundation;
using Botworks.Platform.Curves;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Player;

/// <summary>A piece knocked off by the tool that flies, faster and faster, into the robot and disappears.</summary>
public sealed class GatherFXCtrl : Behaviour
{
    private const float ArrivalDistance = 0.2f;
    private const float SpeedFactor = 16f;

    public ColorGradient? piecesColor;
    public SpriteRenderer? spRend;

    /// <summary>Grows by half the frame time each frame: the piece accelerates.</summary>
    public float time = 0.01f;

    private Vec2 _aimOffset;

    protected override void OnCreated()
    {
        if (spRend == null)
            spRend = GetBehaviour<SpriteRenderer>();
    }

    protected override void OnBeforeFirstFrame()
    {
        RandomSource random = RandomSource.Shared;
        // Aims around a point one unit above the robot's position, shifted by a small random
        // amount so that pieces do not all meet in one spot.
        _aimOffset = new Vec2(0f, 1f) + random.InsideUnitCircle() / 3f;
        if (piecesColor != null && spRend != null)
            spRend.color = piecesColor.Evaluate(random.value);
    }

    protected override void OnFrame()
    {
        SceneObject? player = GeneralCtrl.player;
        if (player == null)
            return;
        Vec2 target = player.transform.position + _aimOffset;
        Vec2 at = transform.position;
        // Speed is time * 16 units per second: from the default 0.01 it starts at 0.16 and reaches
        // about 8.2 after one second.
        if (Vec2.Distance(at, target) > ArrivalDistance)
            transform.position = Vec2.MoveTowards(at, target, time * SpeedFactor * scene.Time.deltaTime);
        else
            scene.Destroy(gameObject);
        time += scene.Time.deltaTime * 0.5f;
    }
}
