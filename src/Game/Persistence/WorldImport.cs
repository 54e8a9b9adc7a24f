/*
 * Rebuilds a game from a save record in two passes. SaveLoadManager.LoadWorld calls Check and then
 * Apply, while ProblemWithSavedWorld calls Check alone and expects the game untouched. Apply works
 * from the generator's statics through the robot and the inventory to the blocks with what stands
 * on them, then the quest state, the enemies and the tips. Its template lookups and slot indexes
 * are untested because Check has already proved them, and it has no rollback, so a new reason to
 * refuse a record belongs in Check.
 */
using System.Globalization;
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

/// <summary>
/// Puts a read <see cref="WorldSaveRecord"/> into the game, in two steps: <see cref="Check"/> asks the game whether
/// it can rebuild everything the record holds, changing nothing, and only then <see cref="Apply"/> restores the
/// world (the seed and anchors, the robot, the inventory, every registered block with its object and building,
/// the tips) on a game still at its title screen.
/// </summary>
public static class WorldImport
{
    /// <summary>A stored inventory size this small is raised to <see cref="RaisedInventorySize"/>.</summary>
    public const int SmallestKeptInventorySize = 13;
    public const int RaisedInventorySize = 14;

    /// <summary>Throws a <see cref="SaveFileException"/> saying what the game cannot rebuild; changes nothing.</summary>
    public static void Check(WorldSaveRecord world)
    {
        GeneratorCtrl generator = Generator();
        // This is a wrong call rather than a bad file, hence the other exception type. MakeBlock
        // registers by position, so an entry already there would be kept in place of the loaded
        // block's.
        if (SaveLoadManager.worldDataToSaveList.Count > 0 || GeneralCtrl.player != null)
            throw new InvalidOperationException("A world is loaded only into a game that has none yet.");
        if (!generator.isPointInsideWorldBounds(world.dimension))
            throw Refused("the player", $"the chunk at ({world.dimension.x}, {world.dimension.y}) lies outside the world");
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        // Without an inventory the game has 0 slots, and a record with any quick slot is refused.
        // Fewer entries than slots are fine: with 6 entries for 8 slots, ApplyInventory leaves the
        // last two alone.
        int slots = inventory == null ? 0 : inventory.quickSlots.Length;
        if (world.quickSlots.Count > slots)
            throw Refused("the quick slots", $"the file has {world.quickSlots.Count}, the game {slots}");
        var places = new HashSet<string>(world.blocks.Count);
        for (int i = 0; i < world.blocks.Count; i++)
        {
            BlockRecord block = world.blocks[i];
            // Compares the same keys the registry uses. Were two blocks to share a key,
            // CreateModifiedBlockIfNotExists would return the first one's entry, and the second
            // would stand in the scene without ever being saved.
            if (!places.Add(BlockKey.Of(block.position)))
                throw Refused("block " + Number(i), $"a second block at ({block.position.x}, {block.position.y})");
            if (block.building != null)
                CheckBuilding(block.building, "block " + Number(i));
        }
        // MakeEnemies instantiates this template without a test, so its absence has to be found
        // here; a record without enemies loads without it.
        if (world.enemies.Count > 0 && GeneralCtrl._enemyL1Template == null)
            throw Refused("the enemies", $"this game has no enemy to make them from");
    }

    /// <summary>Restores the world of a record that passed <see cref="Check"/>.</summary>
    public static void Apply(WorldSaveRecord world)
    {
        GeneratorCtrl generator = Generator();
        GeneratorCtrl.globalSeed = world.globalSeed;
        for (int i = 0; i < WorldSaveRecord.AnchorCount; i++)
        {
            GeneratorCtrl.biomsPositions[i] = world.biomsPositions[i];
            GeneratorCtrl.oresPositions[i] = world.oresPositions[i];
        }
        // A record without this field leaves the generator's current value as it is.
        if (world.hasFirstBiomID)
            GeneratorCtrl.firstBiomID = world.firstBiomID;
        GeneratorCtrl.dimension = world.dimension;
        PlayerSpawnerCtrl.SpawnPlayerNowInPos(world.playerPosition);
        PlayerCtrl.healthMax = world.healthMax;
        // A robot saved with no health comes back with full health: 0 of 100 loads as 100, while 1
        // stays 1. Enemies and buildings are raised only to 1.
        if (PlayerCtrl.thisCtrl != null)
            PlayerCtrl.thisCtrl.health = world.health < 1 ? world.healthMax : world.health;
        ApplyInventory(world);

        // WorldExport writes the same quest IDs into every building, so whichever comes last will
        // do. With no building in the record the quest statics keep their values.
        BuildingRecord? lastBuilding = null;
        for (int i = 0; i < world.blocks.Count; i++)
        {
            BlockRecord record = world.blocks[i];
            BlockCtrl block = MakeBlock(generator, record);
            if (record.upperObject != null)
                MakeUpperObject(generator, block, record.upperObject, world.hasGrowthFields);
            if (record.building != null)
            {
                MakeBuilding(block, record.building);
                lastBuilding = record.building;
            }
        }
        if (lastBuilding != null)
        {
            CraftingUICtrl.lastFinishedQuestID = lastBuilding.lastFinishedQuestID;
            TeleporterUICtrl.currentQuestID = lastBuilding.currentQuestID;
            // Runs once, after both IDs are restored and the loop has made every block and
            // building.
            CraftingUICtrl.CheckForNewRewards();
        }
        MakeEnemies(generator.scene, world.enemies);
        // After the spawners: a timer of a dimension without one has no record to go to and is dropped.
        EnemiesCtrl.LoadSpawnersData(world.spawnerTimers);
        // A record without options and tips leaves the current ones standing.
        if (world.hasOptionsAndTips)
        {
            OptionsCtrl.showTips = world.showTips;
            TipsCtrl.currentTipID = world.currentTipID;
            TipsCtrl.timeToShow = world.timeToShow;
        }
    }

    /// <summary>Each from the first-level enemy, registered under its section's dimension and its own spawner; a health below 1 loads as 1.</summary>
    private static void MakeEnemies(Scene scene, List<EnemyDimensionRecord> dimensions)
    {
        for (int d = 0; d < dimensions.Count; d++)
        {
            EnemyDimensionRecord dimension = dimensions[d];
            // The record's key is a Vec2i, but enemies are registered under a Vec2.
            var key = new Vec2(dimension.key.x, dimension.key.y);
            for (int g = 0; g < dimension.groups.Count; g++)
            {
                List<EnemyRecord> enemies = dimension.groups[g].enemies;
                for (int e = 0; e < enemies.Count; e++)
                {
                    EnemyRecord record = enemies[e];
                    EnemyCtrl enemy = scene.Instantiate(GeneralCtrl._enemyL1Template!, record.position).RequireBehaviour<EnemyCtrl>();
                    enemy.health = Math.Max(record.health, (short)1);
                    // The enemy's own dimension is restored as stored, while the section's key
                    // decides where it is registered; nothing here requires the two to agree.
                    enemy.dimensionICreatedIn = record.dimensionICreatedIn;
                    enemy.mySpawnerLocalPos = record.mySpawnerLocalPos;
                    EnemiesCtrl.AddEnemyInDimension(key, enemy, record.mySpawnerLocalPos);
                }
            }
        }
    }

    private static void CheckBuilding(BuildingRecord building, string place)
    {
        ItemID kind = building.createdFromItemID;
        BuildingCtrl? placement = BuildingCtrl.thisCtrl;
        // A scene without a BuildingCtrl gives null here and so refuses the building, as an
        // unknown kind does. This is what lets MakeBuilding look the templates up without a null
        // test.
        ObjectTemplate[]? templates = placement == null ? null : placement.GetBuildingTemplatesByItemID(kind);
        if (templates == null || templates.Length == 0 || !templates[0].Carries<BuildigInfoCtrl>())
            throw Refused(place, $"{kind} is not a building this game can build");
        // With 3 templates, variant 2 passes and 3 is refused; MakeBuilding uses the number as an
        // index.
        if (building.variantIndex >= templates.Length)
            throw Refused(place, $"{kind} has no variant {building.variantIndex}");
        // Asked of the variant that will be made, not of the first template, since that is the one
        // the stored sections are loaded into.
        string? missing = BuildingSections.FirstMissing(templates[building.variantIndex], building);
        if (missing != null)
            throw Refused(place, $"this game's {kind} has no {missing} part, which the file gives it");
    }

    private static void ApplyInventory(WorldSaveRecord world)
    {
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        if (inventory == null)
            return;
        int size = world.currentInventorySizeInItems;
        // Up to 13 becomes 14; 14 and above stay as stored.
        inventory.currentInventorySizeInItems = size <= SmallestKeptInventorySize ? RaisedInventorySize : size;
        for (int i = 0; i < world.inventory.Count; i++)
            inventory.AddItemByItemIDWithDublies(world.inventory[i].id, world.inventory[i].count);
        // Slots are filled by index, relying on Check having refused a record with more entries
        // than slots. The inventory items above are instead added one by one through the
        // inventory's own method.
        for (int i = 0; i < world.quickSlots.Count; i++)
            inventory.quickSlots[i].SetParameters(world.quickSlots[i].id, world.quickSlots[i].count);
    }

    private static BlockCtrl MakeBlock(GeneratorCtrl generator, BlockRecord record)
    {
        SceneObject blockGO = generator.scene.Instantiate(generator.blockTemplate!, record.position);
        BlockCtrl block = blockGO.RequireBehaviour<BlockCtrl>();
        block.myBiom = record.myBiom;
        block.myGlobalBiom = record.myGlobalBiom;
        // Hidden until its chunk stands and takes it over.
        block.sprRend.enabled = false;
        // Registration is what makes BlockExists find the block when generation asks for its
        // position, and what carries it into the next save.
        SaveLoadManager.CreateModifiedBlockIfNotExists(blockGO);
        return block;
    }

    private static void MakeUpperObject(GeneratorCtrl generator, BlockCtrl block, UpperObjectRecord record, bool withGrowth)
    {
        SceneObject upperGO = generator.scene.Instantiate(generator.upperObjectTemplate!, block.transform.position);
        UpperObjectCtrl upper = upperGO.RequireBehaviour<UpperObjectCtrl>();
        // The link is set both ways; WorldExport finds the object again only through the block's
        // objectOnMe.
        block.objectOnMe = upperGO;
        upper.blockUnderME = block.gameObject;
        upper.myObjectID = record.myObjectID;
        upper.resourcesCount = record.resourcesCount;
        upper.maxResourcesCount = record.maxResourcesCount;
        upper.collectableResourcesCount = record.collectableResourcesCount;
        upper.maxCollectableResourcesCount = record.maxCollectableResourcesCount;
        upper.machineableResourcesCount = record.machineableResourcesCount;
        upper.maxmachineableResourcesCount = record.maxmachineableResourcesCount;
        // Without growth fields in the file, the new object keeps the growth values it was made
        // with.
        if (withGrowth && record.growth is { } growth)
        {
            upper.growingProgress = growth.growingProgress;
            upper.growingMaxTime = growth.growingMaxTime;
            upper.isPlayerCrops = growth.isPlayerCrops;
        }
        // Called only once the kind and the growth values are in place, so the sprite is chosen
        // for the restored object and not for a blank one.
        upper.SetSpriteByObjectID(record.spriteID);
        // The water marker depends on the kind and the planting, so the level goes in last.
        if (withGrowth && record.growth is { } water)
            upper.gidrationLevel = water.gidrationLevel;
        upper.SetObjectRendering(false);
    }

    private static void MakeBuilding(BlockCtrl block, BuildingRecord record)
    {
        // Neither the lookup nor the index is tested: CheckBuilding has refused unknown kinds and
        // variants beyond the templates.
        ObjectTemplate template = BuildingCtrl.thisCtrl!.GetBuildingTemplatesByItemID(record.createdFromItemID)![record.variantIndex];
        SceneObject made = block.scene.Instantiate(template, block.transform.position);
        BuildigInfoCtrl building = made.RequireBehaviour<BuildigInfoCtrl>();
        building.SetObjectRendering(false);
        building.variantIndex = record.variantIndex;
        building.destroyable = record.destroyable;
        building.health = Math.Max(record.health, (short)1);
        BuildingsOnBlocks.PutOnBlock(building, block);
        DropCarriedEndPart(made);
        if (record.createdFromItemID == ItemID.ConveyorBeltTier1)
            building.MoveToConveyorBeltsLayer();
        // A stored container needs a behaviour to go into; where the made building has none, it is
        // added before the sections are loaded.
        if (record.container != null && building.myItemsContainer == null)
            building.myItemsContainer = made.AddBehaviour<ContainerItemCtrl>();
        BuildingSections.Load(made, record);
    }

    /// <summary>An underground entry carries its end part for the ghost; the file keeps the end part on its own block.</summary>
    private static void DropCarriedEndPart(SceneObject made)
    {
        Logistics.UndergConveyorCtrl? underground = made.GetBehaviour<Logistics.UndergConveyorCtrl>();
        // The end part's own block has its own record, so keeping the carried one would leave two
        // of them in the scene.
        if (underground != null && underground.bInfoEndPart != null)
            made.scene.Destroy(underground.bInfoEndPart.gameObject);
    }

    private static GeneratorCtrl Generator()
    {
        GeneratorCtrl? generator = GeneratorCtrl.thisCtrl;
        // Both templates are tested here once, which is why MakeBlock and MakeUpperObject use them
        // without a null test.
        if (generator == null || generator.blockTemplate == null || generator.upperObjectTemplate == null)
            throw new InvalidOperationException("A world is loaded into a scene with the generator and its block and object templates.");
        return generator;
    }

    private static string Number(int i) => i.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Taking a FormattableString lets the numbers be formatted here, so a coordinate reads 1.5
    /// whatever the system's language. A plain string would arrive already formatted, so callers
    /// pass interpolated text even when it holds no value.
    /// </summary>
    private static SaveFileException Refused(string place, FormattableString problem) =>
        new(place + ": " + problem.ToString(CultureInfo.InvariantCulture));
}
