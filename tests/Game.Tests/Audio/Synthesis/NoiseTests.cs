/*
 * Checks the noise generator by its statistics and by repeating seeds. Every sequence is drawn
 * from a new generator, since drawing moves its state on.
 */
using Botworks.Game.Content.Audio.Synthesis;

namespace Botworks.Game.Tests.Audio.Synthesis;

public class NoiseTests
{
    [Fact]
    public void A_seed_always_gives_the_same_noise_and_other_seeds_other_noise()
    {
        float[] first = Draw(new WhiteNoise(7), 1000);

        Assert.Equal(first, Draw(new WhiteNoise(7), 1000));
        Assert.NotEqual(first, Draw(new WhiteNoise(8), 1000));
        Assert.True(Draw(new WhiteNoise(0), 100).Distinct().Count() > 95, "Seed 0 must not get stuck.");
    }

    [Fact]
    public void Noise_is_centred_fills_its_range_and_has_no_colour()
    {
        float[] noise = Draw(new WhiteNoise(11), 200_000);
        double neighbours = 0;
        for (int i = 1; i < noise.Length; i++)
            neighbours += noise[i] * noise[i - 1];

        Assert.InRange(noise.Average(), -0.01f, 0.01f);
        Assert.InRange(noise.Min(), -1f, -0.999f);
        // With 200,000 even draws, about a hundred should fall within 0.001 of either end.
        Assert.InRange(noise.Max(), 0.999f, 1f);
        // The mean square of values spread evenly over -1 to 1 is one third.
        Assert.Equal(1f / 3f, Signal.Rms(noise) * Signal.Rms(noise), 0.01f);
        // Independent neighbours multiply to an average near zero; a filtered, coloured noise
        // would not.
        Assert.InRange(neighbours / noise.Length, -0.01, 0.01);
    }

    private static float[] Draw(WhiteNoise noise, int count) => Enumerable.Range(0, count).Select(_ => noise.Next()).ToArray();
}
