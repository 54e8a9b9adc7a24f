using Botworks.Game.Buildings;
using Botworks.Game.Power;
using Botworks.Platform.Audio;
using Botworks.Platform.Drawing;

namespace Botworks.Game.Production;

/// <summary>The working sound, effects and power draw of machines and extractors, switched only when they change.</summary>
public static class WorkingLooks
{
    /// <summary>A machine's own working flag that tells its node, on a change only, whether it draws power.</summary>
    public static void SetDrawing(ElectricItemCtrl? node, ref bool flag, bool value)
    {
        if (value == flag)
            return;
        flag = value;
        if (node != null)
            node.isWorking = value;
    }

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
