using Botworks.Platform.Noise;

namespace Botworks.Game.Tests.Foundation;

public sealed class SeededSharedRandomTests
{
    // Two cases, so that the second one starts after the first has drawn from the source.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_test_starts_the_shared_source_from_the_same_seed(int _)
    {
        uint expected = new RandomSource(SeededSharedRandomAttribute.Seed).NextUInt();

        Assert.Equal(expected, RandomSource.Shared.NextUInt());
        RandomSource.Shared.NextUInt();
    }
}
