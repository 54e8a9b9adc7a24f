using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Persistence;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;

namespace Botworks.Game.Combat;

/// <summary>
/// The bag a dead enemy leaves on open ground: 2 to 9 plasma cells, and now and then a belt or two or a few
/// wires. A tree, a stone or a building under it leaves none.
/// </summary>
public static class EnemyLoot
{
    public const int PlasmaCellsMin = 2;
    public const int PlasmaCellsMax = 9;

    /// <summary>A uniform value at or above this adds an extra, chosen by a roll of 0..9.</summary>
    public const float ExtraChance = 0.6f;

    /// <summary>The bag, or none where nothing could lie.</summary>
    public static ContainerItemCtrl? Drop(Vec2 at, RandomSource random)
    {
        ChunkCtrl? chunk = ChunkCtrl.thisCtrl;
        if (chunk == null)
            return null;
        WorldSaveItem? item = chunk.GetWorldSaveItemFromChunkByMouseWorldPos(at);
        BlockCtrl? block = item == null ? null : item.blockGO.GetBehaviour<BlockCtrl>();
        if (block == null || !GarbageDrop.CanLieOn(block))
            return null;
        ContainerItemCtrl? bag = GarbageDrop.Lay(block).myItemsContainer;
        if (bag == null)
            return null;
        Add(bag, ItemID.PlasmaCell, random.Range(PlasmaCellsMin, PlasmaCellsMax + 1));
        if (random.value >= ExtraChance)
        {
            int roll = random.Range(0, 10);
            if (roll is 4 or 5)
                Add(bag, ItemID.ConveyorBeltTier1, random.Range(1, 3));
            else if (roll is 2 or 3)
                Add(bag, ItemID.Wires, random.Range(1, 5));
        }
        return bag;
    }

    private static void Add(ContainerItemCtrl bag, ItemID id, int count) =>
        bag.TryToAddItemByItemID(id, ref count, false, FeedItemFromType.NOONE);
}
