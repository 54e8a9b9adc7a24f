/*
 * Tests AudioSource on simulated time: the scene is stepped by hand, and the source must keep
 * track of how long its clip lasts even without a device. Where the sound itself matters, a
 * RecordingDevice takes the place of the output and keeps each call as text, so a test can compare
 * the exact sequence. Device, volume, mute and channel volumes are static on AudioOutput and have
 * to be put back after use.
 */
using Botworks.Platform.Audio;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Tests.Ui;

namespace Botworks.Platform.Tests.Audio;

/// <summary>
/// Tests in one xUnit collection don't run in parallel with each other, which matters for the
/// static audio state.
/// </summary>
[Collection(InterfaceStatics.Name)]
public sealed class AudioSourceTests : IDisposable
{
    private sealed class RecordingDevice : IAudioDevice
    {
        public readonly List<string> calls = new();
        /// <summary>
        /// Raised before it is returned, so the first voice is 1 and the number in a stop or set
        /// entry tells which play it belongs to.
        /// </summary>
        private int _voice;

        public bool isAudible => false;
        public int Play(AudioClip clip, float volume, float pitch)
        {
            calls.Add($"play {clip.name} {volume} {pitch}");
            return ++_voice;
        }
        public void Stop(int voice) => calls.Add("stop " + voice);
        public void SetVoice(int voice, float volume, float pitch) => calls.Add($"set {voice} {volume} {pitch}");
        public void SetMasterVolume(float volume) => calls.Add("master " + volume);
        public void Dispose() { }
    }

    private readonly Scene _scene = new();
    private readonly AudioSource _source;

    /// <summary>One second of silence at 1000 samples per second.</summary>
    private static readonly AudioClip Second = new("second", new float[1000], 1000);

    public AudioSourceTests()
    {
        _source = _scene.CreateObject("speaker").AddBehaviour<AudioSource>();
        _source.clip = Second;
    }

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so this also runs after
    /// a failed one.
    /// </summary>
    public void Dispose()
    {
        AudioOutput.UseDevice(null);
        AudioOutput.SetChannelVolume(AudioChannel.Effects, 1f);
        AudioOutput.SetChannelVolume(AudioChannel.Music, 1f);
    }

    private void Run(float seconds)
    {
        // Rounding keeps float division from losing a step: 0.9 seconds becomes 18 steps of 0.05.
        for (int i = 0; i < Numbers.RoundToInt(seconds / 0.05f); i++)
            _scene.Step(0.05f);
    }

    /// <summary>
    /// The times lie 0.1 seconds to either side of the expected end: pitch 2 ends after 0.5 seconds
    /// and pitch 0.5 after 2. Landing on the end itself would depend on rounding.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.9f, true)]
    [InlineData(1f, 1.1f, false)]
    [InlineData(2f, 0.4f, true)]
    [InlineData(2f, 0.6f, false)]
    [InlineData(0.5f, 1.9f, true)]
    [InlineData(0.5f, 2.1f, false)]
    public void A_clip_plays_for_its_length_divided_by_the_pitch_without_a_device(float pitch, float after, bool playing)
    {
        _source.pitch = pitch;
        _source.Play();
        Run(after);

        Assert.Equal(playing, _source.isPlaying);
    }

    [Fact]
    public void Changing_the_pitch_while_playing_stretches_what_is_left()
    {
        _source.Play();
        Run(0.5f);
        // Half a second of clip is left; at double speed it lasts a quarter of a second.
        _source.pitch = 2f;
        // By now 0.5 + 0.2 × 2 = 0.9 seconds of the clip are used up, and the next 0.1 seconds
        // carry it past its end.
        Run(0.2f);
        Assert.True(_source.isPlaying);
        Run(0.1f);
        Assert.False(_source.isPlaying);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_starts_again_on_the_device()
    {
        var device = new RecordingDevice();
        AudioOutput.UseDevice(device);
        _source.loop = true;
        _source.Play();
        Run(2.5f);

        Assert.True(_source.isPlaying);
        // The one-second clip starts at 0, 1 and 2 seconds, each time with a new voice. Stopping
        // must then name the third voice.
        Assert.Equal(3, device.calls.Count(c => c.StartsWith("play second")));
        _source.Stop();
        Assert.False(_source.isPlaying);
        Assert.Equal("stop 3", device.calls[^1]);
    }

    [Fact]
    public void One_shots_count_as_playing_and_stop_with_the_source()
    {
        var device = new RecordingDevice();
        AudioOutput.UseDevice(device);
        _source.volume = 0.5f;
        _source.PlayOneShot(Second, 0.5f);
        Assert.True(_source.isPlaying);
        Run(0.5f);
        _source.Stop();

        Assert.False(_source.isPlaying);
        // The first entry comes from installing the device, which receives the master volume at
        // once. The shot is played at source volume times its own, 0.5 × 0.5 = 0.25.
        Assert.Equal(new[] { "master 1", "play second 0.25 1", "stop 1" }, device.calls);
    }

    [Fact]
    public void Disabling_the_source_stops_it_and_play_on_enable_starts_it_again()
    {
        // Setting the flag on an enabled source starts nothing by itself, hence the explicit Play.
        _source.playOnEnable = true;
        _source.Play();
        _source.enabled = false;
        Assert.False(_source.isPlaying);
        _source.enabled = true;
        Assert.True(_source.isPlaying);
    }

    [Fact]
    public void A_source_is_heard_at_its_channel_volume_and_a_playing_one_follows_a_change_of_its_own_channel_only()
    {
        var device = new RecordingDevice();
        AudioOutput.UseDevice(device);
        AudioOutput.SetChannelVolume(AudioChannel.Music, 0.5f);
        _source.channel = AudioChannel.Music;
        _source.volume = 0.5f;
        _source.loop = true;
        _source.Play();
        Run(0.1f);
        AudioOutput.SetChannelVolume(AudioChannel.Effects, 0.2f);
        Run(0.1f);
        AudioOutput.SetChannelVolume(AudioChannel.Music, 0f);
        Run(0.1f);

        // Source and channel volume multiply to 0.25. The change to Effects leaves no entry, while
        // Music at 0 updates voice 1 in place and doesn't stop it.
        Assert.Equal(new[] { "master 1", "play second 0.25 1", "set 1 0 1" }, device.calls);
    }

    [Fact]
    public void Muting_silences_everything_and_keeps_the_volume()
    {
        var device = new RecordingDevice();
        AudioOutput.UseDevice(device);
        AudioOutput.volume = 0.4f;
        AudioOutput.mute = true;
        AudioOutput.mute = false;

        Assert.Equal(new[] { "master 1", "master 0.4", "master 0", "master 0.4" }, device.calls);
        // Dispose leaves the master volume alone, so it is put back here; other tests expect their
        // first entry to be "master 1".
        AudioOutput.volume = 1f;
    }
}
