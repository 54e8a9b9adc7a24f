using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Logistics;
using Botworks.Game.World;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Player;

/// <summary>Taking one of the player's buildings apart with the tool: the room it needs and what it gives back.</summary>
public static class BuildingDismantler
{
    /// <summary>Stacks the player could still open: free inventory stacks plus empty quick slots.</summary>
    public static int FreeStackRoom(InventoryCtrl inventory) =>
        inventory.currentInventorySizeInItems - inventory.inventoryList.Count + inventory.GetCountOfEmptyQSlots();

    /// <summary>
    /// Room for the building's own item and, when it has a container, a stack for each of its stacks and for each
    /// a terminal's job still holds; a unit spawner with a robot needs one stack more, for the robot.
    /// </summary>
    public static bool HasRoomFor(BuildigInfoCtrl building, InventoryCtrl inventory)
    {
        if (inventory.isInventoryFull(building.createdFromItemID))
            return false;
        PlayerUnitsSpawnerCtrl? spawner = building.GetBehaviour<PlayerUnitsSpawnerCtrl>();
        bool withRobot = spawner != null && spawner.currentUnit != null;
        int room = FreeStackRoom(inventory);
        if (withRobot && room < 2)
            return false;
        ContainerItemCtrl? container = building.myItemsContainer;
        CraftingTerminalCtrl? terminal = building.GetBehaviour<CraftingTerminalCtrl>();
        int jobStacks = terminal == null ? 0 : terminal.heldStacks;
        return !building.haveItemsContainer || container == null || room >= (withRobot ? 2 : 1) + container.itemsList.Count + jobStacks;
    }

    /// <summary>
    /// Gives the building's item and contents to the player and removes it. A damaged building gives only its
    /// contents and goes the way a destroyed one does.
    /// </summary>
    public static void Dismantle(BuildigInfoCtrl building, InventoryCtrl inventory, UpperFinderCollectorCtrl finder)
    {
        building.TryToGetUnit(inventory);
        CraftingTerminalCtrl? terminal = building.GetBehaviour<CraftingTerminalCtrl>();
        if (terminal != null)
            terminal.EndJobBeforeGoing();
        if (building.isBrokenBuilding)
        {
            TakeContents(building, inventory);
            building.health = 0;
            building.CheckHealth(true, false, true);
            return;
        }
        inventory.TryToAddItemByItemID(building.createdFromItemID, 1, true);
        TakeContents(building, inventory);
        ConveyorCtrl? belt = building.GetBehaviour<ConveyorCtrl>();
        if (belt != null)
        {
            belt.OnCustomDestroy();
            RemoveBelt(building, belt, finder);
            return;
        }
        UndergConveyorCtrl? underground = building.GetBehaviour<UndergConveyorCtrl>();
        List<ItemOnConveyor>? inTransit = underground == null ? null : TakeBothHalves(underground);
        BlockCtrl? block = building.blockUnderMe == null ? null : building.blockUnderMe.GetBehaviour<BlockCtrl>();
        RemoveFromItsBlock(building, block);
        finder.closestGO = null;
        if (inTransit != null && block != null)
            UndergConveyorCtrl.OnCustomDestroy(inTransit, block);
    }

    /// <summary>An underground half goes with its partner; the items inside both are gathered, front first, this half's first.</summary>
    private static List<ItemOnConveyor> TakeBothHalves(UndergConveyorCtrl half)
    {
        var items = new List<ItemOnConveyor>(half.itemsOnConveyor);
        half.itemsOnConveyor.Clear();
        BuildigInfoCtrl? partner = half.FindPartner();
        UndergConveyorCtrl? other = partner == null ? null : partner.GetBehaviour<UndergConveyorCtrl>();
        if (partner == null || other == null)
            return items;
        items.AddRange(other.itemsOnConveyor);
        other.itemsOnConveyor.Clear();
        RemoveFromItsBlock(partner, BuildingsOnBlocks.BlockOf(partner));
        return items;
    }

    private static void RemoveFromItsBlock(BuildigInfoCtrl building, BlockCtrl? block)
    {
        if (block != null)
            block.isWalkable = true;
        ChunkCtrl? chunk = ChunkCtrl.thisCtrl;
        if (chunk != null)
            chunk.RecalculatePathfindingGridInArea(building.transform.position);
        building.RemoveMeFromAnotherConnections();
        building.scene.Destroy(building.gameObject);
    }

    /// <summary>The selection moves on to the building the belt fed, then to the one that fed it, which wins when both exist.</summary>
    private static void RemoveBelt(BuildigInfoCtrl building, ConveyorCtrl belt, UpperFinderCollectorCtrl finder)
    {
        ConnectorCtrl? connector = belt.connector;
        BuildigInfoCtrl? feeder = connector == null ? null : connector.GetConnectedBuildingInfoToME();
        SceneObject? next = connector == null ? null : connector.connectedTo;
        building.RemoveMeFromAnotherConnections();
        building.scene.Destroy(building.gameObject);
        finder.closestGO = null;
        if (next != null)
            finder.SelectObjectUnderPos(next.transform.position, true);
        if (feeder != null)
            finder.SelectObjectUnderPos(feeder.transform.position, true);
    }

    private static void TakeContents(BuildigInfoCtrl building, InventoryCtrl inventory)
    {
        ContainerItemCtrl? container = building.myItemsContainer;
        if (!building.haveItemsContainer || container == null)
            return;
        for (int i = 0; i < container.itemsList.Count; i++)
        {
            InventoryFeedItem stack = container.itemsList[i];
            int count = stack.count;
            inventory.TryToAddItemByItemID(stack.id, ref count, true);
        }
    }
}
