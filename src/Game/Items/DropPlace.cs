namespace Botworks.Game.Items;

/// <summary>Where on the inventory screen a dragged stack (or one item of it) is let go.</summary>
public enum DropPlace
{
    Nowhere,
    InventoryStack,
    InventorySpot,
    QuickSlot,
    ContainerStack,
    ContainerSpot,
    RecycleBin,
    ContainerTab,
    InventoryTab,
}
