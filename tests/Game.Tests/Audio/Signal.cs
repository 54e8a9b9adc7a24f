/*
 * Supplies the audio tests with a reference tone, a loudness measure and a pitch measure, all
 * stateless and working on plain sample arrays or spans.
 */
using Botworks.Game.Content.Audio.Synthesis;

namespace Botworks.Game.Tests.Audio;

/// <summary>Measurements on rendered samples, as an ear (or a meter) would take them.</summary>
internal static class Signal
{
    public static float[] Sine(float frequency, float seconds)
    {
        var samples = new float[SampleRate.Samples(seconds)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = MathF.Sin(2f * MathF.PI * frequency * i / SampleRate.Hz);
        return samples;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
            sum += s * s;
        // Needs at least one sample: an empty span gives 0 / 0, which is NaN.
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// The fundamental by autocorrelation, searched between <paramref name="lowHz"/> and <paramref name="highHz"/>,
    /// refined between lags by a parabola.
    /// </summary>
    public static float Fundamental(ReadOnlySpan<float> samples, float lowHz, float highHz)
    {
        // High pitch means short lag. For 352 to 550 Hz at 44100 samples a second, lags 80 to 126
        // are searched.
        int shortest = (int)(SampleRate.Hz / highHz);
        int longest = (int)(SampleRate.Hz / lowHz) + 1;
        // One extra lag is computed at each end so the parabola has both neighbours.
        var correlation = new double[longest + 2];
        for (int lag = shortest - 1; lag <= longest + 1; lag++)
        {
            double sum = 0;
            for (int i = 0; i + lag < samples.Length; i++)
                sum += samples[i] * samples[i + lag];
            // Dividing by the overlap keeps long lags, which sum fewer products, comparable with
            // short ones.
            correlation[lag] = sum / (samples.Length - lag);
        }
        int best = shortest;
        for (int lag = shortest; lag <= longest; lag++)
        {
            if (correlation[lag] > correlation[best])
                best = lag;
        }
        double left = correlation[best - 1], centre = correlation[best], right = correlation[best + 1];
        // Neighbours 0.8 and 0.9 around a peak of 1.0 shift it by 0.5 * -0.1 / -0.3, about 0.17 of
        // a lag towards the higher side.
        double shift = 0.5 * (left - right) / (left - 2 * centre + right);
        return (float)(SampleRate.Hz / (best + shift));
    }
}
