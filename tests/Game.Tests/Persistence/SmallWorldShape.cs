using Botworks.Game.Foundation;

namespace Botworks.Game.Tests.Persistence;

/// <summary>What a test changes in <see cref="HandMadeSave.SmallWorld"/>; the defaults make the world it describes.</summary>
internal sealed record SmallWorldShape
{
    /// <summary>Adds a pillar whose building record carries every behaviour section.</summary>
    public bool everySection { get; init; }

    public int playerHealth { get; init; }
    public short chestHealth { get; init; }
    public int inventorySize { get; init; } = 10;
    public ItemID chestKind { get; init; } = ItemID.ChestTier1;
    public byte chestVariant { get; init; }

    /// <summary>Gives the chest a conveyor belt's section with one item.</summary>
    public bool chestBelt { get; init; }

    /// <summary>Quick slots beyond three are empty.</summary>
    public int quickSlots { get; init; } = 3;

    public (float x, float y) chestAt { get; init; } = HandMadeSave.ChestBlock;
    public float dimensionX { get; init; }

    /// <summary>One enemy of a spawner in the first chunk, at (30, 20) under the spawner at (20, 10), with this health.</summary>
    public bool enemy { get; init; }
    public short enemyHealth { get; init; } = 40;
}
