using System.Globalization;

namespace Botworks.Game.Content.Audio.Music;

/// <summary>
/// A part's notes written as text, one token per note: <c>pitch:beats</c> or <c>pitch:beats:velocity</c>, where the
/// pitch is a note name, a drum stroke, several joined by '+' for a chord, or '-' for a rest. '|' marks bars for
/// the reader and is skipped.
/// </summary>
public sealed class NoteSequence
{
    private static readonly char[] _separators = { ' ', '\t', '\r', '\n', '|' };

    private NoteSequence(Note[] notes, float beats)
    {
        this.notes = notes;
        this.beats = beats;
    }

    public Note[] notes { get; }

    /// <summary>Length in beats, rests included.</summary>
    public float beats { get; }

    public static NoteSequence Parse(string text) => Parse(text, Pitch.Parse);

    /// <summary>Parses with another reading of the pitch field (chord figures use tone numbers).</summary>
    public static NoteSequence Parse(string text, Func<string, int> pitchOf)
    {
        var notes = new List<Note>();
        float time = 0f;
        foreach (string token in text.Split(_separators, StringSplitOptions.RemoveEmptyEntries))
        {
            string[] fields = token.Split(':');
            if (fields.Length is < 2 or > 3)
                throw new FormatException($"'{token}' is not pitch:beats[:velocity].");
            float length = float.Parse(fields[1], CultureInfo.InvariantCulture);
            float velocity = fields.Length == 3 ? float.Parse(fields[2], CultureInfo.InvariantCulture) : 1f;
            if (fields[0] != "-")
            {
                foreach (string pitch in fields[0].Split('+'))
                    notes.Add(new Note(time, length, pitchOf(pitch), velocity));
            }
            time += length;
        }
        return new NoteSequence(notes.ToArray(), time);
    }

    /// <summary>A sequence made by code (arpeggios from chords); <paramref name="beats"/> is its full length.</summary>
    public static NoteSequence Of(Note[] notes, float beats) => new(notes, beats);
}
