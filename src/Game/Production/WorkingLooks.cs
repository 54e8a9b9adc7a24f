using Botworks.Game.Buildings;
using Botworks.Platform.Audio;
using Botworks.Platform.Drawing;

namespace Botworks.Game.Production;

/// <summary>The working sound and effects of machines and extractors, switched only when they differ.</summary>
public static class WorkingLooks
{
    public static void SetSound(AudioSource? source, bool on)
    {
        if (source == null)
            return;
        if (on)
            BuildingHelper.StartAudioEffect(source);
        else
            BuildingHelper.StopAudioEffect(source);
    }

    public static void SetEffect(ParticleEffect? effect, bool on)
    {
        if (effect == null)
            return;
        if (on && !effect.isPlaying)
            effect.Play();
        else if (!on && effect.isPlaying)
            effect.Stop();
    }

    /// <summary>The renderer, not its object: a building's children are switched on together when its ghost is placed.</summary>
    public static void SetShown(SpriteRenderer? sprite, bool shown)
    {
        if (sprite != null && sprite.enabled != shown)
            sprite.enabled = shown;
    }
}
