using Botworks.Game.Content.Audio.Synthesis;

namespace Botworks.Game.Content.Audio.Music;

/// <summary>
/// An end-blown reed flute: a nearly pure tone that scoops up into pitch, a breath of noise around it and a slow
/// vibrato that sets in once the note is held.
/// </summary>
public sealed class FluteInstrument : IInstrument
{
    private static readonly Adsr _shape = new(0.12f, 0.2f, 0.85f, 0.3f);

    private int _seed;

    public FluteInstrument(int seed) => _seed = seed;

    public void Play(float[] target, int offset, int pitch, float seconds, float velocity)
    {
        float frequency = Pitch.Frequency(pitch);
        var tone = new Oscillator(Waveform.Sine);
        var second = new Oscillator(Waveform.Sine);
        var third = new Oscillator(Waveform.Sine);
        var noise = new WhiteNoise(_seed++);
        var breath = new ResonantFilter(FilterMode.BandPass, frequency * 2f, 3f);
        int length = Math.Min(target.Length - offset, SampleRate.Samples(_shape.Length(seconds)));
        for (int i = 0; i < length; i++)
        {
            float t = SampleRate.Seconds(i);
            float scoop = 1f - 0.02f * Envelope.Decay(t, 0.04f);
            float vibrato = 1f + 0.006f * SineTable.Turn(5f * t) * Math.Clamp((t - 0.3f) * 2f, 0f, 1f);
            float f = frequency * scoop * vibrato;
            float level = _shape.Level(t, seconds) * velocity;
            float body = tone.Next(f) + 0.18f * second.Next(2f * f) + 0.05f * third.Next(3f * f);
            float air = breath.Process(noise.Next()) * (0.12f + 0.25f * Envelope.Decay(t, 0.08f));
            target[offset + i] += (body + air) * level;
        }
    }
}
