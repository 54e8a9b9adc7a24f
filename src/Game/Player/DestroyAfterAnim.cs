using Botworks.Game.Combat;
using Botworks.Platform.Audio;
using Botworks.Platform.Drawing;
using Botworks.Platform.Scenes;
using Botworks.Platform.Tasks;

namespace Botworks.Game.Player;

/// <summary>
/// A one-off animated effect: plays at its own speed and is removed by an event on its last frame. An effect with
/// a sound still playing then only vanishes from view and goes when the sound has rung out.
/// </summary>
public sealed class DestroyAfterAnim : Behaviour
{
    public const string DestroyEvent = nameof(DestroyNow);

    public float animSpeed = 1f;

    // Taken from the shot pool: it goes back there instead of being destroyed.
    private bool _pooled;

    protected override void OnCreated()
    {
        SpriteAnimator? animator = GetBehaviour<SpriteAnimator>();
        if (animator != null)
            animator.speed = animSpeed;
    }

    /// <summary>The effect came from <see cref="ShotPool"/>: it plays from the first frame, seen, and goes back there at the end.</summary>
    public void PlayFromPool()
    {
        _pooled = true;
        SpriteRenderer? picture = GetBehaviour<SpriteRenderer>();
        if (picture != null)
            picture.enabled = true;
        SpriteAnimator? animator = GetBehaviour<SpriteAnimator>();
        if (animator != null && animator.defaultState != null)
            animator.Play(animator.defaultState, restart: true);
    }

    /// <summary>Called by the effect's animation, never by game code.</summary>
    public void DestroyNow()
    {
        AudioSource? sound = GetBehaviour<AudioSource>();
        if (sound == null || !sound.isPlaying)
        {
            Go();
            return;
        }
        SpriteRenderer? picture = GetBehaviour<SpriteRenderer>();
        if (picture != null)
            picture.enabled = false;
        StartTask(DestroyWhenQuiet(sound));
    }

    private IEnumerator<Wait> DestroyWhenQuiet(AudioSource sound)
    {
        while (sound.isPlaying)
            yield return Wait.NextFrame;
        Go();
    }

    private void Go()
    {
        if (_pooled)
            ShotPool.Give(gameObject);
        else
            scene.Destroy(gameObject);
    }
}
