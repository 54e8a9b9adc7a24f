namespace Botworks.Game.World;

/// <summary>A stock drawn uniformly from <see cref="min"/> up to but excluding <see cref="maxExclusive"/>; the default leaves a stock unchanged.</summary>
public readonly record struct StockRange(int min, int maxExclusive)
{
    public static readonly StockRange Unchanged = default;

    /// <summary>A stock that is always <paramref name="value"/>.</summary>
    public static StockRange Exactly(int value) => new(value, value + 1);

    public bool isSet => maxExclusive > min;
}
