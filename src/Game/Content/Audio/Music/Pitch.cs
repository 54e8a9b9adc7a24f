namespace Botworks.Game.Content.Audio.Music;

/// <summary>Note names (C4 is middle C, MIDI 60; A4 is 440 Hz) and drum stroke names to MIDI numbers, and those to hertz.</summary>
public static class Pitch
{
    private static readonly int[] _semitoneOfLetter = { 9, 11, 0, 2, 4, 5, 7 };

    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>Parses "C4", "F#3", "Bb5" or a <see cref="DrumVoice"/> name such as "dum".</summary>
    public static int Parse(string name)
    {
        if (name.Length == 0 || !char.IsLetter(name[0]))
            throw new FormatException($"'{name}' is not a note.");
        if (Enum.TryParse(name, ignoreCase: true, out DrumVoice voice))
            return (int)voice;
        char letter = char.ToUpperInvariant(name[0]);
        if (letter > 'G' || name.Length < 2)
            throw new FormatException($"'{name}' is not a note.");
        int semitone = _semitoneOfLetter[letter - 'A'];
        int index = 1;
        if (name[index] == '#')
        {
            semitone++;
            index++;
        }
        else if (name[index] == 'b')
        {
            semitone--;
            index++;
        }
        if (!int.TryParse(name.AsSpan(index), out int octave))
            throw new FormatException($"'{name}' has no octave.");
        return 12 * (octave + 1) + semitone;
    }
}
