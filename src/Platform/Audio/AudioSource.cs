using Botworks.Platform.Scenes;

namespace Botworks.Platform.Audio;

/// <summary>
/// Plays clips on the current audio device. <see cref="isPlaying"/> follows the clip's length divided by the
/// pitch in real seconds, whether or not a device is heard: true from <see cref="Play"/> until the clip ends
/// (never for a looping clip, which starts again at its end) or <see cref="Stop"/>. One-shots play over the
/// main clip and also count as playing. Disabling the source stops it. What is heard is <see cref="volume"/> times the
/// volume of its <see cref="channel"/>; a playing clip follows a change of the channel within a frame.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private const int MaxOneShots = 8;
    private const float MinPitch = 0.05f;

    private readonly int[] _oneShotVoices = new int[MaxOneShots];
    private readonly float[] _oneShotLeft = new float[MaxOneShots];
    private readonly IAudioDevice?[] _oneShotDevices = new IAudioDevice?[MaxOneShots];
    private float _volume = 1f;
    private float _pitch = 1f;
    private IAudioDevice? _device;
    private int _voice;
    private float _left;
    private bool _playing;
    private int _oneShotsPlaying;
    private float _channelVolume = 1f;

    public AudioClip? clip;
    public bool loop;
    public AudioChannel channel;

    /// <summary>Starts <see cref="clip"/> each time the source becomes enabled.</summary>
    public bool playOnEnable;

    /// <summary>0..1 (clamped); applies to the playing clip at once.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_playing)
                _device!.SetVoice(_voice, heardVolume, _pitch);
        }
    }

    /// <summary>Speed of playback, 1 normal (at least 0.05); a higher pitch also ends the clip sooner.</summary>
    public float pitch
    {
        get => _pitch;
        set
        {
            float p = MathF.Max(MinPitch, value);
            _left *= _pitch / p;
            _pitch = p;
            if (_playing)
                _device!.SetVoice(_voice, heardVolume, _pitch);
        }
    }

    private float heardVolume => _volume * _channelVolume;

    public bool isPlaying => _playing || _oneShotsPlaying > 0;

    /// <summary>Starts <see cref="clip"/> from its beginning (stopping its previous play); nothing without a clip.</summary>
    public void Play()
    {
        StopMain();
        if (clip is null || clip.length <= 0f)
            return;
        _device = AudioOutput.device;
        _channelVolume = AudioOutput.GetChannelVolume(channel);
        _voice = _device.Play(clip, heardVolume, _pitch);
        _left = clip.length / _pitch;
        _playing = true;
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        for (int i = 0; i < MaxOneShots; i++)
            EndOneShot(i);
    }

    /// <summary>Plays <paramref name="shot"/> once over whatever plays, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip shot, float volumeScale = 1f)
    {
        if (shot.length <= 0f)
            return;
        int slot = FreeOrShortestOneShot();
        EndOneShot(slot);
        IAudioDevice device = AudioOutput.device;
        _oneShotDevices[slot] = device;
        _oneShotVoices[slot] = device.Play(shot, Math.Clamp(_volume * AudioOutput.GetChannelVolume(channel) * volumeScale, 0f, 1f), _pitch);
        _oneShotLeft[slot] = shot.length / _pitch;
        _oneShotsPlaying++;
    }

    protected internal override void OnEnabled()
    {
        if (playOnEnable)
            Play();
    }

    protected internal override void OnDisabled() => Stop();

    protected internal override void OnFrame()
    {
        if (!isPlaying)
            return;
        float dt = scene.Time.unscaledDeltaTime;
        if (_playing && _channelVolume != AudioOutput.GetChannelVolume(channel))
        {
            _channelVolume = AudioOutput.GetChannelVolume(channel);
            _device!.SetVoice(_voice, heardVolume, _pitch);
        }
        if (_playing)
        {
            _left -= dt;
            if (_left <= 0f)
                FinishMain();
        }
        for (int i = 0; _oneShotsPlaying > 0 && i < MaxOneShots; i++)
        {
            if (_oneShotLeft[i] <= 0f)
                continue;
            _oneShotLeft[i] -= dt;
            if (_oneShotLeft[i] <= 0f)
                EndOneShot(i);
        }
    }

    private void FinishMain()
    {
        if (!loop || clip is null)
        {
            StopMain();
            return;
        }
        // Start again at once; the time overshot is carried so loops do not drift.
        float overshoot = -_left;
        _device!.Stop(_voice);
        _channelVolume = AudioOutput.GetChannelVolume(channel);
        _voice = _device.Play(clip, heardVolume, _pitch);
        float period = clip.length / _pitch;
        _left = period - overshoot % period;
    }

    private void StopMain()
    {
        if (_playing)
            _device!.Stop(_voice);
        _playing = false;
        _voice = 0;
        _left = 0f;
    }

    private void EndOneShot(int slot)
    {
        if (_oneShotLeft[slot] <= 0f)
            return;
        _oneShotDevices[slot]!.Stop(_oneShotVoices[slot]);
        _oneShotDevices[slot] = null;
        _oneShotLeft[slot] = 0f;
        _oneShotsPlaying--;
    }

    private int FreeOrShortestOneShot()
    {
        int best = 0;
        for (int i = 0; i < MaxOneShots; i++)
        {
            if (_oneShotLeft[i] <= 0f)
                return i;
            if (_oneShotLeft[i] < _oneShotLeft[best])
                best = i;
        }
        return best;
    }
}
