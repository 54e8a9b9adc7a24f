/*
 * Drives belt placement through simulated input in a small building world. One test drags the
 * pointer along a fixed path with the key or button held, the other taps the key with the pointer
 * at rest; both then read the placed buildings and the count left in the first quick slot. Path is
 * the shared route, and its entries are matched by index with the expected variants.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Logistics;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Buildings;

/// <summary>Holding the place key or the left button over the world and moving over blocks lays a line of belts.</summary>
public sealed class BeltLineLayingTests
{
    private static readonly Vec2 Start = new(-3.6f, -3.84f);

    // Two blocks south-west, then two north-west: the third block is where the line turns.
    private static readonly Vec2[] Path =
    {
        Start,
        Start + GhostVariants.BeltSteps[0],
        Start + GhostVariants.BeltSteps[0] * 2f,
        Start + GhostVariants.BeltSteps[0] * 2f + GhostVariants.BeltSteps[1],
        Start + GhostVariants.BeltSteps[0] * 2f + GhostVariants.BeltSteps[1] * 2f,
    };

    /// <summary>
    /// The string in each row lists the belt variants expected along Path, and the last number is
    /// what stays in the slot. With three belts the third stays straight, as no fourth makes it a
    /// corner; a chest on block 3 stops the line there with seven left.
    /// </summary>
    [Theory]
    [InlineData(10, -1, false, "0 0 8 1 1", 5)]
    [InlineData(10, -1, true, "0 0 8 1 1", 5)]
    [InlineData(3, -1, false, "0 0 0", 0)]
    [InlineData(10, 3, false, "0 0 0", 7)]
    public void A_dragged_line_follows_the_pointer_one_belt_per_block_turning_at_the_corner_until_items_or_room_run_out(
        int belts, int takenBlock, bool withButton, string laid, int left)
    {
        using var world = new BuildingWorld($"ConveyorBeltTier1:{belts}");
        if (takenBlock >= 0)
            world.Build(ItemID.ChestTier1, Path[takenBlock]);
        world.Select(0);
        // The pointer rests on the first block before the press, so that the line begins there.
        world.PointAt(Start);

        Hold(world, withButton, true);
        for (int i = 1; i < Path.Length; i++)
            world.PointAt(Path[i]);
        Hold(world, withButton, false);
        world.world.Frames(3);

        string[] variants = laid.Split(' ');
        for (int i = 0; i < Path.Length; i++)
        {
            BuildigInfoCtrl? building = world.BuildingOn(Path[i]);
            bool belt = building != null && building.createdFromItemID == ItemID.ConveyorBeltTier1;
            // Blocks beyond the listed variants must carry no belt; the chest in the way counts as
            // none.
            Assert.Equal(i < variants.Length, belt);
            if (!belt)
                continue;
            Assert.Equal(int.Parse(variants[i]), building!.variantIndex);
            ConnectorCtrl connector = building.GetBehaviourInChildren<ConnectorCtrl>(true)!;
            bool followed = i + 1 < variants.Length;
            // A belt with a successor must be connected to it. For the last belt the check stops
            // at followed, so no next block is looked up.
            Assert.Equal(followed, followed && connector.connectedTo == world.BuildingOn(Path[i + 1])!.gameObject);
        }
        Assert.Equal(left, world.inventory.quickSlots[0].count);
    }

    [Fact]
    public void Taps_of_the_place_key_with_the_pointer_at_rest_place_one_belt_each_on_the_next_ghost_of_the_line()
    {
        using var world = new BuildingWorld("ConveyorBeltTier1:10");
        world.Select(0);
        world.PointAt(Start);

        for (int i = 0; i < 3; i++)
            world.Tap(Key.Space);

        Assert.Equal(7, world.inventory.quickSlots[0].count);
        // Although the pointer never moved, the belts lie on three successive blocks, all
        // straight.
        for (int i = 0; i < 3; i++)
            Assert.Equal(0, world.BuildingOn(Path[i])!.variantIndex);
        Assert.True(world.BuildingOn(Path[3]) == null);
    }

    /// <summary>Presses or lets go in a frame of its own, so that the press or release is seen as one.</summary>
    private static void Hold(BuildingWorld world, bool withButton, bool down)
    {
        // The frame begins before the state changes and the scene steps after it, so the step
        // meets the change as new. The key or button then stays down until a call with down set to
        // false.
        world.world.input.BeginFrame();
        if (withButton)
            world.world.input.SetButton(0, down);
        else
            world.world.input.SetKey(Key.Space, down);
        world.scene.Step(Player.PlayerWorld.FrameTime);
    }
}
