/*
 * Checks how holding G takes apart the selected building, and when that is refused. Each test
 * builds a SelectionWorld, spawns the robot at the origin, puts a building beside it, selects it,
 * holds the key and lets simulated time run. The outcome is read from the building's reference,
 * the inventory counts and the building's remaining hits. Placing and selecting have to come
 * before the key is held, because the tool acts on the selection.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Foundation;
using Botworks.Game.Player;
using Botworks.Game.World;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Player;

/// <summary>Taking a building apart with the tool: two hits half a second apart, and room for all it gives back.</summary>
public sealed class SelectionDismantlingTests
{
    private static readonly Vec2 NextToRobot = new(1.8f, 0f);

    // Free room = inventory size − stacks + empty quick slots; it must hold the chest and each stack inside it.
    [Theory]
    [InlineData(8, 8, "_", "", true)]
    [InlineData(8, 8, "_", "Apple:3", false)]
    [InlineData(8, 6, "StoneRes:5", "Apple:3", true)]
    [InlineData(8, 7, "StoneRes:5", "Apple:3", false)]
    [InlineData(8, 5, "_", "Apple:3 Orange:2 Cocos:1", true)]
    [InlineData(8, 6, "_", "Apple:3 Orange:2 Cocos:1", false)]
    public void A_building_comes_apart_only_with_a_free_stack_for_it_and_for_every_stack_inside(
        int inventorySize, int stacksHeld, string quickSlot, string contents, bool dismantled)
    {
        // In the third row the quick slot is taken, so 8 − 6 + 0 = 2 stacks are free, just enough
        // for the chest and its apples; with 7 held only 1 is free and the chest stays.
        using var world = new SelectionWorld(quickSlots: quickSlot);
        world.inventory.currentInventorySizeInItems = inventorySize;
        for (int i = 0; i < stacksHeld; i++)
            world.inventory.AddItemByItemIDWithDublies(ItemID.WoodLogRes, 1000);
        world.Spawn(Vec2.zero);
        BuildigInfoCtrl chest = world.PlaceBuilding(ItemID.ChestTier1, NextToRobot, contents);
        world.Select(NextToRobot);

        // Two hits half a second apart fit well inside 1.5 s, so a chest still standing was
        // refused and not merely unfinished.
        world.world.Hold(Key.G);
        world.world.Seconds(1.5f);

        // The local still holds its reference, so this comparison with null is true because the
        // object was destroyed.
        Assert.Equal(dismantled, chest == null);
        Assert.Equal(dismantled ? 1 : 0, world.Count(ItemID.ChestTier1));
        foreach ((ItemID id, int count) in Items.StackNotation.Parse(contents))
            Assert.Equal(dismantled ? count : 0, world.Count(id));
        Assert.Equal(!dismantled, UpperFinderCollectorCtrl.fullScreenNoteExists != null);
        // A refusal must not use up hits: the counter still reads 2 after the whole hold.
        if (!dismantled)
            Assert.Equal(2, chest!.hitsToRemoveForBuildingMode);
    }

    [Fact]
    public void Dismantling_frees_the_block_the_path_grid_and_the_selection()
    {
        using var world = new SelectionWorld();
        world.Spawn(Vec2.zero);
        BuildigInfoCtrl chest = world.PlaceBuilding(ItemID.ChestTier1, NextToRobot, "Apple:3");
        BlockCtrl block = world.world.BlockAt(NextToRobot);
        // The block is closed by hand before the grid is recalculated, so node 3 starts unwalkable
        // and its later opening can be put down to the dismantling.
        block.isWalkable = false;
        GeneratorCtrl.worldGrid = new Grid(8, 4, new bool[8, 4]);
        world.world.chunk.RecalculatePathfindingGrid();
        // Nodes 2..4 of the bottom row, 1.28 to 2.56 along, lie on the chest's block.
        Node underChest = GeneratorCtrl.worldGrid.nodes[3, 0];
        Assert.False(underChest.walkable);
        world.Select(NextToRobot);

        world.world.Hold(Key.G);
        // After 0.7 s only the first hit has landed, taking the counter from 2 to 1; the second
        // falls within the next 0.6 s.
        world.world.Seconds(0.7f);
        Assert.Equal(1, chest.hitsToRemoveForBuildingMode);
        world.world.Seconds(0.6f);

        Assert.True(chest == null);
        Assert.True(block.isWalkable);
        Assert.True(underChest.walkable);
        Assert.True(block.buildingOnMe == null);
        Assert.True(world.finder.closestGO == null);
    }

    [Fact]
    public void A_damaged_building_gives_back_only_its_contents()
    {
        using var world = new SelectionWorld();
        world.Spawn(Vec2.zero);
        BuildigInfoCtrl chest = world.PlaceBuilding(ItemID.ChestTier1, NextToRobot, "Apple:3");
        chest.health = 40;
        world.Select(NextToRobot);

        world.world.Hold(Key.G);
        world.world.Seconds(1.5f);

        Assert.True(chest == null);
        // Damage costs the player the chest itself, while the three apples inside are still handed
        // over.
        Assert.Equal(0, world.Count(ItemID.ChestTier1));
        Assert.Equal(3, world.Count(ItemID.Apple));
    }

    [Fact]
    public void An_enemy_building_cannot_be_taken_apart()
    {
        using var world = new SelectionWorld();
        world.Spawn(Vec2.zero);
        BuildigInfoCtrl spawner = world.PlaceBuilding(ItemID.EnemySpawnerL1, NextToRobot);
        spawner.isEnemiesBuilding = true;
        world.Select(NextToRobot);

        world.world.Hold(Key.G);
        world.world.Seconds(1.5f);

        Assert.True(spawner != null);
        // An enemy building takes no hit at all, so the counter keeps its starting 2.
        Assert.Equal(2, spawner.hitsToRemoveForBuildingMode);
        Assert.False(world.gatheringSoundPlays);
    }
}
