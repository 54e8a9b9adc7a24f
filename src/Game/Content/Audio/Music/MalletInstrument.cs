using Botworks.Game.Content.Audio.Synthesis;

namespace Botworks.Game.Content.Audio.Music;

/// <summary>
/// A marimba-like bar: a warm fundamental with the bar's own overtones (near 4 and 10 times it) that fade much
/// sooner, and a soft knock of the mallet. Low bars ring longer than high ones.
/// </summary>
public sealed class MalletInstrument : IInstrument
{
    private static readonly float[] _ratios = { 1f, 3.93f, 9.54f };
    private static readonly float[] _gains = { 1f, 0.3f, 0.08f };
    private static readonly float[] _decayShares = { 1f, 0.28f, 0.1f };

    private readonly float _ringSeconds;

    /// <param name="ringSeconds">Time constant of the fundamental at A4; lower notes ring longer.</param>
    public MalletInstrument(float ringSeconds) => _ringSeconds = ringSeconds;

    public void Play(float[] target, int offset, int pitch, float seconds, float velocity)
    {
        float frequency = Pitch.Frequency(pitch);
        float ring = _ringSeconds * MathF.Pow(440f / frequency, 0.35f);
        int length = Math.Min(target.Length - offset, SampleRate.Samples(ring * 4f));
        for (int p = 0; p < _ratios.Length; p++)
        {
            float partial = frequency * _ratios[p];
            if (partial > SampleRate.Hz * 0.45f)
                continue;
            var sine = new DampedSine(partial, _gains[p] * velocity, ring * _decayShares[p]);
            for (int i = 0; i < length; i++)
                target[offset + i] += sine.Next();
        }
    }
}
