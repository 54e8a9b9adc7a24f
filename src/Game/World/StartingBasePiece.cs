using Botworks.Game.Foundation;

namespace Botworks.Game.World;

/// <summary>One piece of the starting base: the building, the placement noise it needs (inclusive) and what its container starts with.</summary>
public sealed record StartingBasePiece(ItemID building, int noiseMin, int noiseMax, params (ItemID item, int count)[] contents)
{
    public bool Fits(int noise) => noise >= noiseMin && noise <= noiseMax;
}
