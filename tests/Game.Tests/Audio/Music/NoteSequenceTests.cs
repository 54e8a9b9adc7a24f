/*
 * Pins down the text notation for music: names to MIDI numbers, numbers to frequencies, and whole
 * lines to timed notes. The last test feeds a parsed chord line to ChordPattern.Over, so it relies
 * on the parsing checked before it.
 */
using Botworks.Game.Content.Audio.Music;

namespace Botworks.Game.Tests.Audio.Music;

public class NoteSequenceTests
{
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("F#3", 54)]
    [InlineData("Bb2", 46)]
    [InlineData("B3", 59)]
    [InlineData("C5", 72)]
    [InlineData("dum", (int)DrumVoice.Dum)]
    [InlineData("BongoHigh", (int)DrumVoice.BongoHigh)]
    public void Names_read_as_midi_numbers(string name, int midi)
    {
        Assert.Equal(midi, Pitch.Parse(name));
    }

    [Fact]
    public void Pitches_are_equal_tempered_around_a_440()
    {
        Assert.Equal(440f, Pitch.Frequency(69), 0.001f);
        Assert.Equal(220f, Pitch.Frequency(57), 0.001f);
        // Middle C is nine semitones below A: 440 * 2^(-9/12) = 261.626.
        Assert.Equal(261.626f, Pitch.Frequency(60), 0.01f);
    }

    [Fact]
    public void A_sequence_reads_notes_chords_rests_and_velocities_in_time()
    {
        // Bars and line breaks take no time. C4 fills beat 0 to 1, the rest runs to 1.5, the chord
        // to 3 and A3 to 4; a missing velocity means 1.
        NoteSequence sequence = NoteSequence.Parse("C4:1 | -:0.5 E4+G4:1.5:0.6 |\n A3:1");

        Assert.Equal(4f, sequence.beats);
        Assert.Equal(new[]
        {
            new Note(0f, 1f, 60, 1f),
            new Note(1.5f, 1.5f, 64, 0.6f),
            new Note(1.5f, 1.5f, 67, 0.6f),
            new Note(3f, 1f, 57, 1f),
        }, sequence.notes);
    }

    [Theory]
    [InlineData("C4")]
    [InlineData("H4:1")]
    [InlineData("C:1")]
    [InlineData("C4:1:0.5:2")]
    [InlineData("C4:x")]
    [InlineData("C4++E4:1")]
    [InlineData("4C:1")]
    public void Misspelt_notes_are_refused(string text)
    {
        Assert.Throws<FormatException>(() => NoteSequence.Parse(text));
    }

    [Fact]
    public void A_chord_figure_climbs_by_octaves_restarts_on_each_chord_and_stops_at_its_end()
    {
        NoteSequence chords = NoteSequence.Parse("C3+E3+G3:2 A2+C3+E3:1");

        // Each step is chord index, length and optional velocity. Index 3 of a three-note chord
        // wraps to its first note an octave up: 48 + 12 + 12 = 72. The second chord lasts one
        // beat, so the figure is cut before its rest.
        NoteSequence arpeggio = ChordPattern.Over(chords, "0:0.5 3:0.5:0.7 -:0.25 1:0.75", transpose: 12);

        Assert.Equal(3f, arpeggio.beats);
        Assert.Equal(new[]
        {
            new Note(0f, 0.5f, 60, 1f), new Note(0.5f, 0.5f, 72, 0.7f), new Note(1.25f, 0.75f, 64, 1f),
            new Note(2f, 0.5f, 57, 1f), new Note(2.5f, 0.5f, 69, 0.7f),
        }, arpeggio.notes);
    }
}
