/*
 * Checks what the robot's walking direction and the ground under it decide: animation state,
 * sprite flip, finder offset and jets. The tests hold keys in a PlayerWorld, run some frames and
 * read the result from PlayerCtrl. Some then release the keys and run more frames, because the
 * last direction must outlast the walk.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Player;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Player;

/// <summary>Animation state, flip and the finder area, which all follow the way the robot walks.</summary>
public sealed class PlayerFacingTests
{
    /// <summary>
    /// Only W gives an up state; D or A alone walks in the down one. Over waterBlock flying
    /// replaces standing as well as walking, so "W D" is still FlyingUp after the stop, while
    /// waterColdedBlock counts as ground to walk on.
    /// </summary>
    [Theory]
    [InlineData("D", BiomID.Grassland, false, PlayerAnimationStates.WalkDown, true)]
    [InlineData("A", BiomID.Grassland, false, PlayerAnimationStates.WalkDown, false)]
    [InlineData("W", BiomID.Grassland, false, PlayerAnimationStates.WalkUp, false)]
    [InlineData("W D", BiomID.Grassland, true, PlayerAnimationStates.IdleUp, true)]
    [InlineData("S", BiomID.Grassland, true, PlayerAnimationStates.IdleDown, false)]
    [InlineData("S", BiomID.waterBlock, false, PlayerAnimationStates.FlyingDown, false)]
    [InlineData("W D", BiomID.waterBlock, true, PlayerAnimationStates.FlyingUp, true)]
    [InlineData("W", BiomID.waterColdedBlock, false, PlayerAnimationStates.WalkUp, false)]
    public void The_state_follows_the_last_direction_and_the_ground_and_the_sprite_faces_right_only_after_moving_right(
        string keys, BiomID ground, bool thenStop, string state, bool flipped)
    {
        using var world = new PlayerWorld(ground);
        PlayerCtrl player = world.Spawn(Vec2.zero);

        // A row names its keys as in the enum, parted by spaces: "W D" becomes Key.W and Key.D
        // held together.
        world.Hold(keys.Split(' ').Select(Enum.Parse<Key>).ToArray());
        world.Frames(10);
        if (thenStop)
        {
            world.Release();
            world.Frames(10);
        }

        Assert.Equal(state, player.anim.currentState);
        Assert.Equal(flipped, player.spRnd.flipX);
    }

    [Fact]
    public void The_jets_burn_over_water_only()
    {
        using var world = new PlayerWorld();
        world.Paint(BiomID.waterBlock, 2f);
        PlayerCtrl player = world.Spawn(Vec2.zero);
        Assert.False(player.flyingFX!.isPlaying);

        world.Hold(Key.D);
        // At a walk of about 3.2 units a second this covers roughly 4.8 units, enough to get onto
        // the water; the same time with A brings the robot off it again.
        world.Seconds(1.5f);
        Assert.True(player.flyingFX.isPlaying);

        world.Hold(Key.A);
        world.Seconds(1.5f);
        Assert.False(player.flyingFX.isPlaying);
    }

    [Fact]
    public void The_finder_reaches_two_units_the_way_the_robot_went_up_or_down_and_walking_sideways_leaves_it()
    {
        using var world = new PlayerWorld();
        PlayerCtrl player = world.Spawn(Vec2.zero);

        world.Hold(Key.S);
        world.Frames(5);
        Assert.Equal(new Vec2(0f, -2f), player.finderCollider!.offset);

        world.Hold(Key.D);
        world.Frames(5);
        Assert.Equal(new Vec2(0f, -2f), player.finderCollider.offset);

        world.Hold(Key.W, Key.A);
        world.Frames(5);
        world.Release();
        world.Frames(5);
        // Together with up or down a sideways key does count: W and A give -2 on x and 2 on y, and
        // the offset stays after the release.
        Assert.Equal(new Vec2(-2f, 2f), player.finderCollider.offset);
    }
}
