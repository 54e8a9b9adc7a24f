/*
 * Holds the table that template building reads: each row pairs an item with its sprites and the
 * values that differ from the defaults in BuildingKind. BuildingTemplates.FillInto walks All,
 * turns each row into an array of templates and stores it at the slot numbered by the row's item,
 * so a second row for the same item would replace the first. The fields depend on their order
 * here, because static initialisers run from top to bottom: All reads both footprints and
 * EnemySpawner, and must stay below them, or its rows would pick up zero sizes and a null entry.
 */
using Botworks.Game.Content.Art.Structures;
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Buildings;

/// <summary>
/// Every building kind with its editor values, one row each. A new kind is a row here (and its behaviour where
/// <see cref="BuildingTemplates"/> builds it); the placement, the save and the game find it by its item.
/// </summary>
public static class BuildingKinds
{
    /// <summary>A little inside the block's diamond (1.8 × 1.28), so neighbours never touch.</summary>
    public static readonly Vec2 BlockFootprint = new(0.72f, 0.46f);

    /// <summary>
    /// Half sizes for the pole and the turret: their colliders span 0.84 × 0.56 units against 1.44
    /// × 0.92 for the ordinary footprint, which leaves wider gaps beside them on their blocks.
    /// </summary>
    private static readonly Vec2 SlimFootprint = new(0.42f, 0.28f);

    /// <summary>A flat nest that stops nobody: spawners stand on walkable blocks.</summary>
    public static readonly BuildingKind EnemySpawner = new(ItemID.EnemySpawnerL1, StructureArt.buildingEnemySpawnerL1)
    {
        maxHealth = CombatTemplates.EnemySpawnerMaxHealth,
        flat = true,
        isEnemiesBuilding = true,
    };

    /// <summary>
    /// A property left out of a row keeps the BuildingKind default: the splitter has no
    /// hitsToRemove, so it takes 2 hits, and no containerSize, so it gets no container. Outside the
    /// underground belt, the sprite count is the template count. That is why ContainerGarbage is
    /// cut to its first sprite: the second is the player's bag picture, which BuildingTemplates
    /// hands to GarbageCtrl, and uncut it would become a second placeable variant. The underground
    /// belt needs at least eight sprites, four entries followed by four ends. A flat row gets a
    /// trigger collider and the lower sorting order.
    /// </summary>
    public static readonly BuildingKind[] All =
    {
        // Logistics: cheap and quick to move.
        new(ItemID.ConveyorBeltTier1, StructureArt.buildingConveyorTier1) { maxHealth = 60, hitsToRemove = 1, flat = true },
        new(ItemID.UndergConveyorTier1, StructureArt.buildingUndergConveyorTier1) { maxHealth = 120 },
        new(ItemID.SpliterTier1, StructureArt.buildingSpliterTier1) { maxHealth = 100 },
        new(ItemID.MergerTier1, StructureArt.buildingMergerTier1) { maxHealth = 100 },

        // Processing.
        new(ItemID.CleanerTier1, StructureArt.buildingCleanerTier1) { maxHealth = 150, hitsToRemove = 3, containerSize = 6 },
        new(ItemID.ForgeTier1, StructureArt.buildingForgeTier1) { maxHealth = 180, hitsToRemove = 3, containerSize = 6 },
        new(ItemID.PressMachineT1, StructureArt.buildingPressMachineTier1) { maxHealth = 180, hitsToRemove = 3, containerSize = 6 },
        new(ItemID.SawMachineTier1, StructureArt.buildingSawMachineTier1) { maxHealth = 150, hitsToRemove = 3, containerSize = 6 },
        new(ItemID.VegetableSlicer_T1, StructureArt.buildingVegetableSlicer_T1) { maxHealth = 150, hitsToRemove = 3, containerSize = 6 },
        new(ItemID.FruitSlicer_T1, StructureArt.buildingFruitSlicer_T1) { maxHealth = 150, hitsToRemove = 3, containerSize = 6 },
        new(ItemID.AssemblingMachineT1, StructureArt.buildingAssemblingMachineTier1) { maxHealth = 220, hitsToRemove = 4, containerSize = 9 },

        // Extraction: each stands on what it works.
        new(ItemID.OreDrillTier1, StructureArt.buildingDrillTier1) { maxHealth = 200, hitsToRemove = 3, containerSize = 4 },
        new(ItemID.StoneDrill_T1, StructureArt.buildingStoneDrill_T1) { maxHealth = 200, hitsToRemove = 3, containerSize = 4 },
        new(ItemID.GroundSandDrill_T1, StructureArt.buildingGroundSandDrill_T1) { maxHealth = 180, hitsToRemove = 3, containerSize = 4 },
        new(ItemID.WoodCuter_T1, StructureArt.buildingWoodCuter_T1) { maxHealth = 180, hitsToRemove = 3, containerSize = 4 },
        new(ItemID.BushesHarvester_T1, StructureArt.buildingBushesHarvester_T1) { maxHealth = 150, hitsToRemove = 3, containerSize = 4 },
        new(ItemID.CactusHarvester_T1, StructureArt.buildingCactusHarvester_T1) { maxHealth = 150, hitsToRemove = 3, containerSize = 4 },
        new(ItemID.VegetableAndFruitHarvester_T1, StructureArt.buildingVegetFruitHarvester_T1) { maxHealth = 150, hitsToRemove = 3, containerSize = 4 },
        new(ItemID.FruitOnTreeHarvester_T1, StructureArt.buildingTreeFruitHarvester_T1) { maxHealth = 150, hitsToRemove = 3, containerSize = 4 },

        // Power.
        new(ItemID.BioGeneratorTier1, StructureArt.buildingBioGeneratorTier1) { maxHealth = 160, hitsToRemove = 3, containerSize = 3 },
        new(ItemID.ElectricStolbTier1, StructureArt.buildingElectricLapTier1) { maxHealth = 80, footprint = SlimFootprint },

        // Base, storage and progression. The teleporter carries the quests and the spawner brings the robot back.
        new(ItemID.ChestTier1, StructureArt.buildingChestTier1) { maxHealth = 150, containerSize = 16 },
        new(ItemID.CapsuleTier1, StructureArt.buildingCapsuleTier1) { maxHealth = 120, containerSize = 8 },
        new(ItemID.ContainerGarbage, StructureArt.buildingContainerGarbage[..1]) { maxHealth = 60, hitsToRemove = 1, containerSize = 16 },
        new(ItemID.CraftTerminalTier1, StructureArt.buildingCraftTerminalTier1) { maxHealth = 300, hitsToRemove = 4, containerSize = 12 },
        new(ItemID.TeleporterTier1, StructureArt.buildingTeleporterTier1) { maxHealth = 1000, containerSize = 20, useDictCount = true, destroyable = false },
        new(ItemID.PlayerSpawner, StructureArt.buildingPlayerSpawner) { maxHealth = 500, flat = true, destroyable = false },

        // Combat.
        new(ItemID.Turel_T1, StructureArt.buildingTurel_T1) { maxHealth = 200, hitsToRemove = 3, containerSize = 4, footprint = SlimFootprint },
        new(ItemID.PlayersUnitsSpawner, StructureArt.buildingSpawnerOfPlayersUnits) { maxHealth = 250, hitsToRemove = 3, containerSize = 3, flat = true },
        EnemySpawner,
    };
}
