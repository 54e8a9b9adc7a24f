namespace Botworks.Game.Foundation;

/// <summary>Where an item dragged on the inventory screen came from.</summary>
public enum ItemOnMouseFromType
{
    NOONE = -1,
    FromInventory = 0,
    FromQSlot = 1,
    FromContainer = 2,
}
