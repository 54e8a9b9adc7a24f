/*
 * Checks saving and loading from both ends: a furnished world is saved by one run and continued by
 * a second, and hand-made files of known content are continued and compared with the values put in
 * them. The furnishing and lookup helpers go through the game's static controllers, so they act on
 * whichever run was built last. That makes the order matter: anything wanted from the first run
 * has to be copied out before the second SavedGame resets the shared state.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Content.Buildings;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Localization;
using Botworks.Game.Guidance;
using Botworks.Game.Items;
using Botworks.Game.Logistics;
using Botworks.Game.Persistence;
using Botworks.Game.Persistence.Records;
using Botworks.Game.Player;
using Botworks.Game.Power;
using Botworks.Game.Production;
using Botworks.Game.Tests.Items;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Persistence;

/// <summary>A world saved by one run and continued by the next is the same world, down to the file's bytes.</summary>
public sealed class WorldRoundTripTests : IDisposable
{
    private readonly string _dataDir = SavedGame.NewDataDir();

    public void Dispose() => SavedGame.RemoveDataDir(_dataDir);

    [Fact]
    public void A_world_with_every_building_kind_crops_and_a_full_inventory_is_saved_continued_and_saved_to_the_same_bytes()
    {
        var first = new SavedGame(_dataDir, newGame: true);
        // The starting base stands after the first frame, the robot a second later.
        first.Frames(70);
        // The 70 frames are about 1.17 seconds, so the robot and its chunk are there by now;
        // Furnish uses both and would fail on a null player or chunk earlier.
        List<string> built = Furnish();
        first.Frames(30);
        // The starting base's spawners have made their robots; one of them is hurt.
        Robots()[0].unit!.health = 37;
        List<string> robots = Robots().Select(Describe).ToList();
        // No frame runs between the save and the readings around it, so the strings, the position
        // and the counts describe the same moment as the bytes. They are taken now because the
        // next SavedGame resets the static state they come from.
        byte[] saved = SavedGame.Save();
        Vec2 robotAt = GeneralCtrl.player!.transform.position;
        int spawners = EnemiesCtrl.GetSpawnersCountInDimension(GeneratorCtrl.dimension);
        int enemies = EnemiesCtrl.GetEnemyCountOfAllSpawnersInDimension(GeneratorCtrl.dimension);

        var second = new SavedGame(_dataDir);
        Assert.True(second.Continue(), second.debugText);
        // Saved again before any call to Frames, since a step would move timers, belts and robots,
        // and the bytes would differ for reasons that have nothing to do with loading. The second
        // save goes to the same path, so the first is compared from memory.
        byte[] savedAgain = SavedGame.Save();

        // Equal bytes alone would also pass if a value were lost before the first save, so the
        // checks below compare the loaded objects with the numbers Furnish gave them.
        Assert.Equal(saved, savedAgain);
        // The starting base has no belts: this is the furnished one, its ore waiting at the end.
        ConveyorCtrl belt = second.scene.FindFirst<ConveyorCtrl>()!;
        Assert.Equal(new[] { ItemID.OreIron, ItemID.Apple }, belt.itemsOnConveyor.Select(item => item.itemID));
        // Only the ore's place is checked: it was put at 1, the end of the belt, and stays there,
        // while the apple started at 0.3125 and may have moved in the 30 frames.
        Assert.Equal(1f, belt.itemsOnConveyor[0].transitionTime);
        SpliterCtrl splitter = second.scene.FindFirst<SpliterCtrl>()!;
        Assert.Equal(new[] { ItemID.OreIron, ItemID.NOONE, ItemID.Apple, ItemID.NOONE }, splitter.filters);
        Assert.Equal(ItemID.Tomato, splitter.currentItem!.itemID);
        Assert.False(splitter.currentItem.itemGO!.activeSelf);
        MergerCtrl merger = second.scene.FindFirst<MergerCtrl>()!;
        // Slot 1 stays null because Furnish skipped it by setting sectionToCheck; the nullable
        // type keeps an empty slot apart from an item.
        Assert.Equal(new ItemID?[] { ItemID.OreIron, null, ItemID.Apple }, merger.currentItem.Select(item => item?.itemID));
        var halves = new List<UndergConveyorCtrl>();
        second.scene.FindAll(halves);
        // The entry's carried end part is dropped at the end of the loading frame; the saved one stands on its block.
        halves.RemoveAll(half => half.myBuildInfo!.blockUnderMe == null);
        Assert.Equal(2, halves.Count);
        Assert.All(halves, half => Assert.Equal(new[] { ItemID.OreCooper, ItemID.Apple }, half.itemsOnConveyor.Select(item => item.itemID)));
        // Furnish set 12.25 and 30 frames, half a second, followed, so a timer counting up stands
        // near 12.75, and the range leaves some room.
        Assert.InRange(SavedWorldTimer(saved), 12.25f, 13f);
        Assert.Equal(spawners, EnemiesCtrl.GetSpawnersCountInDimension(GeneratorCtrl.dimension));
        Assert.InRange(enemies, 1, 3);
        Assert.Equal(enemies, EnemiesCtrl.GetEnemyCountOfAllSpawnersInDimension(GeneratorCtrl.dimension));
        // The position must match exactly while no frame has run; after the three frames below, a
        // drift of under 0.01 is let through.
        Assert.Equal(robotAt, GeneralCtrl.player!.transform.position);
        Assert.Equal(robots, Robots().Select(Describe));
        Assert.Equal(3, robots.Count);
        Assert.Contains(" 37 ", robots[0]);
        second.Frames(3);
        Assert.All(Robots(), spawner => Assert.True(spawner.unit!.isCanDoActions, "a loaded robot acts once its chunk stands"));
        Vec2 after = GeneralCtrl.player!.transform.position;
        Assert.True(Vec2.Distance(robotAt, after) < 0.01f, $"{robotAt.x:R},{robotAt.y:R} -> {after.x:R},{after.y:R}");
        Assert.Equal(built, Buildings());
        var shown = new List<BuildigInfoCtrl>();
        second.scene.FindAll(shown);
        Assert.All(shown, b => Assert.True(b.sprite!.enabled, b.name + " is drawn in its chunk"));
        ElectricItemCtrl pillar = Node(ItemID.ElectricStolbTier1);
        Assert.True(pillar.connectors[0].isConnected && pillar.connectors[1].isConnected, "the wires are joined again");
        Assert.Equal(3, ElectricCtrl.GroupOf(pillar)!.electricGroupList.Sum(list => list.Count));
        Assert.True(Node(ItemID.BioGeneratorTier1).GetBehaviour<BioGeneratorCtrl>()!.isBurning);
        // A missing machine or item fails the pattern and gives the default pair, so the check
        // reports a difference instead of throwing. The press has no wire, so its time is still
        // the 1.25 that Furnish set.
        Assert.Equal((ItemID.CopperIngot, 1.25f), Machine<PressCtrl>() is { currentItemInProcess: { } i } p ? (i.id, p.time) : default);
        Assert.Equal((ItemID.OreGoldClean, true), Machine<ForgeCtrl>() is { currentItemInProcess: { } g } f ? (g.id, f.isBurning) : default);
        // Furnish ran on the cleaner before it was wired, so it too was given a half-done ingot;
        // the wire then brings the power to work on it.
        CleanerCtrl cleaner = Machine<CleanerCtrl>();
        Assert.True(cleaner.currentItemInProcess != null && cleaner.thisElectric!.isWorking, "a loaded cleaner draws power for its item");
        // The furnished terminal, not the starting base's.
        var terminals = new List<CraftingTerminalCtrl>();
        second.scene.FindAll(terminals);
        CraftingTerminalCtrl terminal = terminals.Single(t => t.recipe != null);
        Assert.Equal((true, ItemID.BioGeneratorTier1, 2), (terminal.crafting, terminal.recipe!.producedItemID, terminal.countToCraft));
        Assert.Equal(14, CraftingUICtrl.recipesDict.Count);
        AssemblingCtrl assembler = second.scene.FindFirst<AssemblingCtrl>()!;
        Assert.Equal((true, true, ItemID.Wires, 0.5f), (assembler.isCanStart, assembler.crafting, assembler.recipe!.producedItemID, assembler.time));
        Assert.Equal("OreCooper:1", StackNotation.Write(assembler.itemIngredientsBusyByCraft.Select(b => (b.id, b.count))));
        // The starting base's teleporter is idle; the furnished one goes on sending.
        var teleporters = new List<TeleporterCtrl>();
        second.scene.FindAll(teleporters);
        Assert.Equal(2, teleporters.Count);
        TeleporterCtrl teleporter = teleporters.Single(t => t.isSanding);
        Assert.Equal((true, 0.375f, 501f), (teleporter.isCanWork, teleporter.sandingProgress, teleporter.maxCount));
        Assert.Equal("OreIronClean:120 OreGoldClean:193", StackNotation.Write(teleporter.itemsBusyByTeleporter.Select(b => (b.id, b.count))));
        Assert.Equal((TeleporterQuestID.Quest_3, TeleporterQuestID.Quest_2), (TeleporterUICtrl.currentQuestID, CraftingUICtrl.lastFinishedQuestID));
        // Continuing applies the jungle start's quests again.
        Assert.Equal("OreGold:100", Tests.Crafting.TeleporterWorld.Targets(TeleporterQuestID.Quest_1));
        Assert.Equal("OreIronClean:250 OreGoldClean:250", Tests.Crafting.TeleporterWorld.Targets(TeleporterQuestID.Quest_3));
    }

    /// <summary>The unit spawners that have a robot, by place.</summary>
    private static List<PlayerUnitsSpawnerCtrl> Robots()
    {
        // Sorted because the order of FindAll is not relied on: the same robot has to come first
        // in both runs for the lists to compare and for the health of 37 to be found at index 0.
        var spawners = new List<PlayerUnitsSpawnerCtrl>();
        ChunkCtrl.thisCtrl!.scene.FindAll(spawners);
        return spawners.Where(s => s.unit != null).OrderBy(s => s.transform.position.x).ThenBy(s => s.transform.position.y).ToList();
    }

    /// <summary>
    /// The R format writes floats so that they read back unchanged, and the invariant culture fixes
    /// the decimal point, so equal strings mean equal positions. The space at the end lets the test
    /// look for " 37 " as a whole number.
    /// </summary>
    private static string Describe(PlayerUnitsSpawnerCtrl spawner) =>
        FormattableString.Invariant($"{spawner.itemID} {spawner.unit!.transform.position.x:R} {spawner.unit.transform.position.y:R} {spawner.unit.health} ");

    private static T Machine<T>() where T : ProcessingMachineCtrl => ChunkCtrl.thisCtrl!.scene.FindFirst<T>()!;

    /// <summary>
    /// The version decides which fields the file carries, and the thresholds below follow from it:
    /// tips come back above 11, crop growth above 13 and the first biome above 15. Version 13, for
    /// example, brings its tips back as saved, but its crop has the template's growth of 300 and
    /// its first biome is BiomID.lenght.
    /// </summary>
    [Theory]
    [InlineData(11u)]
    [InlineData(12u)]
    [InlineData(13u)]
    [InlineData(15u)]
    [InlineData(16u)]
    public void A_hand_made_file_of_each_version_continues_with_its_rules(uint version)
    {
        var game = new SavedGame(_dataDir);
        File.WriteAllBytes(SavedGame.SavePath, HandMadeSave.SmallWorld(version).bytes);

        Assert.True(game.Continue(), game.debugText);
        game.Frames(2);

        Assert.Equal(HandMadeSave.Seed, GeneratorCtrl.globalSeed);
        Assert.Equal(new Vec2(HandMadeSave.PlayerX, HandMadeSave.PlayerY), GeneralCtrl.player!.transform.position);
        Assert.Equal(version > 15 ? BiomID.Desert : BiomID.lenght, GeneratorCtrl.firstBiomID);
        // All eight quick slots are printed, with _ for an empty one; the file gives three, of
        // which the second is empty.
        Assert.Equal("Wires:5 _ ChestTier1:1000 _ _ _ _ _", Slots());
        Assert.Equal("WoodLogRes:250 StoneRes:1000", Stacks());
        UpperObjectCtrl crop = ObjectAt(HandMadeSave.CropBlock)!;
        Assert.Equal((ObjectID.Crops_Carrot, 1, 120), (crop.myObjectID, crop.spriteID, crop.machineableResourcesCount));
        // Without the growth fields the crop is no player's, with its template's growth, and waters itself.
        Assert.Equal(version > 13 ? (true, 400f) : (false, 300f), (crop.isPlayerCrops, crop.growingMaxTime));
        BuildigInfoCtrl chest = BuildingAt(HandMadeSave.ChestBlock)!;
        Assert.Equal("OreIron:40 Apple:3", StackNotation.Write(chest.myItemsContainer!.itemsList.Select(s => (s.id, s.count))));
        Assert.Equal(FeedItemFromType.FromAssembling, chest.myItemsContainer.itemsList[1].fromType);
        Assert.Equal(version > 11 ? (false, TipID.CraftTerminal, 33.5f) : (true, TipID.NewGame, 0f),
            (OptionsCtrl.showTips, TipsCtrl.currentTipID, TipsCtrl.timeToShow));
        Assert.True(chest.sprite!.enabled, "the chest is drawn once its chunk stands");
    }

    /// <summary>
    /// The second row saves -7 and -3: the robot comes back with 120, its full health, and the
    /// chest with 1. The last row goes over the top: 500 is cut to 120 for the robot and to 150 for
    /// the chest, while a size of 20, above the minimum of 14, stays as saved. A health of exactly
    /// 1 is valid for both and is kept.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 120, 1, 14)]
    [InlineData(-7, -3, 13, 120, 1, 14)]
    [InlineData(1, 1, 14, 1, 1, 14)]
    [InlineData(500, 500, 20, 120, 150, 20)]
    public void Health_below_1_loads_as_full_for_the_robot_and_as_1_for_a_building_and_a_small_inventory_grows_to_14(
        int playerHealth, short chestHealth, int inventorySize, int loadedPlayer, int loadedChest, int loadedSize)
    {
        var game = new SavedGame(_dataDir);
        File.WriteAllBytes(SavedGame.SavePath, HandMadeSave.SmallWorld(16, new()
        {
            playerHealth = playerHealth,
            chestHealth = chestHealth,
            inventorySize = inventorySize
        }).bytes);

        Assert.True(game.Continue(), game.debugText);

        Assert.Equal(loadedPlayer, PlayerCtrl.thisCtrl!.health);
        Assert.Equal(loadedChest, BuildingAt(HandMadeSave.ChestBlock)!.health);
        Assert.Equal(loadedSize, InventoryCtrl.thisCtrl!.currentInventorySizeInItems);
    }

    [Theory]
    [InlineData((short)40, (short)40)]
    [InlineData((short)0, (short)1)]
    [InlineData((short)-5, (short)1)]
    public void A_saved_enemy_comes_back_where_it_stood_under_its_spawner_and_a_health_below_1_loads_as_1(short saved, short loaded)
    {
        var game = new SavedGame(_dataDir);
        File.WriteAllBytes(SavedGame.SavePath, HandMadeSave.SmallWorld(16, new() { enemy = true, enemyHealth = saved }).bytes);

        Assert.True(game.Continue(), game.debugText);

        // Enemies are looked up by dimension and by their spawner's local position, so this key
        // finds those of the spawner at (20, 10), and Single fails on a lost or doubled one.
        EnemyCtrl enemy = Assert.Single(EnemiesCtrl.GetAllEnemiesOfSpawner(Vec2.zero, new Vec2(20f, 10f))!);
        Assert.Equal(new Vec2(30f, 20f), (Vec2)enemy.transform.position);
        Assert.Equal(loaded, enemy.health);
        Assert.Equal((Vec2.zero, new Vec2(20f, 10f)), (enemy.dimensionICreatedIn, enemy.mySpawnerLocalPos));
        game.Frames(2);
        Assert.True(enemy.isCanDoActions, "it stands in the chunk the robot is in");
        byte[] saved2 = SavedGame.Save();
        // The chunk's own spawners may have made enemies of their own by now, depending on how its build was spread.
        EnemyRecord record = Assert.Single(
            WorldSaveReader.Read(saved2, SavedSectionShapes.Build()).enemies.SelectMany(d => d.groups).SelectMany(g => g.enemies),
            e => e.mySpawnerLocalPos == new Vec2(20f, 10f));
        // The health is the loaded one, not the one in the hand-made file: a saved 0 came back as
        // 1 and is written as 1 from then on.
        Assert.Equal((new Vec2(20f, 10f), loaded), (record.mySpawnerLocalPos, record.health));
    }

    /// <summary>
    /// Reads the timer from the file, not from the running game, so it is the value at the moment
    /// of saving. Single throws unless the file holds exactly one timer.
    /// </summary>
    private static float SavedWorldTimer(byte[] file) =>
        WorldSaveReader.Read(file, SavedSectionShapes.Build()).spawnerTimers.Single().timeToRespawn;

    /// <summary>
    /// Puts every building kind on a free block of the chunk (its last variant; an underground entry and an end part
    /// apart), containers with stacks, a garbage container of the robot's, two player crops, a felled tree, a full
    /// inventory and quick slots, and the robot, tips and quests somewhere of their own. Returns the buildings.
    /// </summary>
    private static List<string> Furnish()
    {
        // Each block is taken from the queue once, so no two things share a place; Dequeue throws
        // when the chunk has too few free blocks for the kinds and crops.
        Queue<BlockCtrl> free = FreeBlocks();
        foreach (BuildingKind kind in BuildingKinds.All)
        {
            int variants = BuildingCtrl.thisCtrl!.GetBuildingTemplatesByItemID(kind.item)!.Length;
            if (kind.item == ItemID.UndergConveyorTier1)
            {
                Furnish(GeneratorCtrl.CreateBuildingAtHitByItemID(free.Dequeue(), kind.item, 2));
                Furnish(GeneratorCtrl.CreateBuildingAtHitByItemID(free.Dequeue(), kind.item, 6));
            }
            else
            {
                Furnish(GeneratorCtrl.CreateBuildingAtHitByItemID(free.Dequeue(), kind.item, variants - 1));
            }
        }
        // Has to follow the loop, because it looks up the pillar, the generator and the cleaner
        // among the placed buildings, and because Furnish gives an ingot only to machines with no
        // wire.
        WireUpAndLight();
        PlantCrop(free.Dequeue(), ObjectID.Crops_Tomato, stage: 0);
        PlantCrop(free.Dequeue(), ObjectID.Crops_BlueBerries, stage: 2);
        FellATree();

        InventoryCtrl inventory = InventoryCtrl.thisCtrl!;
        // Starts after the stacks already there and goes up to the inventory's size. Item and
        // count both depend on i, so a swapped or lost slot shows: i = 4 gives item number 12 with
        // a count of 281.
        for (int i = inventory.inventoryList.Count; i < inventory.currentInventorySizeInItems; i++)
            inventory.AddItemByItemIDWithDublies((ItemID)(i * 3), 1 + i * 70);
        for (int i = 0; i < inventory.quickSlots.Length; i++)
            inventory.quickSlots[i].SetParameters((ItemID)(60 + i), 999 - i);

        PlayerCtrl.healthMax = 150;
        PlayerCtrl.thisCtrl!.health = 37;
        GeneralCtrl.player!.transform.position = (Vec2)GeneratorCtrl.centerOfWorld + new Vec2(3.3f, -1.1f);
        GeneratorCtrl.firstBiomID = BiomID.Jungle;
        OptionsCtrl.showTips = false;
        TipsCtrl.currentTipID = TipID.Scaner;
        TipsCtrl.timeToShow = 42.25f;
        CraftingUICtrl.lastFinishedQuestID = TeleporterQuestID.Quest_2;
        TeleporterUICtrl.currentQuestID = TeleporterQuestID.Quest_3;
        return Buildings();
    }

    private static void Furnish(BuildigInfoCtrl building)
    {
        // Seven below full, so a building loaded with its template's health could not pass for a
        // restored one.
        building.health = (short)(building.maxHealth - 7);
        ContainerItemCtrl? container = building.myItemsContainer;
        if (container != null)
        {
            int ore = 1500, apples = 7;
            container.TryToAddItemByItemID(ItemID.OreIron, ref ore, true, FeedItemFromType.NOONE);
            container.TryToAddItemByItemID(ItemID.Apple, ref apples, true, FeedItemFromType.FromAssembling);
        }
        // A terminal in the middle of the first of two runs, holding what it took for both.
        CraftingTerminalCtrl? terminal = building.GetBehaviour<CraftingTerminalCtrl>();
        if (terminal != null)
        {
            var run = new CraftingRunRecord { time = 2.5f, craftingProgress = 0.3125f, countToCraft = 2, recipeItemID = ItemID.BioGeneratorTier1 };
            run.busyItems.AddRange([new(20, ItemID.OreIron), new(16, ItemID.Wires), new(2, ItemID.ElectricStolbTier1)]);
            terminal.LoadSection(new CraftingTerminalRecord { run = run });
        }
        // The teleporter in the middle of sending the third quest of a jungle start; no wire, so it waits.
        TeleporterCtrl? teleporter = building.GetBehaviour<TeleporterCtrl>();
        if (teleporter != null)
        {
            var sending = new TeleporterSendingRecord { sandingProgress = 0.375f, maxCount = 501f };
            sending.busyItems.AddRange([new(120, ItemID.OreIronClean), new(193, ItemID.OreGoldClean)]);
            teleporter.LoadSection(new TeleporterRecord { sending = sending });
        }
        // An assembler started on wires, in the middle of a batch whose copper it set aside; no wire, so it waits.
        AssemblingCtrl? assembler = building.GetBehaviour<AssemblingCtrl>();
        if (assembler != null)
        {
            var section = new AssemblerRecord { isCanStart = true, crafting = true, time = 0.5f, craftingProgress = 0.625f, countToCraft = 1, recipeItemID = ItemID.Wires };
            section.busyItems.Add(new(1, ItemID.OreCooper));
            assembler.LoadSection(section);
        }
        ConveyorCtrl? belt = building.GetBehaviour<ConveyorCtrl>();
        if (belt != null)
        {
            belt.AddItemWithoutChecking(ItemID.OreIron, 1f);
            belt.AddItemWithoutChecking(ItemID.Apple, 0.3125f);
        }
        UndergConveyorCtrl? underground = building.GetBehaviour<UndergConveyorCtrl>();
        if (underground != null)
        {
            underground.AddItemWithoutChecking(ItemID.OreCooper, 0.75f);
            underground.AddItemWithoutChecking(ItemID.Apple, 0.125f);
        }
        // A splitter with two filters and a tomato inside; a merger holding two items of three.
        SpliterCtrl? splitter = building.GetBehaviour<SpliterCtrl>();
        if (splitter != null)
        {
            // Its input is slot 1 (the last variant faces 3), which stays open.
            splitter.SetFilter(ItemID.OreIron, 0);
            splitter.SetFilter(ItemID.Apple, 2);
            splitter.TryToAddItem(BeltItems.Make(building.scene, ItemID.Tomato, building.transform.position));
        }
        MergerCtrl? merger = building.GetBehaviour<MergerCtrl>();
        if (merger != null)
        {
            merger.TryToAddItem(BeltItems.Make(building.scene, ItemID.OreIron, building.transform.position));
            // Steers the next item: without it the apple would not be sure to land in slot 2, and
            // slot 1 would not be sure to stay the empty one the test expects.
            merger.sectionToCheck = 2;
            merger.TryToAddItem(BeltItems.Make(building.scene, ItemID.Apple, building.transform.position));
        }
        GarbageCtrl? garbage = building.GetBehaviour<GarbageCtrl>();
        if (garbage != null)
        {
            garbage.isPlayerGarbage = true;
            garbage.isAutodestroyable = false;
        }
        // The forge lights its logs for the ore; the other machines hold an item half done without power.
        ProcessingMachineCtrl? machine = building.GetBehaviour<ProcessingMachineCtrl>();
        if (machine is ForgeCtrl forge)
        {
            forge.TryToAddItem(ItemID.OreGoldClean);
            forge.TryToAddItem(ItemID.WoodLogRes);
        }
        else if (machine != null && !machine.GetBehaviour<ElectricItemCtrl>()!.isAnyPointConnected)
        {
            // The condition above reads ElectricItemCtrl without a null check, so each machine but
            // the forge must have one. The ingot is put in directly, with time below checkTime, so
            // the work is under way but not done.
            machine.currentItemInProcess = new InventoryFeedItem(4, ItemID.CopperIngot, FeedItemFromType.NOONE);
            machine.time = 1.25f;
            machine.checkTime = 6.5f;
        }
        // Registered as the chunk registers the spawners it places, with a timer and an age of its own.
        EnemySpawnerCtrl? spawner = building.GetBehaviour<EnemySpawnerCtrl>();
        if (spawner != null)
        {
            spawner.dimensionCreatedIn = GeneratorCtrl.dimension;
            spawner.timeThatSpawnerExists = 1234.5f;
            // The timer belongs to the entry that registering returns, not to the spawner, so it
            // is set on that result.
            EnemiesCtrl.AddSpawnerInDimension(GeneratorCtrl.dimension, spawner).timeToRespawn = 12.25f;
        }
    }

    /// <summary>The pillar's wire ends go to the generator and the cleaner, and the generator burns a unit of logs.</summary>
    private static void WireUpAndLight()
    {
        ElectricItemCtrl pillar = Node(ItemID.ElectricStolbTier1), generator = Node(ItemID.BioGeneratorTier1), cleaner = Node(ItemID.CleanerTier1);
        // CheckConnection is given no target; the wire end joins what lies at its position, so it
        // must be moved there first.
        pillar.connectors[0].transform.position = generator.transform.position;
        pillar.connectors[0].CheckConnection(false);
        pillar.connectors[1].transform.position = cleaner.transform.position;
        pillar.connectors[1].CheckConnection(true);
        BioGeneratorCtrl burner = generator.GetBehaviour<BioGeneratorCtrl>()!;
        int logs = 20;
        burner.myContainer!.TryToAddItemByItemID(ItemID.WoodLogRes, ref logs, true, FeedItemFromType.NOONE);
        burner.time = 5.5f;
        burner.generateTime = 0.75f;
    }

    /// <summary>
    /// Goes by the item a building was made from, since the pillar, the generator and the cleaner
    /// share one node type. First throws when none of that kind has been placed.
    /// </summary>
    private static ElectricItemCtrl Node(ItemID kind)
    {
        var nodes = new List<ElectricItemCtrl>();
        ChunkCtrl.thisCtrl!.scene.FindAll(nodes);
        return nodes.First(n => n.GetBehaviour<BuildigInfoCtrl>()!.createdFromItemID == kind);
    }

    private static void PlantCrop(BlockCtrl block, ObjectID kind, int stage)
    {
        ChunkCtrl chunk = ChunkCtrl.thisCtrl!;
        SceneObject upper = chunk.AddUpperObject(block.transform.position, block.myIndex.x, block.myIndex.y, block, false)!;
        UpperObjectCtrl crop = upper.GetBehaviour<UpperObjectCtrl>()!;
        // The kind comes first because the sprite and the resources are worked out from it;
        // neither call is given the kind.
        crop.myObjectID = kind;
        crop.isPlayerCrops = true;
        crop.SetSpriteByObjectID(stage);
        crop.GenerateResourcesCount();
        crop.gidrationLevel = 0.5f;
        // Registers the block among those to be saved; a crop on an unregistered block would be
        // left out of the file.
        SaveLoadManager.CreateModifiedBlockIfNotExists(block.gameObject);
    }

    private static void FellATree()
    {
        var uppers = new List<UpperObjectCtrl>();
        ChunkCtrl.thisCtrl!.scene.FindAll(uppers);
        // One unit is taken, which is enough to make the tree differ from a freshly generated one.
        // It needs a block under it, as the block is what gets registered.
        UpperObjectCtrl tree = uppers.First(u => u.myGlobalType == GlobalObjectType.Tree && u.blockUnderME != null);
        tree.resourcesCount -= 1;
        SaveLoadManager.CreateModifiedBlockIfNotExists(tree.blockUnderME!);
    }

    /// <summary>Every other block of every other row of the chunk's usable area with nothing on it and no water.</summary>
    private static Queue<BlockCtrl> FreeBlocks()
    {
        ChunkCtrl chunk = ChunkCtrl.thisCtrl!;
        var free = new Queue<BlockCtrl>();
        // Steps of two leave a row and a column between buildings, so no belt or machine touches
        // its neighbour and passes items on. The margins of 8 rows and 5 columns keep off the
        // chunk's edges.
        for (int y = 8; y < chunk.chunkSizeInBlocks.y - 8; y += 2)
        {
            for (int x = 5; x < chunk.chunkSizeInBlocks.x - 5; x += 2)
            {
                BlockCtrl block = chunk.blocks[x, ChunkCtrl.BlockLayer, y]!.GetBehaviour<BlockCtrl>()!;
                if (block.objectOnMe == null && block.buildingOnMe == null && block.myBiom is not (BiomID.waterBlock or BiomID.waterColdedBlock))
                    free.Enqueue(block);
            }
        }
        return free;
    }

    /// <summary>"kind #variant at (x, y) health h" of every building standing on a registered block, in registry order.</summary>
    private static List<string> Buildings()
    {
        var found = new List<string>();
        // The order is part of the comparison: the second run has to hold the blocks in the same
        // order as the first.
        foreach (WorldSaveItem item in SaveLoadManager.worldDataToSaveList.Values)
        {
            SceneObject? on = item.blockGO.GetBehaviour<BlockCtrl>()!.buildingOnMe;
            BuildigInfoCtrl? b = on == null ? null : on.GetBehaviour<BuildigInfoCtrl>();
            if (b != null)
                found.Add($"{b.createdFromItemID} #{b.variantIndex} at {b.transform.position} health {b.health}");
        }
        return found;
    }

    /// <summary>
    /// Works only for registered blocks: BlockExists gives null elsewhere, and the next access
    /// throws.
    /// </summary>
    private static BlockCtrl Block((float x, float y) at) =>
        SaveLoadManager.BlockExists(new Vec3(at.x, at.y, 0f))!.blockGO.GetBehaviour<BlockCtrl>()!;

    private static UpperObjectCtrl? ObjectAt((float x, float y) at)
    {
        SceneObject? upper = Block(at).objectOnMe;
        return upper == null ? null : upper.GetBehaviour<UpperObjectCtrl>();
    }

    private static BuildigInfoCtrl? BuildingAt((float x, float y) at)
    {
        SceneObject? building = Block(at).buildingOnMe;
        return building == null ? null : building.GetBehaviour<BuildigInfoCtrl>();
    }

    private static string Slots() => StackNotation.Write(InventoryCtrl.thisCtrl!.quickSlots.Select(s => (s.myItemID, s.count)));

    private static string Stacks() => StackNotation.Write(InventoryCtrl.thisCtrl!.inventoryList.Select(s => (s.myItemID, s.count)));
}
