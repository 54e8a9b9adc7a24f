/*
 * Adds each note to the buffer as a sine plus a quarter-strength triangle an octave higher, both
 * scaled by envelope and velocity, with fresh oscillators so that no state passes between notes.
 */
using Botworks.Game.Content.Audio.Synthesis;

namespace Botworks.Game.Content.Audio.Music;

/// <summary>A round, soft bass: a sine with a touch of triangle for definition on small speakers.</summary>
public sealed class BassInstrument : IInstrument
{
    private readonly Adsr _shape;

    public BassInstrument(Adsr shape) => _shape = shape;

    public void Play(float[] target, int offset, int pitch, float seconds, float velocity)
    {
        float frequency = Pitch.Frequency(pitch);
        var sine = new Oscillator(Waveform.Sine);
        var edge = new Oscillator(Waveform.Triangle);
        // Caps the note at the buffer's end; an offset past it gives a negative length, and the
        // loop writes nothing.
        int length = Math.Min(target.Length - offset, SampleRate.Samples(_shape.Length(seconds)));
        for (int i = 0; i < length; i++)
        {
            float level = _shape.Level(SampleRate.Seconds(i), seconds) * velocity;
            target[offset + i] += (sine.Next(frequency) + 0.25f * edge.Next(frequency * 2f)) * level;
        }
    }
}
