namespace Botworks.Platform.Audio;

/// <summary>
/// The current audio device and the volume of everything. Silent until the backend hands over a real device
/// with <see cref="UseDevice"/>; the previous device is not disposed (its owner does that).
/// </summary>
public static class AudioOutput
{
    private static float _volume = 1f;
    private static bool _mute;

    public static IAudioDevice device { get; private set; } = new SilentAudioDevice();

    /// <summary>Volume of everything, 0..1.</summary>
    public static float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyMaster();
        }
    }

    /// <summary>Silences everything without losing <see cref="volume"/>.</summary>
    public static bool mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyMaster();
        }
    }

    /// <summary>Makes <paramref name="newDevice"/> the device new plays go to (null: a silent one).</summary>
    public static void UseDevice(IAudioDevice? newDevice)
    {
        device = newDevice ?? new SilentAudioDevice();
        ApplyMaster();
    }

    private static void ApplyMaster() => device.SetMasterVolume(_mute ? 0f : _volume);
}
