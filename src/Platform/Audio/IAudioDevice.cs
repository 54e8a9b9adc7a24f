namespace Botworks.Platform.Audio;

/// <summary>
/// Where sounds go. Sources keep their own timing and looping, so a device only starts and stops single plays
/// (voices). Every method must be safe to call at any time and never throw: a device that cannot play stays
/// silent. Calls come from the main thread.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>True when sounds are really heard.</summary>
    bool isAudible { get; }

    /// <summary>Starts one play of <paramref name="clip"/>; returns its voice (above 0), or 0 when nothing plays.</summary>
    int Play(AudioClip clip, float volume, float pitch);

    /// <summary>Stops a voice; unknown or finished voices are ignored.</summary>
    void Stop(int voice);

    /// <summary>Changes a playing voice's volume (0..1) and pitch (1 is normal speed).</summary>
    void SetVoice(int voice, float volume, float pitch);

    /// <summary>Volume of everything, 0..1.</summary>
    void SetMasterVolume(float volume);
}
