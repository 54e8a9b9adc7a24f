using Botworks.Platform.Curves;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Guidance;

/// <summary>
/// An arrow over the teleporter, the crafting terminal or an upper object that bobs up and down while a tip points
/// at its owner; inactive otherwise.
/// </summary>
public sealed class TipArrowCtrl : Behaviour
{
    /// <summary>The arrow moves between this far below and this far above where it stands, in world units.</summary>
    public const float Reach = 1f / 2.6f;

    /// <summary>Seconds of one bob.</summary>
    public const float Period = 1.4f;

    /// <summary>Height over one bob, 0 (lowest) to 1 (highest); editor data.</summary>
    public AnimationCurve animationCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public Vec2 startLocPos;
    public float time;

    protected override void OnCreated() => startLocPos = transform.localPosition;

    protected override void OnFrame()
    {
        float height = -Reach + 2f * Reach * Math.Clamp(animationCurve.Evaluate(time), 0f, 1f);
        transform.localPosition = startLocPos + new Vec2(0f, height);
        if (time < 1f)
            time += scene.Time.deltaTime / Period;
        else
            time = 0f;
    }
}
