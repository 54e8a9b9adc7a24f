/*
 * Builds a 40-beat loop from text parts parsed on each call; melody, chords and bass each total 40
 * beats, so the renderer plays each just once.
 */
using Botworks.Game.Content.Audio.Synthesis;

namespace Botworks.Game.Content.Audio.Music;

/// <summary>Arctic: slow and sparse, glass bells in E major over still pads, in a long cold reverb.</summary>
public static class ArcticTheme
{
    private const string Melody =
        "B5:2 G#5:1 F#5:1 | E5:3 -:1 | D#5:1.5 E5:0.5 G#5:2 | -:1 B4:1 C#5:1 E5:1 | C#6:2 B5:1 G#5:1 |" +
        "A5:2 -:1 E5:1 | F#5:1.5 A5:0.5 C#6:2 | B5:1 A5:1 F#5:2 | E5:2 F#5:1 B5:1 | D#5:3 -:1";

    // Emaj9 | C#m9 | Amaj9 | F#m7 | Bsus4 B, two bars each
    private const string Chords =
        "E3+G#3+B3+D#4+F#4:8 C#3+G#3+B3+D#4+E4:8 A3+C#4+E4+G#4+B4:8 F#3+A3+C#4+E4:8 | B2+E3+F#3+B3:4 B2+D#3+F#3+B3:4";

    private const string Bass = "E2:8 C#2:8 A1:8 F#1:8 | B1:8";

    public static Song Song()
    {
        NoteSequence chords = NoteSequence.Parse(Chords);
        // The glass figure lasts eight beats and restarts with each chord; over the closing
        // four-beat chords its tone 5, due at beat 6, is dropped. Tone 6 of a five-note chord is
        // its second note an octave up, and transpose lifts it once more: G#3 becomes G#5.
        return new Song("musicArctic", 66f, 40, reverbSeconds: 5f, reverbDamping: 0.3f, new[]
        {
            new SongVoice("bells", new BellInstrument(1.4f, 2.2f), NoteSequence.Parse(Melody), 0.55f, 0.7f),
            new SongVoice("glass", new BellInstrument(0.9f, 1.2f),
                ChordPattern.Over(chords, "-:1.5 4:1.5:0.35 6:1:0.3 -:2 5:2:0.3", transpose: 12), 0.84f, 0.8f),
            new SongVoice("pad", new PadInstrument(new Adsr(2f, 1f, 0.8f, 2.5f), 900f), chords, 0.15f, 0.6f),
            new SongVoice("bass", new BassInstrument(new Adsr(0.3f, 1f, 0.7f, 1.5f)), NoteSequence.Parse(Bass), 0.2f, 0.2f),
        });
    }
}
