using Botworks.Platform.Hosting;

namespace Botworks.Platform.Tests.Hosting;

public class TimeHistogramTests
{
    // 98 frames of 1 ms, one of 3 ms and one of 250 ms (beyond the last bin).
    [Theory]
    [InlineData(0.5, 1.01)]   // the upper edge of the 1 ms bin
    [InlineData(0.98, 1.01)]
    [InlineData(0.99, 3.01)]
    [InlineData(1.0, 250.0)]  // the last bin gives the worst sample itself
    public void Percentiles_are_read_from_the_bins(double fraction, double expectedMs)
    {
        var histogram = new TimeHistogram();
        for (int i = 0; i < 98; i++)
            histogram.Add(1.0);
        histogram.Add(3.0);
        histogram.Add(250.0);

        Assert.Equal(expectedMs, histogram.Percentile(fraction), 6);
    }

    [Fact]
    public void A_histogram_without_samples_says_zero_and_a_single_sample_is_its_own_percentile()
    {
        var histogram = new TimeHistogram();
        Assert.Equal(0, histogram.Percentile(0.5));
        histogram.Add(0.004);
        Assert.Equal(0.004, histogram.Percentile(0.99), 6);
    }
}
