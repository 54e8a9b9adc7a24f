/*
 * Checks the noise by its properties: one half at whole coordinates, a spread over roughly zero to
 * one, small changes for small moves, and repeatable results.
 */
using Botworks.Platform.Noise;

namespace Botworks.Platform.Tests.Noise;

public class PerlinNoiseTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, -7f)]
    [InlineData(-120f, 4512f)]
    public void Lattice_points_give_one_half(float x, float y) => Assert.Equal(0.5f, PerlinNoise.Sample(x, y), 5);

    [Fact]
    public void Values_spread_over_about_zero_to_one_and_change_smoothly()
    {
        // The extremes start at the opposite ends, so only real samples can bring them into the
        // expected ranges.
        float low = 1f, high = 0f, worstStep = 0f;
        for (int i = 0; i < 200; i++)
        {
            for (int j = 0; j < 200; j++)
            {
                // The fractional steps land at varying places inside the lattice cells, with x
                // running from -17 to about 17.4.
                float x = i * 0.173f - 17f, y = j * 0.131f + 3f;
                float v = PerlinNoise.Sample(x, y);
                low = MathF.Min(low, v);
                high = MathF.Max(high, v);
                worstStep = MathF.Max(worstStep, MathF.Abs(PerlinNoise.Sample(x + 0.001f, y) - v));
            }
        }
        Assert.InRange(low, 0f, 0.2f);
        Assert.InRange(high, 0.8f, 1f);
        Assert.True(worstStep < 0.01f, $"step {worstStep}");
    }

    [Fact]
    public void The_same_point_gives_the_same_value()
    {
        Assert.Equal(PerlinNoise.Sample(12.34f, 56.78f), PerlinNoise.Sample(12.34f, 56.78f));
        // Swapping the coordinates must change the value, so x and y are not interchangeable.
        Assert.NotEqual(PerlinNoise.Sample(12.34f, 56.78f), PerlinNoise.Sample(56.78f, 12.34f));
    }
}
