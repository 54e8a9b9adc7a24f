using Botworks.Game.Foundation;

namespace Botworks.Game.Crafting;

/// <summary>
/// The recipes each teleporter quest unlocks when it is sent, in the order the recipe book adds them, and the
/// five recipes the book holds from the start. Every item appears once in all of them together.
/// </summary>
public static class QuestRewards
{
    private static readonly ItemID[] _starting =
    {
        ItemID.BioGeneratorTier1, ItemID.ConveyorBeltTier1, ItemID.ElectricStolbTier1, ItemID.Wires, ItemID.OreDrillTier1,
    };

    private static readonly ItemID[][] _byQuest =
    {
        new[] { ItemID.BushesHarvester_T1, ItemID.CleanerTier1, ItemID.IonisatorOfOxigen, ItemID.PlasmaCell },
        new[] { ItemID.SpliterTier1, ItemID.MergerTier1, ItemID.Turel_T1, ItemID.PlayersUnitsSpawner, ItemID.HealerRobot },
        new[]
        {
            ItemID.BalloonEmpty, ItemID.SeedsBushes, ItemID.UndergConveyorTier1, ItemID.ForgeTier1, ItemID.ChestTier1,
            ItemID.CraftTerminalTier1, ItemID.BattleRobot,
        },
        new[] { ItemID.PressMachineT1, ItemID.WoodCuter_T1, ItemID.IronSawOfSawMachine, ItemID.SawMachineTier1, ItemID.IronDrill },
        new[]
        {
            ItemID.AssemblingMachineT1, ItemID.GroundSandDrill_T1, ItemID.StoneDrill_T1, ItemID.ControllBlock,
            ItemID.SmesDlyaStroitelstva, ItemID.ElectricBoard,
        },
        new[]
        {
            ItemID.VegetableAndFruitHarvester_T1, ItemID.SeedsCarrot, ItemID.SeedsTomato, ItemID.RoboticHands,
            ItemID.AntiradiationContainerWithAppleAndOrange, ItemID.AntiradiationContainerWithCarrotAndTomato,
            ItemID.FruitOnTreeHarvester_T1, ItemID.AntiRadiationFieldGenerator, ItemID.AntiradiationContainer, ItemID.IronScrews,
        },
        new[]
        {
            ItemID.IronCutterBlades, ItemID.Grindstone, ItemID.VegetableSlicer_T1, ItemID.FruitSlicer_T1, ItemID.CactusHarvester_T1,
            ItemID.SeedsCorn, ItemID.SeedsWatermelon, ItemID.SeedsBeet, ItemID.SeedsRedBerries, ItemID.SeedsBlueBerries,
        },
    };

    public static IReadOnlyList<ItemID> startingRecipes => _starting;

    /// <summary>The items whose recipes a quest unlocks, in order; none for a value that is no quest.</summary>
    public static IReadOnlyList<ItemID> Of(TeleporterQuestID quest) =>
        (uint)quest < (uint)_byQuest.Length ? _byQuest[(int)quest] : Array.Empty<ItemID>();
}
