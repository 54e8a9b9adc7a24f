using Botworks.Game.Content.Audio.Synthesis;
using Botworks.Platform.Audio;

namespace Botworks.Game.Content.Audio.Music;

/// <summary>
/// Renders a song into a seamless loop. Each part is played out with room for its last notes to ring, and what
/// rings past the end is folded onto the start; echoes and the reverb then run as if the loop had already been
/// playing, so the end of the clip flows straight into its beginning.
/// </summary>
public static class SongRenderer
{
    /// <summary>Average loudness of the music, dBFS: well under the effects so they stay clear above it.</summary>
    public const float LoudnessDb = -21f;

    private const float RingOutSeconds = 6f;

    public static AudioClip Render(Song song)
    {
        int loopLength = SampleRate.Samples(song.seconds);
        foreach (SongVoice part in song.parts)
            CheckFits(song, part);
        var parts = new float[song.parts.Length][];
        // Parts are independent (each owns its instrument), so they render side by side; summing below keeps
        // the order fixed, so the result does not depend on the threads.
        Parallel.For(0, parts.Length, p => parts[p] = RenderPart(song, song.parts[p], loopLength));
        var dry = new float[loopLength];
        var send = new float[loopLength];
        for (int p = 0; p < parts.Length; p++)
        {
            Mixer.Add(dry, parts[p], gain: song.parts[p].gain);
            Mixer.Add(send, parts[p], gain: song.parts[p].gain * song.parts[p].reverbSend);
        }
        // Past one and a half decay times the tail is 90 dB down: all the warm-up it needs.
        float[] wet = LoopSeam.ProcessLooped(send, new Reverb(song.reverbSeconds, song.reverbDamping), song.reverbSeconds * 1.5f);
        Mixer.Add(dry, wet);
        dry = LoopSeam.ProcessLooped(dry, new OnePoleHighPass(20f), 1f);
        Mixer.SoftClip(dry);
        Mixer.NormalizeLoudness(dry, LoudnessDb, ClipMaker.OneShotPeakDb);
        return new AudioClip(song.name, dry, SampleRate.Hz);
    }

    private static void CheckFits(Song song, SongVoice part)
    {
        float rounds = song.beats / part.notes.beats;
        if (part.notes.beats <= 0f || MathF.Abs(rounds - MathF.Round(rounds)) > 1e-3f)
            throw new InvalidOperationException($"{song.name}: the part {part.name} lasts {part.notes.beats} beats, which does not divide {song.beats}.");
    }

    private static float[] RenderPart(Song song, SongVoice part, int loopLength)
    {
        int rounds = (int)MathF.Round(song.beats / part.notes.beats);
        var rendered = new float[loopLength + SampleRate.Samples(RingOutSeconds)];
        for (int round = 0; round < rounds; round++)
        {
            foreach (Note note in part.notes.notes)
            {
                float start = (round * part.notes.beats + note.startBeat) * song.secondsPerBeat;
                part.instrument.Play(rendered, SampleRate.Samples(start), note.pitch, note.beats * song.secondsPerBeat, note.velocity);
            }
        }
        float[] loop = LoopSeam.FoldTail(rendered, loopLength);
        if (part.echoBeats <= 0f)
            return loop;
        float echoSeconds = part.echoBeats * song.secondsPerBeat;
        var echo = new CombFilter(SampleRate.Samples(echoSeconds), part.echoFeedback, 0.4f);
        // Warm up for as many repeats as it takes the echo to fall by 90 dB.
        float repeats = MathF.Ceiling(-4.5f / MathF.Log10(Math.Clamp(part.echoFeedback, 0.01f, 0.95f)));
        Mixer.Add(loop, LoopSeam.ProcessLooped(loop, echo, echoSeconds * repeats), gain: 0.5f);
        return loop;
    }
}
