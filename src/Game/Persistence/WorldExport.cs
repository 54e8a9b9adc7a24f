/*
 * Copies the running game's statics and scene objects into one record, from which SaveLoadManager
 * then has the bytes made. Take fills the single values itself and leaves the lists to helpers:
 * inventory, enemies, and one block record per entry of the registry, with the object and the
 * building standing on it. A block that is not in the registry is not taken. An exception thrown
 * here is caught by Save before any file is touched, so it ends as a reported failure with the old
 * save whole.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Localization;
using Botworks.Game.Guidance;
using Botworks.Game.Items;
using Botworks.Game.Persistence.Records;
using Botworks.Game.Player;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Persistence;

/// <summary>The world as it stands, taken into a <see cref="WorldSaveRecord"/> for the writer.</summary>
public static class WorldExport
{
    /// <summary>The world of <paramref name="player"/>, which must be the live robot.</summary>
    public static WorldSaveRecord Take(SceneObject player)
    {
        // Health is read from the robot that was passed in, but its maximum from a static. The
        // tips option comes from showTipsToSave, while WorldImport.Apply restores it into
        // showTips.
        var world = new WorldSaveRecord
        {
            globalSeed = GeneratorCtrl.globalSeed,
            firstBiomID = GeneratorCtrl.firstBiomID,
            playerPosition = player.transform.position,
            dimension = GeneratorCtrl.dimension,
            healthMax = PlayerCtrl.healthMax,
            health = player.RequireBehaviour<PlayerCtrl>().health,
            showTips = OptionsCtrl.showTipsToSave,
            currentTipID = TipsCtrl.currentTipID,
            timeToShow = TipsCtrl.timeToShow,
        };
        // Both generator collections must hold at least AnchorCount entries, as they are read by
        // index without a test.
        for (int i = 0; i < WorldSaveRecord.AnchorCount; i++)
        {
            world.biomsPositions[i] = GeneratorCtrl.biomsPositions[i];
            world.oresPositions[i] = GeneratorCtrl.oresPositions[i];
        }
        TakeInventory(world);
        TakeEnemies(world.enemies);
        EnemiesCtrl.SaveSpawnersData(world.spawnerTimers);
        // Each registry entry gives at most one block, so this is the most the list can need and
        // it never regrows while filling.
        world.blocks.Capacity = SaveLoadManager.worldDataToSaveList.Count;
        foreach (WorldSaveItem item in SaveLoadManager.worldDataToSaveList.Values)
        {
            // Registered blocks are hidden, never destroyed; a missing one has nothing left to keep.
            BlockCtrl? block = item.blockGO == null ? null : item.blockGO.GetBehaviour<BlockCtrl>();
            if (block != null)
                world.blocks.Add(Block(block));
        }
        return world;
    }

    private static void TakeInventory(WorldSaveRecord world)
    {
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        if (inventory == null)
            return;
        world.currentInventorySizeInItems = inventory.currentInventorySizeInItems;
        for (int i = 0; i < inventory.inventoryList.Count; i++)
            world.inventory.Add(new ItemStackRecord(inventory.inventoryList[i].myItemID, inventory.inventoryList[i].count));
        // Each slot is written, whatever it holds, because the load puts entry i back into slot i;
        // skipping one would shift those after it.
        for (int i = 0; i < inventory.quickSlots.Length; i++)
            world.quickSlots.Add(new ItemStackRecord(inventory.quickSlots[i].myItemID, inventory.quickSlots[i].count));
    }

    /// <summary>
    /// Every registered enemy by its dimension and spawner group; a destroyed one still registered leaves its group
    /// first. Groups and dimensions left without enemies are not written: a load would not bring them back.
    /// </summary>
    private static void TakeEnemies(List<EnemyDimensionRecord> into)
    {
        foreach (KeyValuePair<Vec2i, Dictionary<Vec2i, List<EnemyCtrl>>> dimension in EnemiesCtrl.enemiesDict)
        {
            var record = new EnemyDimensionRecord { key = dimension.Key };
            foreach (List<EnemyCtrl> enemies in dimension.Value.Values)
            {
                // Prunes the game's own list, not a copy. A destroyed enemy compares equal to null
                // and has no position left to read below.
                enemies.RemoveAll(e => e == null);
                if (enemies.Count == 0)
                    continue;
                // The group's key is not stored: the load groups the enemies again by each one's
                // mySpawnerLocalPos.
                var group = new EnemyGroupRecord();
                for (int i = 0; i < enemies.Count; i++)
                {
                    EnemyCtrl enemy = enemies[i];
                    group.enemies.Add(new EnemyRecord(enemy.transform.position, enemy.mySpawnerLocalPos, enemy.health, enemy.dimensionICreatedIn));
                }
                record.groups.Add(group);
            }
            // A dimension with one group of three live enemies and one of destroyed ones gives a
            // record with a single group; with only the second, none.
            if (record.groups.Count > 0)
                into.Add(record);
        }
    }

    private static BlockRecord Block(BlockCtrl block)
    {
        var record = new BlockRecord
        {
            position = block.transform.position,
            myBiom = block.myBiom,
            myGlobalBiom = block.myGlobalBiom,
        };
        // An object without an UpperObjectCtrl counts as no object, and the record's field stays
        // unset; the building below is treated likewise.
        UpperObjectCtrl? upper = block.objectOnMe == null ? null : block.objectOnMe.GetBehaviour<UpperObjectCtrl>();
        if (upper != null)
            record.upperObject = UpperObject(upper);
        BuildigInfoCtrl? building = block.buildingOnMe == null ? null : block.buildingOnMe.GetBehaviour<BuildigInfoCtrl>();
        if (building != null)
            record.building = Building(building);
        return record;
    }

    private static UpperObjectRecord UpperObject(UpperObjectCtrl upper) => new()
    {
        myObjectID = upper.myObjectID,
        resourcesCount = upper.resourcesCount,
        maxResourcesCount = upper.maxResourcesCount,
        collectableResourcesCount = upper.collectableResourcesCount,
        maxCollectableResourcesCount = upper.maxCollectableResourcesCount,
        machineableResourcesCount = upper.machineableResourcesCount,
        maxmachineableResourcesCount = upper.maxmachineableResourcesCount,
        spriteID = upper.spriteID,
        growth = new CropGrowthRecord(upper.growingProgress, upper.growingMaxTime, upper.gidrationLevel, upper.isPlayerCrops),
    };

    private static BuildingRecord Building(BuildigInfoCtrl building)
    {
        // The two quest IDs are statics, not state of this building. Every building record carries
        // the same pair, and the load takes it from the last one.
        var record = new BuildingRecord
        {
            destroyable = building.destroyable,
            createdFromItemID = building.createdFromItemID,
            variantIndex = building.variantIndex,
            health = building.health,
            lastFinishedQuestID = CraftingUICtrl.lastFinishedQuestID,
            currentQuestID = TeleporterUICtrl.currentQuestID,
        };
        // What depends on the kind of building is added here; BuildingSections.Load is the
        // counterpart in WorldImport.MakeBuilding.
        BuildingSections.Save(building.gameObject, record);
        return record;
    }
}
