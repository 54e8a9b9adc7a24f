/*
 * Each value doubles as a row index into TipsCtrl.tipsString, so renumbering a tip changes the
 * text it shows.
 */
namespace Botworks.Game.Foundation;

/// <summary>Tutorial tips, in the order of the tip chain.</summary>
public enum TipID
{
    NewGame = 0,
    HUB = 1,
    ObjectsSelection = 2,
    ItemSelection = 3,
    HUB_Description = 4,
    CraftTerminal = 5,
    ContainerOfCraftTerminal = 6,
    SplitingOfItems = 7,
    Rokirovka = 8,
    Scaner = 9,
    AfterScaning = 10,
    BioGenerator = 11,
    ToConnectElectricObjects = 12,
    WiresConnection = 13,
    ElectricIndicators = 14,
    ConveyorBelts = 15,
    /// <summary>
    /// From this value up, TipsCtrl advances by timer, casting 17, 18 and so on to unnamed values
    /// until the table ends.
    /// </summary>
    BetweenMachines = 16,
}
