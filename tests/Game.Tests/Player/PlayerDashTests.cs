/*
 * Drives the robot's dash through simulated frames and checks when it starts, what ends it and how
 * its button recharges. A dash is asked for by calling the button's handler or by holding Left
 * Shift, and is then followed through player.isJooh. Tests that expect one hold D for five frames
 * first, so that the robot is already walking. StepsUntilTheDashEnds measures a dash in frames,
 * which PlayerWorld.FrameTime turns into seconds.
 */
using Botworks.Game.Player;
using Botworks.Platform.Curves;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Player;

/// <summary>The dash's two limits, the button's recharge, and the dash that a standing robot cannot make.</summary>
public sealed class PlayerDashTests
{
    [Fact]
    public void A_dash_ends_as_soon_as_the_robot_is_more_than_four_units_from_where_it_began()
    {
        using var world = new PlayerWorld();
        PlayerCtrl player = world.Spawn(Vec2.zero);
        world.Hold(Key.D);
        world.Frames(5);

        world.dashButton.OnPlayerWjoohBtn();
        Vec2 start = player.wjoohStartPos;
        int steps = StepsUntilTheDashEnds(world, player);

        float travelled = Vec2.Distance(start, world.playerPosition);
        // The limit is noticed on the first step beyond 4 units, so the robot may overshoot by
        // part of a step; the upper bound leaves room for that.
        Assert.InRange(travelled, 4f, 4.6f);
        // Far sooner than the time limit: the push did the travelling, not the walk.
        Assert.InRange(steps * PlayerWorld.FrameTime, 0.1f, 0.8f);
        Assert.Equal(0f, player.joohTime);
    }

    [Fact]
    public void A_dash_that_stays_within_four_units_ends_after_1_2_seconds_keeping_one_step_of_time()
    {
        using var world = new PlayerWorld();
        PlayerCtrl player = world.Spawn(Vec2.zero);
        // A curve of constant zero takes away the push, so the distance limit is not reached and
        // time has to end the dash.
        world.dashButton.wjoohCurve = AnimationCurve.Constant(0f);
        world.Hold(Key.D);
        world.Frames(5);

        world.dashButton.OnPlayerWjoohBtn();
        int steps = StepsUntilTheDashEnds(world, player);

        // Walking alone covers 3.84 units in 1.2 s.
        Assert.InRange(steps * PlayerWorld.FrameTime, 1.2f, 1.25f);
        Assert.Equal(PlayerWorld.FrameTime, player.joohTime, 5);
    }

    [Fact]
    public void A_standing_robot_cannot_dash_and_the_button_stays_ready()
    {
        using var world = new PlayerWorld();
        PlayerCtrl player = world.Spawn(Vec2.zero);
        world.Frames(5);

        world.dashButton.OnPlayerWjoohBtn();
        world.Hold(Key.LeftShift);
        world.Frames(1);

        Assert.False(player.isJooh);
        Assert.True(world.dashButton.btn.interactable);
        // Still 0, so the refused dash did not start the recharge.
        Assert.Equal(0f, world.dashButton.time);
    }

    [Fact]
    public void Left_Shift_dashes_and_the_button_fills_up_again_over_two_seconds()
    {
        using var world = new PlayerWorld();
        PlayerCtrl player = world.Spawn(Vec2.zero);
        PlayerWjoohCtrl button = world.dashButton;
        world.Hold(Key.D);
        world.Frames(5);

        world.Hold(Key.D, Key.LeftShift);
        world.Frames(1);
        Assert.True(player.isJooh);
        Assert.False(button.btn.interactable);

        // Lets go of Shift while walking on, so that holding it later counts as a new press.
        world.Hold(Key.D);
        world.Seconds(1f);
        Assert.False(button.btn.interactable);
        // One of the two seconds has passed, 1 / 2 = 0.5; comparing to one decimal allows for the
        // extra frame.
        Assert.Equal(0.5f, button.img!.fillAmount, 1);
        Assert.False(player.isJooh);

        // A press before the recharge is over does nothing.
        world.Hold(Key.D, Key.LeftShift);
        world.Frames(1);
        Assert.False(player.isJooh);

        world.Hold(Key.D);
        world.Seconds(1.05f);
        Assert.True(button.btn.interactable);
        // A full button also shows that the early press did not restart the recharge: counted from
        // that press, about 1.05 s would fill only half.
        Assert.Equal(1f, button.img.fillAmount);
    }

    /// <summary>
    /// Returns 0 when no dash is running, which the callers' lower bounds reject. The cap of 200
    /// keeps a dash that does not end from hanging the test.
    /// </summary>
    private static int StepsUntilTheDashEnds(PlayerWorld world, PlayerCtrl player)
    {
        int steps = 0;
        while (player.isJooh && steps < 200)
        {
            world.Frames(1);
            steps++;
        }
        return steps;
    }
}
