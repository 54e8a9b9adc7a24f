namespace Botworks.Platform.Hosting;

/// <summary>
/// Durations counted in bins of <see cref="BinMilliseconds"/> up to <see cref="MaxMilliseconds"/> (longer ones in
/// the last bin), so that percentiles of a run of any length cost a fixed array and nothing per sample.
/// </summary>
public sealed class TimeHistogram
{
    public const double BinMilliseconds = 0.01;
    public const double MaxMilliseconds = 100.0;

    private readonly long[] _bins = new long[(int)(MaxMilliseconds / BinMilliseconds) + 1];
    private double _worstMilliseconds;

    public long Count { get; private set; }

    public void Add(double milliseconds)
    {
        int bin = milliseconds <= 0 ? 0 : (int)(milliseconds / BinMilliseconds);
        _bins[Math.Min(bin, _bins.Length - 1)]++;
        if (milliseconds > _worstMilliseconds)
            _worstMilliseconds = milliseconds;
        Count++;
    }

    /// <summary>
    /// The duration that <paramref name="fraction"/> (0..1) of the samples do not exceed: the upper edge of its bin,
    /// or the worst sample when it lies in the last bin; 0 without samples.
    /// </summary>
    public double Percentile(double fraction)
    {
        if (Count == 0)
            return 0;
        long needed = Math.Max(1, (long)Math.Ceiling(fraction * Count));
        long seen = 0;
        for (int i = 0; i < _bins.Length - 1; i++)
        {
            seen += _bins[i];
            if (seen >= needed)
                return Math.Min((i + 1) * BinMilliseconds, _worstMilliseconds);
        }
        return _worstMilliseconds;
    }
}
