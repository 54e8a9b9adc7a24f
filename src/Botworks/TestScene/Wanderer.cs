using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.TestScene;

/// <summary>Walks its object around an ellipse and faces the way it goes, so that sorting by height shows.</summary>
public sealed class Wanderer : Behaviour
{
    public Vec2 centre;
    public Vec2 radius = new(3f, 1.5f);
    public float secondsPerRound = 8f;
    public float phase;

    private SpriteRenderer? _renderer;

    protected override void OnCreated() => _renderer = GetBehaviour<SpriteRenderer>();

    protected override void OnFrame()
    {
        float angle = (float)((scene.Time.time / secondsPerRound + phase) * Math.Tau);
        transform.position = centre + new Vec2(MathF.Cos(angle) * radius.x, MathF.Sin(angle) * radius.y);
        if (_renderer != null)
            _renderer.flipX = MathF.Sin(angle) > 0f; // moving left
    }
}
