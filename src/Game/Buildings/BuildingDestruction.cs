using Botworks.Game.Combat;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Logistics;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Buildings;

/// <summary>
/// What happens when a building's health reaches zero, in this order: its block becomes walkable, connections
/// to it go, the path grid catches up, it explodes, an underground half takes its partner along, a terminal's
/// job ends into its container, a shown container closes, and a container's items may stay behind in a garbage
/// container on the same block.
/// </summary>
internal static class BuildingDestruction
{
    public static void Destroy(BuildigInfoCtrl building, bool explode, bool createGarbage, bool isFromBuildingMenu)
    {
        Vec2 at = building.transform.position;
        BlockCtrl? block = BuildingsOnBlocks.BlockOf(building);
        if (block != null)
            block.isWalkable = true;
        building.RemoveMeFromAnotherConnections();
        ChunkCtrl? chunk = ChunkCtrl.thisCtrl;
        if (chunk != null)
            chunk.RecalculatePathfindingGridInArea(at);
        if (explode)
            Explode(building.scene, at);
        if (building.createdFromItemID == ItemID.UndergConveyorTier1)
            DestroyUndergroundPartner(building, explode);
        CraftingTerminalCtrl? terminal = building.GetBehaviour<CraftingTerminalCtrl>();
        if (terminal != null)
            terminal.EndJobBeforeGoing();
        if (building.myItemsContainer != null)
            building.myItemsContainer.OnCustomDestroy();
        EnemySpawnerCtrl? spawner = building.GetBehaviour<EnemySpawnerCtrl>();
        if (spawner != null)
            EnemiesCtrl.RemoveSpawner(spawner.dimensionCreatedIn, spawner);
        else if (!isFromBuildingMenu)
            building.DestroyUnitToo();
        if (createGarbage && building.myItemsContainer != null && block != null)
            LeaveGarbage(building, building.myItemsContainer, block, chunk);
        building.scene.Destroy(building.gameObject);
    }

    private static void Explode(Scene scene, Vec2 at)
    {
        if (GeneralCtrl._explosionTemplate != null)
            scene.Instantiate(GeneralCtrl._explosionTemplate, at);
    }

    /// <summary>The other half goes too: its block walkable, its connections cleared, with its own explosion.</summary>
    private static void DestroyUndergroundPartner(BuildigInfoCtrl building, bool explode)
    {
        UndergConveyorCtrl? half = building.GetBehaviour<UndergConveyorCtrl>();
        BuildigInfoCtrl? partner = half == null ? null : half.FindPartner();
        if (partner == null)
            return;
        BlockCtrl? partnerBlock = BuildingsOnBlocks.BlockOf(partner);
        if (partnerBlock != null)
            partnerBlock.isWalkable = true;
        // Belts feeding the entry would otherwise keep pointing at it.
        partner.RemoveMeFromAnotherConnections();
        ChunkCtrl? chunk = ChunkCtrl.thisCtrl;
        if (chunk != null)
            chunk.RecalculatePathfindingGridInArea(partner.transform.position);
        if (explode)
            Explode(partner.scene, partner.transform.position);
        partner.scene.Destroy(partner.gameObject);
    }

    /// <summary>A player's building leaves garbage that stays; an enemy building's garbage goes by itself in time.</summary>
    private static void LeaveGarbage(BuildigInfoCtrl building, ContainerItemCtrl from, BlockCtrl block, ChunkCtrl? chunk)
    {
        BuildigInfoCtrl garbage = GeneratorCtrl.CreateBuildingAtHitByItemID(block, ItemID.ContainerGarbage, 0);
        ContainerItemCtrl? into = garbage.myItemsContainer;
        if (into != null)
        {
            for (int i = 0; i < from.itemsList.Count; i++)
            {
                InventoryFeedItem stack = from.itemsList[i];
                int count = stack.count;
                into.TryToAddItemByItemID(stack.id, ref count, true, FeedItemFromType.NOONE);
            }
        }
        GarbageCtrl? garbageCtrl = garbage.GetBehaviour<GarbageCtrl>();
        if (garbageCtrl != null)
            garbageCtrl.isAutodestroyable = building.isEnemiesBuilding;
        block.isWalkable = false;
        if (chunk != null)
            chunk.RecalculatePathfindingGridInArea(block.transform.position);
    }
}
