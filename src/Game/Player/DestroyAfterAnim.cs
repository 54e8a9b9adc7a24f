using Botworks.Platform.Drawing;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Player;

/// <summary>A one-off animated effect: plays at its own speed and is removed by an event on its last frame.</summary>
public sealed class DestroyAfterAnim : Behaviour
{
    public const string DestroyEvent = nameof(DestroyNow);

    public float animSpeed = 1f;

    protected override void OnCreated()
    {
        SpriteAnimator? animator = GetBehaviour<SpriteAnimator>();
        if (animator != null)
            animator.speed = animSpeed;
    }

    /// <summary>Called by the effect's animation, never by game code.</summary>
    public void DestroyNow() => scene.Destroy(gameObject);
}
