/*
 * Checks the indicator sprite that a consumer node carries: which picture it shows, when it blinks
 * or hides, and how refreshes are spread over frames. The tests never call a refresh themselves;
 * they run frames and watch the renderer's enabled flag, which the node changes on its own timer.
 * Wiring and generator output decide the status, and a static flag for the loaded world holds the
 * refreshes back.
 */
using Botworks.Game.Content.Art.Structures;
using Botworks.Game.Foundation;
using Botworks.Game.Persistence;
using Botworks.Game.Power;
using Botworks.Platform.Drawing;

namespace Botworks.Game.Tests.Power;

/// <summary>The status sprite over a node: OK for a while, NO_POWER and LOW_POWER blinking.</summary>
public sealed class ElectricStatusTests
{
    // Generator output against a 100 W cleaner; 0 means the cleaner has no wire at all.
    [Theory]
    [InlineData(0, ElectricStatusType.NO_POWER)]
    [InlineData(150, ElectricStatusType.LOW_POWER)]
    public void A_node_short_of_power_blinks_its_status_five_times_a_second(int generatorWatts, ElectricStatusType status)
    {
        using var power = new PowerWorld();
        ElectricItemCtrl cleaner = power.Node(ItemID.CleanerTier1, 1, needs: 100);
        // A working cleaner draws its own 100 W, so 150 W leaves a surplus of 50 W. That is above
        // zero but under its need, hence LOW_POWER.
        cleaner.isWorking = true;
        if (generatorWatts > 0)
            power.Wire(cleaner, power.Source(generatorWatts, 0));
        SpriteRenderer sprite = cleaner.electricIndicatorSprRend!;

        power.Seconds(0.5f);
        int changes = 0;
        bool was = sprite.enabled;
        for (int frame = 0; frame < 100; frame++)
        {
            power.Frames(1);
            // Counts both showing and hiding. One flip in ten frames makes 10 changes in 100
            // frames, and 9 leaves room for a slightly longer period.
            changes += sprite.enabled != was ? 1 : 0;
            was = sprite.enabled;
        }

        Assert.Equal(status, cleaner.electricStatusType);
        Assert.Same(StructureArt.electricIndicators[(int)status], sprite.sprite);
        Assert.InRange(changes, 9, 10);
    }

    [Fact]
    public void The_OK_sprite_shows_for_eight_seconds_and_then_hides()
    {
        using var power = new PowerWorld();
        ElectricItemCtrl cleaner = power.Node(ItemID.CleanerTier1, 1, needs: 100);
        power.Seconds(0.5f);
        // Wired only after half a second without power, so the status has to change to OK and the
        // eight seconds start from that change.
        power.Wire(cleaner, power.Source(1000, 0));

        power.Seconds(0.3f);
        SpriteRenderer sprite = cleaner.electricIndicatorSprRend!;
        Assert.Equal(ElectricStatusType.OK, cleaner.electricStatusType);
        Assert.Same(StructureArt.electricIndicators[(int)ElectricStatusType.OK], sprite.sprite);
        Assert.True(sprite.enabled);
        // OK began somewhere within the first 0.3 s, so it has now lasted 7.6 to 7.9 s; the next
        // half second brings it to between 8.1 and 8.4 s.
        power.Seconds(7.6f);
        Assert.True(sprite.enabled);
        power.Seconds(0.5f);
        Assert.False(sprite.enabled);
    }

    [Fact]
    public void Nodes_wait_for_the_world_to_load_and_generators_show_no_status()
    {
        using var power = new PowerWorld();
        // Cleared before the nodes exist, so none of their refreshes can run as in a loaded world.
        // The unwired cleaner would otherwise turn to NO_POWER; here it keeps its starting OK with
        // the sprite off.
        SaveLoadManager.isGameFullyLoaded = false;
        ElectricItemCtrl cleaner = power.Node(ItemID.CleanerTier1, 1);
        ElectricItemCtrl generator = power.Source(1000, 0);

        power.Seconds(0.5f);

        Assert.False(cleaner.electricIndicatorSprRend!.enabled);
        Assert.Equal(ElectricStatusType.OK, cleaner.electricStatusType);
        Assert.Null(generator.electricIndicatorSprRend);
    }

    [Fact]
    public void Nodes_placed_in_one_frame_refresh_in_different_frames_at_the_same_pace()
    {
        using var power = new PowerWorld();
        var nodes = new ElectricItemCtrl[4];
        for (int i = 0; i < nodes.Length; i++)
            nodes[i] = power.Node(ItemID.CleanerTier1, i + 1);
        // Without a wire each refresh flips the blinking sprite (the first one shows it and flips it back),
        // so from the second refresh on a flip marks a refresh.
        var flips = new List<int>[nodes.Length];
        var was = new bool[nodes.Length];
        for (int i = 0; i < nodes.Length; i++)
        {
            flips[i] = new List<int>();
            was[i] = nodes[i].electricIndicatorSprRend!.enabled;
        }

        for (int frame = 0; frame < 120; frame++)
        {
            power.Frames(1);
            for (int i = 0; i < nodes.Length; i++)
            {
                bool now = nodes[i].electricIndicatorSprRend!.enabled;
                if (now != was[i])
                    flips[i].Add(frame);
                was[i] = now;
            }
        }

        // The first node's gap between two flips is the measure for the other nodes too, so a node
        // with a different pace fails.
        int pace = flips[0][1] - flips[0][0];
        var firsts = new HashSet<int>();
        for (int i = 0; i < nodes.Length; i++)
        {
            // The first refresh leaves no visible flip, so the first one seen belongs to the
            // second refresh: up to one pace of waiting and one pace more.
            Assert.InRange(flips[i][0], 0, 2 * pace);
            firsts.Add(flips[i][0]);
            for (int j = 1; j < flips[i].Count; j++)
                Assert.Equal(pace, flips[i][j] - flips[i][j - 1]);
        }
        // Four nodes must start in at least three different frames, which lets one pair coincide.
        Assert.True(firsts.Count >= 3, $"first refreshes in frames {string.Join(", ", firsts)}");
    }
}
