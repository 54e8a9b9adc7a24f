using Botworks.Platform.Audio;
using Raylib_cs;

namespace Botworks.RaylibAudio;

/// <summary>
/// The sound card through raylib. Opening tries to start the audio device once (quietly); when there is none,
/// or it fails, every call is a silent no-op and nothing is printed again. A clip becomes a raylib sound the
/// first time it plays, built from its float samples; overlapping plays of one clip use aliases of that sound
/// (at most <see cref="MaxVoicesPerClip"/>, the oldest is cut off). Create after the window, dispose before it
/// closes; hand it to <see cref="AudioOutput.UseDevice"/>.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    public const int MaxVoicesPerClip = 8;

    private readonly Dictionary<AudioClip, ClipVoices> _clips = new();
    private readonly Dictionary<int, (ClipVoices clip, int slot)> _voices = new();
    private int _lastVoice;

    public RaylibAudioDevice()
    {
        if (SoundHardware.IsPlainlyAbsent())
            return;
        try
        {
            // Without a sound card raylib reports the failure as warnings; the game simply stays silent.
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.InitAudioDevice();
            isAudible = Raylib.IsAudioDeviceReady();
        }
        catch (Exception)
        {
            isAudible = false;
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    public bool isAudible { get; }

    public int Play(AudioClip clip, float volume, float pitch)
    {
        if (!isAudible || clip.samples.Length == 0)
            return 0;
        if (!_clips.TryGetValue(clip, out ClipVoices? voices))
        {
            voices = new ClipVoices(LoadSound(clip));
            _clips[clip] = voices;
        }
        int slot = voices.FreeSlot();
        if (voices.voiceIds[slot] != 0)
            _voices.Remove(voices.voiceIds[slot]);
        Sound sound = voices.SoundAt(slot);
        Raylib.StopSound(sound);
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, pitch);
        Raylib.PlaySound(sound);
        int id = ++_lastVoice;
        voices.voiceIds[slot] = id;
        _voices[id] = (voices, slot);
        return id;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v))
            return;
        Raylib.StopSound(v.clip.SoundAt(v.slot));
        v.clip.voiceIds[v.slot] = 0;
    }

    public void SetVoice(int voice, float volume, float pitch)
    {
        if (!_voices.TryGetValue(voice, out var v))
            return;
        Sound sound = v.clip.SoundAt(v.slot);
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, pitch);
    }

    public void SetMasterVolume(float volume)
    {
        if (isAudible)
            Raylib.SetMasterVolume(volume);
    }

    public void Dispose()
    {
        if (!isAudible)
            return;
        foreach (ClipVoices voices in _clips.Values)
            voices.Unload();
        _clips.Clear();
        _voices.Clear();
        Raylib.CloseAudioDevice();
    }

    private static unsafe Sound LoadSound(AudioClip clip)
    {
        fixed (float* samples = clip.samples)
        {
            var wave = new Wave
            {
                // The native field holds frames (samples per channel) whatever the binding calls it.
                SampleCount = (uint)(clip.samples.Length / clip.channels),
                SampleRate = (uint)clip.sampleRate,
                SampleSize = 32,
                Channels = (uint)clip.channels,
                Data = samples,
            };
            // Raylib converts the samples into its own buffer, so the pinned array is not kept.
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    /// <summary>One clip's sound and the aliases that let it play several times at once.</summary>
    private sealed class ClipVoices
    {
        private readonly List<Sound> _sounds = new();
        public readonly int[] voiceIds = new int[MaxVoicesPerClip];
        private int _oldest;

        public ClipVoices(Sound sound) => _sounds.Add(sound);

        public Sound SoundAt(int slot) => _sounds[slot];

        /// <summary>A slot whose sound is not playing (making an alias when there is room), else the oldest.</summary>
        public int FreeSlot()
        {
            for (int i = 0; i < _sounds.Count; i++)
            {
                if (!Raylib.IsSoundPlaying(_sounds[i]))
                    return i;
            }
            if (_sounds.Count < MaxVoicesPerClip)
            {
                _sounds.Add(Raylib.LoadSoundAlias(_sounds[0]));
                return _sounds.Count - 1;
            }
            _oldest = (_oldest + 1) % MaxVoicesPerClip;
            return _oldest;
        }

        public void Unload()
        {
            for (int i = 1; i < _sounds.Count; i++)
                Raylib.UnloadSoundAlias(_sounds[i]);
            Raylib.UnloadSound(_sounds[0]);
        }
    }
}
