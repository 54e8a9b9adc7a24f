namespace Botworks.Game.Foundation;

/// <summary>Tabs of the inventory screen.</summary>
public enum TabIndex
{
    Inventory = 0,
    Container = 1,
    Logic = 2,
    Crafting = 3,
    Teleporter = 4,
    Assembler = 5,
    ReservedTab2 = 6,
}
