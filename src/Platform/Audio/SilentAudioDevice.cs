namespace Botworks.Platform.Audio;

/// <summary>The device of headless runs and machines without sound: hands out voices and plays nothing.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private int _lastVoice;

    public bool isAudible => false;

    public int Play(AudioClip clip, float volume, float pitch) => ++_lastVoice;

    public void Stop(int voice) { }

    public void SetVoice(int voice, float volume, float pitch) { }

    public void SetMasterVolume(float volume) { }

    public void Dispose() { }
}
