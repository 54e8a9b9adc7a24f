/*
 * Builds a 64-beat loop of seven parts from text. The ostinato and pad share one chord line, and
 * the bass runs its own figure over root-and-fifth pairs. Percussion is spread over three
 * hand-drum instances, each with its own tuning and hit counter. Each call creates new
 * instruments, so those counters and the pad's phase counter start from zero.
 */
using Botworks.Game.Content.Audio.Synthesis;

namespace Botworks.Game.Content.Audio.Music;

/// <summary>Jungle: warm and percussive, D minor pentatonic on marimbas over bongos, shaker and a log-drum pulse.</summary>
public static class JungleTheme
{
    /// <summary>
    /// Bar marks are skipped and a note starts at the running sum of lengths, so changing one
    /// length shifts all later notes and can fail the renderer's check that the part divides 64
    /// beats.
    /// </summary>
    private const string Melody =
        "A4:0.5 C5:0.5 D5:0.75 C5:0.25 A4:0.5 G4:0.5 A4:1 | -:0.5 D5:0.5 F5:0.5 D5:0.5 C5:0.5 A4:0.5 D5:1 |" +
        "F5:0.75 D5:0.25 F5:0.5 G5:0.5 F5:0.5 D5:0.5 C5:0.5 D5:0.5 | C5:1 G4:0.5 A4:0.5 C5:1 -:1 |" +
        "A4:0.5 C5:0.5 D5:0.75 C5:0.25 A4:0.5 G4:0.5 A4:1 | -:0.5 D5:0.5 F5:0.5 G5:0.5 A5:0.5 G5:0.5 F5:1 |" +
        "G5:0.75 F5:0.25 D5:0.5 C5:0.5 D5:0.5 F5:0.5 G5:1 | A5:1.5 G5:0.5 C5:1 A4:1 |" +
        "D5:0.5 F5:0.5 A5:1 G5:0.5 F5:0.5 D5:1 | C5:0.5 D5:0.5 G5:1 F5:0.5 D5:0.5 C5:1 |" +
        "D5:0.25 F5:0.25 A5:0.5 C6:1 A5:0.5 G5:0.5 A5:1 | F5:0.5 D5:0.5 C5:0.5 A4:0.5 D5:2 |" +
        "F5:0.75 G5:0.25 F5:0.5 D5:0.5 F5:1 A5:1 | G5:0.75 A5:0.25 G5:0.5 C5:0.5 G5:1 -:1 |" +
        "D5:0.5 G5:0.5 F5:0.5 D5:0.5 C5:0.5 D5:0.5 G4:1 | A4:1 C5:0.5 D5:0.5 C5:0.5 A4:0.5 G4:1";

    // Dm7 Dm7 Bbmaj7 C | Dm7 Dm7 Gm7 Am7 | Bbmaj7 C Dm7 Dm7 | Bbmaj7 C Gm7 Am7
    private const string Chords =
        "D3+F3+A3+C4:4 D3+F3+A3+C4:4 D3+F3+A3+Bb3:4 C3+E3+G3+C4:4 | D3+F3+A3+C4:4 D3+F3+A3+C4:4 D3+F3+G3+Bb3:4 C3+E3+G3+A3:4 |" +
        "D3+F3+A3+Bb3:4 C3+E3+G3+C4:4 D3+F3+A3+C4:4 D3+F3+A3+C4:4 | D3+F3+A3+Bb3:4 C3+E3+G3+C4:4 D3+F3+G3+Bb3:4 C3+E3+G3+A3:4";

    /// <summary>
    /// Kept apart from the chords because those often have another note at the bottom: tone 0 of
    /// D3+F3+A3+Bb3 is D3, while the bass needs Bb1.
    /// </summary>
    private const string Roots =
        "D2+A2:4 D2+A2:4 Bb1+F2:4 C2+G2:4 | D2+A2:4 D2+A2:4 G1+D2:4 A1+E2:4 |" +
        "Bb1+F2:4 C2+G2:4 D2+A2:4 D2+A2:4 | Bb1+F2:4 C2+G2:4 G1+D2:4 A1+E2:4";

    /// <summary>
    /// Lasts four beats, so it repeats 16 times; names match DrumVoice regardless of case, and a
    /// stroke without a third field has velocity 1.
    /// </summary>
    private const string Bongos = "bongohigh:0.5 bongolow:0.25:0.7 bongohigh:0.25:0.6 bongohigh:0.5:0.8 bongolow:0.5 " +
        "bongohigh:0.25:0.7 bongohigh:0.25:0.5 bongolow:0.5:0.8 bongohigh:0.5:0.7 bongolow:0.5:0.9";

    public static Song Song()
    {
        NoteSequence chords = NoteSequence.Parse(Chords);
        // The ostinato's tones 0 to 3 match the four-note chords, so none climbs an octave.
        return new Song("musicJungle", 112f, 64, reverbSeconds: 1.6f, reverbDamping: 0.55f, new[]
        {
            new SongVoice("melody", new MalletInstrument(0.4f), NoteSequence.Parse(Melody), 0.54f, 0.25f),
            new SongVoice("ostinato", new MalletInstrument(0.3f),
                ChordPattern.Over(chords, "0:0.75 2:0.75:0.8 3:0.5:0.7 1:0.5:0.8 2:0.5:0.7 0:0.5:0.6 2:0.5:0.7"), 0.27f, 0.2f),
            new SongVoice("pad", new PadInstrument(new Adsr(0.6f, 1f, 0.6f, 1f), 800f), chords, 0.12f, 0.4f),
            new SongVoice("bass", new BassInstrument(new Adsr(0.005f, 0.25f, 0.4f, 0.15f)),
                ChordPattern.Over(NoteSequence.Parse(Roots), "0:1.5 0:1:0.7 1:1.5:0.8"), 0.4f, 0.05f),
            new SongVoice("bongos", new HandDrumInstrument(1f), NoteSequence.Parse(Bongos), 0.43f, 0.15f),
            new SongVoice("shaker", new HandDrumInstrument(), NoteSequence.Parse("shaker:0.25:0.8 shaker:0.25:0.3 shaker:0.25:0.5 shaker:0.25:0.3"), 0.62f, 0.1f),
            new SongVoice("log drum", new HandDrumInstrument(0.8f), NoteSequence.Parse("dum:1.5 dum:1:0.6 -:1.5"), 0.53f, 0.1f),
        });
    }
}
