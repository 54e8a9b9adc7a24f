/*
 * Renders small songs and single instruments and measures the samples with Signal. The song tests
 * cover exact length, wrapping of late sound onto the start, and repetition of short lines. The
 * tuning theory bypasses SongRenderer and plays each instrument straight into a buffer.
 */
using Botworks.Game.Content.Audio.Music;
using Botworks.Game.Content.Audio.Synthesis;
using Botworks.Platform.Audio;

namespace Botworks.Game.Tests.Audio.Music;

public class SongRendererTests
{
    [Fact]
    public void A_song_lasts_exactly_its_beats_and_what_rings_past_the_end_sounds_at_the_start()
    {
        // One long note on the last beat: its release can only be heard by wrapping round.
        var bass = new BassInstrument(new Adsr(0.01f, 0.1f, 0.8f, 1f));
        // Eight beats at 120 a minute last 4 s. The note ends exactly there, so its 1 s release
        // falls wholly past the end.
        var song = new Song("test", 120f, 8, reverbSeconds: 0.5f, reverbDamping: 0.5f, new[]
        {
            new SongVoice("bass", bass, NoteSequence.Parse("-:7 A2:1"), 1f, 0f),
        });

        AudioClip clip = SongRenderer.Render(song);

        Assert.Equal(SampleRate.Samples(4f), clip.samples.Length);
        Assert.True(Signal.Rms(clip.samples.AsSpan(0, SampleRate.Samples(0.2f))) > 0.01f, "The release did not wrap onto the start.");
        // The wrapped release is over by 1 s and the 0.5 s reverb by about 1.5 s, while the note
        // starts at 3.5 s; the window from 1.5 to 2.5 s lies between them.
        Assert.True(Signal.Rms(clip.samples.AsSpan(SampleRate.Samples(1.5f), SampleRate.Samples(1f))) < 1e-4f, "The middle should be silent.");
    }

    [Fact]
    public void Short_lines_repeat_and_lines_that_do_not_fit_are_refused()
    {
        var tick = new SongVoice("tick", new HandDrumInstrument(), NoteSequence.Parse("tek:1"), 1f, 0f);
        var odd = new SongVoice("odd", new HandDrumInstrument(), NoteSequence.Parse("tek:3"), 1f, 0f);

        AudioClip ticks = SongRenderer.Render(new Song("ticks", 60f, 4, 0.5f, 0.5f, new[] { tick }));

        // At 60 beats a minute each beat starts on a whole second, so four 0.1 s windows catch the
        // four expected strikes.
        float[] perBeat = Enumerable.Range(0, 4).Select(b => Signal.Rms(ticks.samples.AsSpan(SampleRate.Samples(b), SampleRate.Samples(0.1f)))).ToArray();
        Assert.All(perBeat, level => Assert.True(level > 0.3f * perBeat.Max(), $"A repeat is missing: {string.Join(", ", perBeat)}"));
        // Three beats do not divide into four, and the message must name the offending voice.
        var error = Assert.Throws<InvalidOperationException>(() => SongRenderer.Render(new Song("bad", 60f, 4, 0.5f, 0.5f, new[] { odd })));
        Assert.Contains("odd", error.Message);
    }

    public static TheoryData<string, int> TunedInstruments => new()
    {
        { "pluck", 45 }, { "pluck", 69 }, { "pluck", 88 },
        { "pad", 57 }, { "bass", 40 }, { "mallet", 69 }, { "mallet", 86 }, { "flute", 67 },
    };

    [Theory]
    [MemberData(nameof(TunedInstruments))]
    public void Instruments_play_in_tune(string instrument, int midi)
    {
        IInstrument player = instrument switch
        {
            "pluck" => new PluckInstrument(2f, 0.6f, seed: 1),
            "pad" => new PadInstrument(new Adsr(0.05f, 0.1f, 0.8f, 0.1f), 2000f),
            "bass" => new BassInstrument(new Adsr(0.01f, 0.1f, 0.8f, 0.1f)),
            "mallet" => new MalletInstrument(0.5f),
            _ => new FluteInstrument(seed: 1),
        };
        // The buffer outlasts the measured stretch, which runs from 0.2 to 0.5 s.
        var note = new float[SampleRate.Samples(0.8f)];
        player.Play(note, 0, midi, 0.7f, 1f);
        float expected = Pitch.Frequency(midi);

        // From 0.2 s on, past the attack (and a flute's scoop into pitch): within 5 cents.
        float heard = Signal.Fundamental(note.AsSpan(SampleRate.Samples(0.2f), SampleRate.Samples(0.3f)), expected * 0.8f, expected * 1.25f);

        // Five cents is a ratio of 2^(5/1200), about 1.0029, hence 0.003. The search range spans
        // less than an octave, so the half-frequency peak of autocorrelation cannot be picked.
        Assert.Equal(expected, heard, expected * 0.003f);
    }
}
