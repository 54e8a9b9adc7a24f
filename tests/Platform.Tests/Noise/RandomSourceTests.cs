/*
 * Checks the seeded random source: the limits of its integer and float ranges, how evenly it fills
 * ranges and the unit disc, and that a seed fixes the sequence. Each test makes its own source
 * with a fixed seed, so the statistical bounds see the same draws on each run and a failure can be
 * repeated.
 */
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;

namespace Botworks.Platform.Tests.Noise;

public class RandomSourceTests
{
    private const int Draws = 20_000;

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(6, 16)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Integer_ranges_reach_every_value_but_the_upper_end(int min, int maxExclusive)
    {
        var random = new RandomSource(7);
        int lowest = int.MaxValue, highest = int.MinValue;
        for (int i = 0; i < Draws; i++)
        {
            int v = random.Range(min, maxExclusive);
            lowest = Math.Min(lowest, v);
            highest = Math.Max(highest, v);
        }
        Assert.True(lowest >= min && highest < maxExclusive, $"{lowest}..{highest}");
        // The widening to long matters for the full range: int.MaxValue - int.MinValue wraps to -1
        // as an int, which would pass this test and demand both ends of a range far too wide to
        // hit them.
        if ((long)maxExclusive - min <= 10)
            Assert.Equal((min, maxExclusive - 1), (lowest, highest));
    }

    /// <summary>
    /// Reversed ends count as empty too: 5 to 2 gives 5.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(5, 2)]
    public void An_empty_integer_range_gives_its_lower_end(int min, int maxExclusive) =>
        Assert.Equal(min, new RandomSource(1).Range(min, maxExclusive));

    [Fact]
    public void Integer_ranges_are_even()
    {
        var random = new RandomSource(11);
        var counts = new int[6];
        // 60,000 draws over six values make about 10,000 each, which is Draws / 2; the bounds
        // allow 9,000 to 11,000.
        for (int i = 0; i < Draws * 3; i++)
            counts[random.Range(0, 6)]++;
        foreach (int c in counts)
            Assert.InRange(c, Draws / 2 * 0.9, Draws / 2 * 1.1);
    }

    [Fact]
    public void Float_ranges_stay_within_both_ends_and_fill_them()
    {
        var random = new RandomSource(3);
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < Draws; i++)
        {
            float v = random.Range(6f, 16f);
            lowest = MathF.Min(lowest, v);
            highest = MathF.Max(highest, v);
        }
        // 20,000 draws over a width of 10 lie about 0.0005 apart on average, so coming within 0.01
        // of both ends is expected.
        Assert.InRange(lowest, 6f, 6.01f);
        Assert.InRange(highest, 15.99f, 16f);
        Assert.Equal(2f, random.Range(2f, 2f));
    }

    [Fact]
    public void A_float_range_never_passes_its_upper_end()
    {
        // Seed 264246 draws a unit value of exactly 1 at its 45th draw; with these ends the plain sum
        // min + (max - min) rounds to one step above max.
        const float min = -37.12089538574219f, max = 6.646575450897217f;
        var random = new RandomSource(264246);
        float highest = float.MinValue;
        for (int i = 0; i < 64; i++)
            highest = MathF.Max(highest, random.Range(min, max));
        // Equality checks two things: no draw exceeds max, and the 45th draw, within these 64,
        // does reach it.
        Assert.Equal(max, highest);
    }

    [Fact]
    public void Points_in_the_unit_circle_cover_the_disc_evenly()
    {
        var random = new RandomSource(5);
        int inner = 0;
        for (int i = 0; i < Draws; i++)
        {
            Vec2 p = random.InsideUnitCircle();
            // The small excess over 1 leaves room for float rounding in the magnitude.
            Assert.True(p.magnitude <= 1.0001f);
            if (p.magnitude < MathF.Sqrt(0.5f))
                inner++;
        }
        // The inner disc of radius √½ has half the area, so it gets half the points (not more, as with a uniform radius).
        Assert.InRange(inner, Draws * 0.47, Draws * 0.53);
        Assert.Equal(1f, random.OnUnitCircle().magnitude, 4);
    }

    [Fact]
    public void The_same_seed_repeats_the_sequence_and_another_does_not()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var c = new RandomSource(43);
        // ToArray draws the eight numbers now; left lazy, the query would draw further numbers
        // from the source at each comparison.
        int[] first = Enumerable.Range(0, 8).Select(_ => a.Range(0, 1000)).ToArray();
        Assert.Equal(first, Enumerable.Range(0, 8).Select(_ => b.Range(0, 1000)));
        Assert.NotEqual(first, Enumerable.Range(0, 8).Select(_ => c.Range(0, 1000)));
        a.Reseed(42);
        Assert.Equal(first, Enumerable.Range(0, 8).Select(_ => a.Range(0, 1000)));
    }
}
