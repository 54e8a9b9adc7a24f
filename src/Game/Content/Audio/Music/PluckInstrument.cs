using Botworks.Game.Content.Audio.Synthesis;

namespace Botworks.Game.Content.Audio.Music;

/// <summary>
/// A plucked string (Karplus–Strong): a burst of noise circulating in a tuned delay line that loses its highs on
/// every pass, so it starts bright and mellows as it dies, like a harp, a guitar or an oud.
/// </summary>
public sealed class PluckInstrument : IInstrument
{
    private const int LineSize = 4096;

    private readonly float _ringSeconds;
    private readonly float _brightness;
    private readonly float[] _line = new float[LineSize];
    private int _seed;

    /// <param name="ringSeconds">Time for a note to fall by 60 dB if left ringing.</param>
    /// <param name="brightness">0 a soft thumb pluck .. 1 a sharp pick.</param>
    public PluckInstrument(float ringSeconds, float brightness, int seed)
    {
        _ringSeconds = ringSeconds;
        _brightness = Math.Clamp(brightness, 0.05f, 1f);
        _seed = seed;
    }

    public void Play(float[] target, int offset, int pitch, float seconds, float velocity)
    {
        float frequency = Pitch.Frequency(pitch);
        // The two-point average in the loop adds half a sample of delay.
        float period = SampleRate.Hz / frequency - 0.5f;
        float loss = MathF.Pow(10f, -3f / (_ringSeconds * frequency));
        Excite(period);
        // A string is damped when the next note is played: ring a little past the note, then fade quickly.
        int length = Math.Min(target.Length - offset, SampleRate.Samples(seconds + 0.6f));
        int fadeStart = length - SampleRate.Samples(0.1f);
        int write = (int)MathF.Ceiling(period) + 1;
        float previous = 0f;
        for (int i = 0; i < length; i++)
        {
            float read = write - period;
            int whole = (int)MathF.Floor(read);
            float fraction = read - whole;
            float a = _line[whole & (LineSize - 1)];
            float b = _line[(whole + 1) & (LineSize - 1)];
            float delayed = a + (b - a) * fraction;
            float next = loss * 0.5f * (delayed + previous);
            previous = delayed;
            _line[write & (LineSize - 1)] = next;
            write++;
            float fade = i < fadeStart ? 1f : 1f - (i - fadeStart) / (float)(length - fadeStart);
            float attack = MathF.Min(1f, i / 40f);
            target[offset + i] += delayed * velocity * fade * attack;
        }
    }

    private void Excite(float period)
    {
        Array.Clear(_line);
        var noise = new WhiteNoise(_seed++);
        var tone = new OnePoleLowPass(400f + 9000f * _brightness * _brightness);
        int count = (int)MathF.Ceiling(period) + 2;
        float mean = 0f;
        for (int i = 0; i < count; i++)
        {
            _line[i] = tone.Process(noise.Next());
            mean += _line[i];
        }
        // A burst with no offset, so the string does not carry a slowly decaying DC step, and at full level
        // whatever its colour, so soft and sharp plucks stay equally loud.
        mean /= count;
        float peak = 1e-6f;
        for (int i = 0; i < count; i++)
        {
            _line[i] -= mean;
            peak = MathF.Max(peak, MathF.Abs(_line[i]));
        }
        for (int i = 0; i < count; i++)
            _line[i] /= peak;
    }
}
