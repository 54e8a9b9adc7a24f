/*
 * Drives gathering frame by frame and compares what leaves the world object with what reaches the
 * inventory. The tests place a tree, stone or bush beside the robot, select it and hold G for its
 * main resource or C for its fruit. Counts are then read from both sides, along with the gathering
 * sound, the buttons and the full-inventory note. The expected numbers depend on the step times,
 * 0.25 s for the tool and 0.8 s for fruit, so changing a hold time changes the counts.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Persistence;
using Botworks.Game.Player;
using Botworks.Game.World;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Player;

/// <summary>Gathering with the tool and sub-resource buttons (G and C on a desktop): when it works, what it gives, when it refuses.</summary>
public sealed class SelectionGatheringTests
{
    private static readonly Vec2 NextToRobot = new(1.8f, 0f);
    /// <summary>
    /// Taken from the game's own mapping, so the counts follow whatever item a grassland tree is
    /// set to give.
    /// </summary>
    private static readonly ItemID Wood = InventoryCtrl.getGatheringItemID_FromObjectID(ObjectID.GrasslandTree);

    [Fact]
    public void The_tool_works_only_while_the_robot_stands_and_the_sound_stops_when_it_walks()
    {
        using var world = new SelectionWorld();
        world.Spawn(Vec2.zero);
        UpperObjectCtrl tree = world.PlaceObject(ObjectID.GrasslandTree, NextToRobot, resources: 20);
        world.Select(tree.transform.position);

        // W makes the robot walk while the tool is held, and walking alone must keep the wood at
        // 0.
        world.world.Hold(Key.G, Key.W);
        world.world.Seconds(1f);
        Assert.Equal(0, world.Count(Wood));
        Assert.False(world.gatheringSoundPlays);

        world.world.Release();
        // The robot has moved by now, so the tree is selected anew before the standing case.
        world.Select(tree.transform.position);
        world.world.Hold(Key.G);
        // A step each 0.25 s of holding, counted from the first frame: four in 1.2 s.
        world.world.Seconds(1.2f);
        Assert.Equal(4, world.Count(Wood));
        Assert.Equal(16, tree.resourcesCount);
        Assert.True(world.gatheringSoundPlays);
        // Once wood has been taken, the save manager must know the block under the tree.
        Assert.NotNull(SaveLoadManager.BlockExists(tree.blockUnderME!));

        // The tool key stays down here, so it is the walking that has to silence the sound, and
        // within three frames.
        world.world.Hold(Key.G, Key.S);
        world.world.Frames(3);
        Assert.False(world.gatheringSoundPlays);
    }

    [Fact]
    public void A_tree_without_resources_gives_nothing_starts_no_sound_and_loses_its_tool_button()
    {
        using var world = new SelectionWorld();
        world.Spawn(Vec2.zero);
        UpperObjectCtrl tree = world.PlaceObject(ObjectID.GrasslandTree, NextToRobot, resources: 5);
        world.Select(tree.transform.position);
        Assert.True(world.toolButton.activeSelf);

        // Emptied only after the selection, so the button was already showing and has to be
        // withdrawn.
        tree.resourcesCount = 0;
        world.world.Hold(Key.G);
        world.world.Seconds(1f);

        Assert.Equal(0, world.Count(Wood));
        Assert.Equal(0, tree.resourcesCount);
        Assert.False(world.gatheringSoundPlays);
        Assert.False(world.toolButton.activeSelf);
    }

    [Fact]
    public void The_last_resource_removes_the_object_and_the_selection()
    {
        using var world = new SelectionWorld();
        world.Spawn(Vec2.zero);
        UpperObjectCtrl stone = world.PlaceObject(ObjectID.GrasslandStone, NextToRobot, resources: 2);
        world.Select(stone.transform.position);

        // Two resources need two steps of 0.25 s; the rest of the second shows that nothing more
        // is given once the stone is gone.
        world.world.Hold(Key.G);
        world.world.Seconds(1f);

        Assert.Equal(2, world.Count(InventoryCtrl.getGatheringItemID_FromObjectID(ObjectID.GrasslandStone)));
        Assert.True(stone == null);
        Assert.True(world.finder.closestGO == null);
        Assert.False(world.toolButton.activeSelf);
    }

    [Theory]
    [InlineData(ObjectID.GrasslandBushes, true)]
    [InlineData(ObjectID.Crops_BushesJungle, true)]
    [InlineData(ObjectID.GrasslandTree, false)]
    public void Bushes_give_one_or_two_leaves_in_about_two_steps_of_five(ObjectID kind, bool givesLeaves)
    {
        const int steps = 120;
        using var world = new SelectionWorld();
        // A fixed seed makes the random leaves repeat from run to run, so the range check below
        // cannot fail by chance.
        RandomSource.Shared.Reseed(12345);
        world.Spawn(Vec2.zero);
        UpperObjectCtrl bush = world.PlaceObject(kind, NextToRobot, resources: 1000);
        world.Select(bush.transform.position);

        world.world.Hold(Key.G);
        // Runs until 120 resources are spent; the frame limit turns a stalled gathering into a
        // failed assertion instead of an endless loop.
        for (int frame = 0; frame < 10_000 && 1000 - bush.resourcesCount < steps; frame++)
            world.world.Frames(1);
        Assert.Equal(1000 - steps, bush.resourcesCount);

        // The cast keeps the fraction. About 72 leaves are expected from 120 steps, and the range
        // accepts 48 to 96.
        float leavesPerStep = world.Count(ItemID.Leaves) / (float)steps;
        // Two steps in five, each one or two leaves: 0.6 per step on average.
        if (givesLeaves)
            Assert.InRange(leavesPerStep, 0.4f, 0.8f);
        else
            Assert.Equal(0f, leavesPerStep);
    }

    [Fact]
    public void Fruit_is_picked_with_the_sub_resource_button_every_0_8_seconds()
    {
        using var world = new SelectionWorld();
        world.Spawn(Vec2.zero);
        UpperObjectCtrl appleTree = world.PlaceObject(ObjectID.AppleTree, NextToRobot, resources: 30, collectable: 50);
        world.Select(appleTree.transform.position);

        world.world.Hold(Key.C);
        // 1.8 s has room for two picks 0.8 s apart but not a third, so the stock goes from 50 to
        // 48 while the wood stays at 30.
        world.world.Seconds(1.8f);

        Assert.Equal(2, world.Count(ItemID.Apple));
        Assert.Equal(48, appleTree.collectableResourcesCount);
        Assert.Equal(30, appleTree.resourcesCount);
    }

    [Fact]
    public void A_full_inventory_shows_one_note_that_fades_out_and_goes()
    {
        using var world = new SelectionWorld(quickSlots: "StoneRes:1000");
        // With no inventory stacks and the quick slot full of stone, wood has nowhere to go.
        world.inventory.currentInventorySizeInItems = 0;
        world.Spawn(Vec2.zero);
        UpperObjectCtrl tree = world.PlaceObject(ObjectID.GrasslandTree, NextToRobot, resources: 20);
        world.Select(tree.transform.position);

        world.world.Hold(Key.G);
        world.world.Seconds(1f);
        SceneObject? note = UpperFinderCollectorCtrl.fullScreenNoteExists;
        var notes = new List<textNoteDestroyByTime>();
        GeneralCtrl._fullScreenNoteContainer!.GetBehavioursInChildren(notes);
        // Several steps are refused during the hold, yet they must share one note.
        Assert.Single(notes);
        UiText text = note!.GetBehaviour<UiText>()!;
        Assert.Equal("NOTENOUGHSPACEINVENTORY", text.text);
        Assert.InRange(text.color.a, 0.5f, 0.8f);
        Assert.Equal(20, tree.resourcesCount);

        world.world.Release();
        world.world.Seconds(3.1f);
        // The same note was captured above, so this shows that it was destroyed, not replaced.
        Assert.True(note == null);
    }
}
