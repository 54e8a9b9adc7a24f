using Botworks.Platform.Audio;

namespace Botworks.Game.Buildings;

/// <summary>Machines' working loops, started and stopped only on a change.</summary>
public static class BuildingHelper
{
    public static void StartAudioEffect(AudioSource audSrc)
    {
        if (!audSrc.isPlaying)
            audSrc.Play();
    }

    public static void StopAudioEffect(AudioSource audSrc)
    {
        if (audSrc.isPlaying)
            audSrc.Stop();
    }
}
