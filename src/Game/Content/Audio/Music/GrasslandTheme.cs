/*
 * Scores a 64-beat loop as text and turns it into five parts, each with its own instrument. One
 * chord line drives both the pad and the arpeggio, while the bass figure runs over separate
 * root-and-fifth pairs. Melody, chords and roots fill the loop once; the two-beat shaker pattern
 * repeats 32 times, as a part's length must divide the song's.
 */
using Botworks.Game.Content.Audio.Synthesis;

namespace Botworks.Game.Content.Audio.Music;

/// <summary>Grassland: bright and easy, G major, a plucked tune over a rolling arpeggio and soft pads.</summary>
public static class GrasslandTheme
{
    private const string Melody =
        "D5:1 B4:0.5 D5:0.5 G5:1 F#5:0.5 E5:0.5 | D5:1.5 A4:0.5 F#4:1 A4:1 | B4:1 E5:0.5 G5:0.5 F#5:1 E5:1 | E5:1.5 D5:0.5 C5:1 -:1 |" +
        "D5:1 B4:0.5 D5:0.5 G5:1 A5:0.5 B5:0.5 | A5:1 F#5:1 D5:1 B4:1 | C5:0.5 E5:0.5 G5:1 E5:0.5 G5:0.5 A5:1 | F#5:2 E5:1 D5:1 |" +
        "G5:1 F#5:0.5 E5:0.5 B4:1 E5:1 | G5:1 E5:0.5 C5:0.5 E5:1 G5:1 | B5:1.5 A5:0.5 G5:1 D5:1 | F#5:1 A5:1 F#5:1 D5:1 |" +
        "E5:1 G5:0.5 E5:0.5 C5:1 E5:1 | D5:1 F#5:0.5 A5:0.5 D6:1 C6:0.5 A5:0.5 | B5:2 G5:1 D5:1 | G5:3 -:1";

    // G D Em C | G Bm C D | Em C G D | C D G G, voiced close around middle C.
    private const string Chords =
        "G3+B3+D4:4 F#3+A3+D4:4 G3+B3+E4:4 G3+C4+E4:4 | G3+B3+D4:4 F#3+B3+D4:4 G3+C4+E4:4 F#3+A3+D4:4 |" +
        "G3+B3+E4:4 G3+C4+E4:4 G3+B3+D4:4 F#3+A3+D4:4 | G3+C4+E4:4 F#3+A3+D4:4 G3+B3+D4:4 G3+B3+D4:4";

    /// <summary>
    /// Input for the bass figure, not played as written: tone 0 is the root and tone 1 the fifth,
    /// so the first bar becomes G2, G2, D3, G2.
    /// </summary>
    private const string Roots =
        "G2+D3:4 D2+A2:4 E2+B2:4 C2+G2:4 | G2+D3:4 B1+F#2:4 C2+G2:4 D2+A2:4 |" +
        "E2+B2:4 C2+G2:4 G2+D3:4 D2+A2:4 | C2+G2:4 D2+A2:4 G2+D3:4 G2+D3:4";

    public static Song Song()
    {
        NoteSequence chords = NoteSequence.Parse(Chords);
        // Tone 3 of a three-note chord wraps to its lowest note an octave up, so the arpeggio over
        // G3+B3+D4 peaks on G4.
        return new Song("musicGrassland", 100f, 64, reverbSeconds: 2.2f, reverbDamping: 0.45f, new[]
        {
            new SongVoice("melody", new PluckInstrument(1.8f, 0.6f, seed: 1001), NoteSequence.Parse(Melody), 3f, 0.3f),
            new SongVoice("arpeggio", new PluckInstrument(1.2f, 0.35f, seed: 1101),
                ChordPattern.Over(chords, "0:0.5 1:0.5:0.7 2:0.5:0.8 3:0.5:0.7 2:0.5:0.8 1:0.5:0.7 2:0.5:0.8 1:0.5:0.7"), 0.85f, 0.3f),
            new SongVoice("pad", new PadInstrument(new Adsr(0.5f, 0.8f, 0.7f, 1f), 1300f), chords, 0.16f, 0.5f),
            new SongVoice("bass", new BassInstrument(new Adsr(0.01f, 0.3f, 0.55f, 0.2f)),
                ChordPattern.Over(NoteSequence.Parse(Roots), "0:1.5 0:0.5:0.6 1:1:0.8 0:1:0.9"), 0.3f, 0.05f),
            new SongVoice("shaker", new HandDrumInstrument(), NoteSequence.Parse("-:0.5 shaker:0.5:0.6 -:0.5 shaker:0.5:0.4"), 1.3f, 0.2f),
        });
    }
}
