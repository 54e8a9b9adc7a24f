namespace Botworks.Platform.Audio;

/// <summary>
/// The current audio device, the volume of everything and the volume of each <see cref="AudioChannel"/>. Silent
/// until the backend hands over a real device with <see cref="UseDevice"/>; the previous device is not disposed
/// (its owner does that). Channel volumes are kept whether or not a device is heard.
/// </summary>
public static class AudioOutput
{
    private static readonly float[] ChannelVolumes = { 1f, 1f };
    private static float _volume = 1f;
    private static bool _mute;

    /// <summary>Volume of a channel, 0..1; sources multiply their own volume by it.</summary>
    public static float GetChannelVolume(AudioChannel channel) => ChannelVolumes[(int)channel];

    public static void SetChannelVolume(AudioChannel channel, float volume) =>
        ChannelVolumes[(int)channel] = Math.Clamp(volume, 0f, 1f);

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
