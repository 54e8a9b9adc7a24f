using System.Globalization;

namespace Botworks.Game.Content.Audio.Music;

/// <summary>
/// Plays a figure over each chord of a progression, as an arpeggio or a bass line. The figure is written like a
/// note sequence with chord-tone numbers in place of pitches (0 the lowest tone; numbers past the chord's size
/// climb by octaves) and restarts with every chord, cut off where the chord ends.
/// </summary>
public static class ChordPattern
{
    public static NoteSequence Over(NoteSequence chords, string figure, int transpose = 0)
    {
        NoteSequence steps = NoteSequence.Parse(figure, tone => int.Parse(tone, CultureInfo.InvariantCulture));
        if (steps.beats <= 0f)
            throw new FormatException($"The figure '{figure}' takes no time.");
        var notes = new List<Note>();
        Note[] all = chords.notes;
        int first = 0;
        while (first < all.Length)
        {
            int last = first;
            while (last + 1 < all.Length && all[last + 1].startBeat == all[first].startBeat)
                last++;
            int[] tones = ChordTones(all, first, last);
            float start = all[first].startBeat;
            float end = start + all[first].beats;
            for (float round = start; round < end; round += steps.beats)
            {
                foreach (Note step in steps.notes)
                {
                    float time = round + step.startBeat;
                    if (time < end)
                        notes.Add(step with { startBeat = time, beats = MathF.Min(step.beats, end - time), pitch = Tone(tones, step.pitch) + transpose });
                }
            }
            first = last + 1;
        }
        return NoteSequence.Of(notes.ToArray(), chords.beats);
    }

    private static int[] ChordTones(Note[] notes, int first, int last)
    {
        var tones = new int[last - first + 1];
        for (int i = first; i <= last; i++)
            tones[i - first] = notes[i].pitch;
        Array.Sort(tones);
        return tones;
    }

    private static int Tone(int[] tones, int index) => tones[index % tones.Length] + 12 * (index / tones.Length);
}
