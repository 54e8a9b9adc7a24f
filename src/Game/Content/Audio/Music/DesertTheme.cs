using Botworks.Game.Content.Audio.Synthesis;

namespace Botworks.Game.Content.Audio.Music;

/// <summary>Desert: slow and airy, D phrygian dominant; a reed flute with echo, an oud figure and the maqsum on a darbuka.</summary>
public static class DesertTheme
{
    private const string Melody =
        "-:2 A4:1 Bb4:0.5 A4:0.5 | F#4:2 G4:0.5 F#4:0.5 Eb4:1 | D4:3 -:1 | Eb4:0.5 F#4:0.5 G4:1 A4:1 Bb4:1 |" +
        "A4:2 C5:0.5 Bb4:0.5 A4:1 | Bb4:1.5 A4:0.5 G4:1 F#4:1 | G4:1 A4:0.5 Bb4:0.5 C5:1 D5:1 | D5:3 -:1 |" +
        "Eb5:1 D5:0.5 C5:0.5 D5:1 Bb4:1 | C5:1 Bb4:0.5 A4:0.5 Bb4:1 G4:1 | A4:1 G4:0.5 F#4:0.5 G4:1 Eb4:1 | D4:4";

    // D D D Eb | D Gm Eb D | Cm Gm Eb D
    private const string Chords =
        "D3+F#3+A3:4 D3+F#3+A3:4 D3+F#3+A3:4 Eb3+G3+Bb3:4 | D3+F#3+A3:4 D3+G3+Bb3:4 Eb3+G3+Bb3:4 D3+F#3+A3:4 |" +
        "C3+Eb3+G3:4 D3+G3+Bb3:4 Eb3+G3+Bb3:4 D3+F#3+A3:4";

    private const string Drone = "D2:4 D2:4 D2:4 Eb2:4 | D2:4 G1:4 Eb2:4 D2:4 | C2:4 G1:4 Eb2:4 D2:4";

    // The maqsum, then the same bar filled in with soft strokes.
    private const string Darbuka = "dum:0.5 tek:0.5:0.7 -:0.5 tek:0.5:0.8 dum:0.5 -:0.5 tek:0.5:0.8 -:0.5 |" +
        "dum:0.5 tek:0.5:0.7 ka:0.5:0.6 tek:0.5:0.8 dum:0.5 ka:0.5:0.5 tek:0.5:0.8 ka:0.5:0.6";

    public static Song Song()
    {
        NoteSequence chords = NoteSequence.Parse(Chords);
        return new Song("musicDesert", 84f, 48, reverbSeconds: 2.8f, reverbDamping: 0.35f, new[]
        {
            new SongVoice("flute", new FluteInstrument(seed: 2001), NoteSequence.Parse(Melody), 0.44f, 0.45f, echoBeats: 0.75f, echoFeedback: 0.3f),
            new SongVoice("oud", new PluckInstrument(1f, 0.75f, seed: 2101),
                ChordPattern.Over(chords, "0:0.5 0:0.5:0.5 2:0.5:0.8 1:0.5:0.7 0:1:0.9 -:1"), 1.37f, 0.25f),
            new SongVoice("air", new PadInstrument(new Adsr(1.2f, 1f, 0.8f, 1.5f), 700f), chords, 0.145f, 0.6f),
            new SongVoice("drone", new BassInstrument(new Adsr(0.4f, 1f, 0.8f, 0.8f)), NoteSequence.Parse(Drone), 0.2f, 0.1f),
            new SongVoice("darbuka", new HandDrumInstrument(1.15f), NoteSequence.Parse(Darbuka), 0.63f, 0.2f),
        });
    }
}
