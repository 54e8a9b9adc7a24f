using Botworks.Game.Content.Audio.Synthesis;

namespace Botworks.Game.Content.Audio.Music;

/// <summary>A soft pad: two slightly detuned saws, low-passed twice and slowly swelling, for held chords behind a melody.</summary>
public sealed class PadInstrument : IInstrument
{
    private const float Detune = 0.006f;

    private readonly Adsr _shape;
    private readonly float _cutoffHz;
    private int _notes;

    public PadInstrument(Adsr shape, float cutoffHz)
    {
        _shape = shape;
        _cutoffHz = cutoffHz;
    }

    public void Play(float[] target, int offset, int pitch, float seconds, float velocity)
    {
        float frequency = Pitch.Frequency(pitch);
        // Phases differ per note so the chord's voices do not start in step and thump.
        var low = new Oscillator(Waveform.Saw, startPhase: 0.17f * _notes);
        var high = new Oscillator(Waveform.Saw, startPhase: 0.31f + 0.17f * _notes);
        _notes++;
        var soften = new OnePoleLowPass(_cutoffHz);
        var darken = new OnePoleLowPass(_cutoffHz);
        int length = Math.Min(target.Length - offset, SampleRate.Samples(_shape.Length(seconds)));
        float gain = velocity * 0.5f;
        for (int i = 0; i < length; i++)
        {
            float sum = low.Next(frequency * (1f - Detune)) + high.Next(frequency * (1f + Detune));
            target[offset + i] += darken.Process(soften.Process(sum)) * gain * _shape.Level(SampleRate.Seconds(i), seconds);
        }
    }
}
