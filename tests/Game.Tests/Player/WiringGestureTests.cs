/*
 * Plays the wiring gesture through simulated pointer input and checks the connections, group ids,
 * wire count and preview line it leaves. Ready puts the robot at the origin with the first quick
 * slot in hand; a test then places electric nodes and calls Press, Drag and Release in that order.
 * Press and Release each step exactly one frame around a button change, while Drag keeps the
 * button down and lets time pass. The same gesture joins two separate buildings, at the cost of
 * one wire, and parts two that are already joined.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Guidance;
using Botworks.Game.Player;
using Botworks.Game.Power;
using Botworks.Game.Tests.Power;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Player;

/// <summary>Drawing a wire by hand: press on an electric building with wires selected, drag, release on another.</summary>
public sealed class WiringGestureTests
{
    /// <summary>
    /// Positions handed to PowerWorld.Node, on either side of the robot at the origin.
    /// </summary>
    private const int Left = -2;
    private const int Right = 2;

    [Fact]
    public void Dragging_from_one_building_to_another_joins_them_for_one_wire()
    {
        using var power = Ready("Wires:10 _ _");
        ElectricItemCtrl pillar = power.Node(ItemID.ElectricStolbTier1, Left);
        ElectricItemCtrl drill = power.Node(ItemID.OreDrillTier1, Right);

        Press(power, pillar.transform.position);
        // Sampled between press and drag, because the line has to appear as soon as the source is
        // pressed.
        bool lineShown = power.selection.finder.wiresLine != null && power.selection.finder.wiresLine.enabled;
        Drag(power, drill.transform.position);
        Release(power);

        Assert.True(lineShown);
        Assert.True(pillar.isAlreadyConnectedTo(drill.gameObject));
        Assert.Equal(9, power.selection.Count(ItemID.Wires));
        Assert.True(power.selection.finder.audSrcBuzzWires!.isPlaying);
        Assert.Equal(pillar.MyGroupID, drill.MyGroupID);
        // Equal ids alone would prove nothing, since two unwired buildings share the id -1.
        Assert.NotEqual(-1, pillar.MyGroupID);
    }

    /// <summary>
    /// The first row expects the wiring tip to give way to the status tip; the second shows that
    /// joining a wire leaves an unrelated tip alone.
    /// </summary>
    [Theory]
    [InlineData(TipID.WiresConnection, TipID.ElectricIndicators)]
    [InlineData(TipID.ConveyorBelts, TipID.ConveyorBelts)]
    public void A_wire_joined_during_the_wiring_tip_brings_the_status_tip_two_seconds_later(TipID during, TipID after)
    {
        using var power = Ready("Wires:10 _ _");
        power.scene.Instantiate(new ObjectTemplate("Tips").With<TipsCtrl>(), Vec2.zero);
        // currentTipID is static, so the test sets it itself to put the wanted tip on show before
        // the gesture.
        TipsCtrl.currentTipID = during;
        ElectricItemCtrl pillar = power.Node(ItemID.ElectricStolbTier1, Left);
        ElectricItemCtrl drill = power.Node(ItemID.OreDrillTier1, Right);

        Press(power, pillar.transform.position);
        Drag(power, drill.transform.position);
        Release(power);
        // Taken straight after the release: the tip must not have changed yet. The 2.1 seconds
        // that follow reach just past the two-second delay.
        TipID soon = TipsCtrl.currentTipID;
        power.Seconds(2.1f);

        Assert.Equal(during, soon);
        Assert.Equal(after, TipsCtrl.currentTipID);
    }

    /// <summary>
    /// The drag runs from the pillar in both rows, while the existing wire was made from the pillar
    /// in one and from the drill in the other. Parting must work whichever side made it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Dragging_between_joined_buildings_removes_their_wire_and_keeps_the_wire_count(bool wiredFromSource)
    {
        using var power = Ready("Wires:10 _ _");
        ElectricItemCtrl pillar = power.Node(ItemID.ElectricStolbTier1, Left);
        ElectricItemCtrl drill = power.Node(ItemID.OreDrillTier1, Right);
        if (wiredFromSource)
            power.Wire(pillar, drill);
        else
            power.Wire(drill, pillar);

        Press(power, pillar.transform.position);
        Drag(power, drill.transform.position);
        Release(power);

        Assert.False(pillar.isAlreadyConnectedTo(drill.gameObject));
        Assert.False(drill.isAlreadyConnectedTo(pillar.gameObject));
        Assert.Equal(10, power.selection.Count(ItemID.Wires));
        // With their only wire gone, both buildings fall back to -1, the id of a building in no
        // group.
        Assert.Equal(-1, pillar.MyGroupID);
        Assert.Equal(-1, drill.MyGroupID);
    }

    [Fact]
    public void A_source_without_a_free_end_draws_no_line_but_still_parts_a_wire()
    {
        using var power = Ready("Wires:10 _ _");
        ElectricItemCtrl cleaner = power.Node(ItemID.CleanerTier1, Left);
        ElectricItemCtrl pillar = power.Node(ItemID.ElectricStolbTier1, Right);
        power.Wire(cleaner, pillar);
        // The second wire takes the cleaner's last free end, which is what keeps the press from
        // borrowing a line.
        power.Wire(cleaner, power.Node(ItemID.ElectricStolbTier1, -6));

        Press(power, cleaner.transform.position);
        // wiresLine stays null when no connector could lend its line. The drag still has the
        // cleaner as its source, so it can part the wire to the pillar.
        bool lineBorrowed = power.selection.finder.wiresLine != null;
        Drag(power, pillar.transform.position);
        Release(power);

        Assert.False(lineBorrowed);
        Assert.False(cleaner.isAlreadyConnectedTo(pillar.gameObject));
        Assert.Equal(10, power.selection.Count(ItemID.Wires));
    }

    [Theory]
    [InlineData("source")]
    [InlineData("ground")]
    public void Releasing_on_the_source_or_on_empty_ground_changes_nothing(string releaseOn)
    {
        using var power = Ready("Wires:10 _ _");
        ElectricItemCtrl pillar = power.Node(ItemID.ElectricStolbTier1, Left);
        ElectricItemCtrl drill = power.Node(ItemID.OreDrillTier1, Right);

        Press(power, pillar.transform.position);
        // The pointer jumps straight to the empty spot above the robot and never rests on the
        // drill, so no second building is remembered.
        Drag(power, releaseOn == "source" ? pillar.transform.position : new Vec2(0f, 3.84f));
        Release(power);

        Assert.Null(pillar.GetConnectTo(drill));
        // Equal numbers mean that every connector of the pillar is still free.
        Assert.Equal(pillar.connectors.Length, pillar.connectors.Count(c => !c.isConnected));
        Assert.Equal(10, power.selection.Count(ItemID.Wires));
        Assert.False(pillar.connectors[0].line!.enabled);
    }

    [Fact]
    public void Releasing_on_empty_ground_joins_the_last_building_the_finger_passed()
    {
        using var power = Ready("Wires:10 _ _");
        ElectricItemCtrl pillar = power.Node(ItemID.ElectricStolbTier1, Left);
        ElectricItemCtrl drill = power.Node(ItemID.OreDrillTier1, Right);

        Press(power, pillar.transform.position);
        Drag(power, drill.transform.position);
        // The finger has rested on the drill before moving off, so the drill remains the drag's
        // target although the release happens over bare ground.
        Drag(power, new Vec2(0f, 3.84f));
        Release(power);

        Assert.True(pillar.isAlreadyConnectedTo(drill.gameObject));
        Assert.Equal(9, power.selection.Count(ItemID.Wires));
    }

    [Fact]
    public void Pressing_with_anything_but_wires_starts_no_drag()
    {
        // Ready takes the first quick slot in hand, so here the robot holds iron ore when it
        // presses.
        using var power = Ready("OreIron:10 _ _");
        ElectricItemCtrl pillar = power.Node(ItemID.ElectricStolbTier1, Left);

        Press(power, pillar.transform.position);

        Assert.False(power.selection.finder.isDragWires);
        Assert.True(power.selection.finder.currentElectricItem == null);
    }

    [Fact]
    public void Walking_farther_than_nine_from_the_source_drops_the_drag_and_its_line()
    {
        using var power = Ready("Wires:10 _ _");
        ElectricItemCtrl pillar = power.Node(ItemID.ElectricStolbTier1, Left);
        Press(power, pillar.transform.position);
        power.Frames(2);
        var marker = power.world.player.radiusViewer!;
        // Evaluated while the drag is alive, because dropping the drag hides the marker.
        bool markerAtSource = marker.activeSelf && marker.transform.position == pillar.transform.position;

        power.world.Hold(Key.D);
        // Walks until 0.2 beyond the wire range. The loop ends only by distance, so the way to the
        // right must stay clear.
        while (Vec2.Distance(power.world.playerPosition, pillar.transform.position) <= WiringGesture.WireRange + 0.2f)
            power.Frames(1);
        power.world.Release();
        power.Frames(2);

        Assert.True(markerAtSource);
        Assert.True(power.selection.finder.currentElectricItem == null);
        Assert.False(marker.activeSelf);
        Assert.False(pillar.connectors[0].line!.enabled);
        // The button was still down when the drag was dropped; letting go now must not join
        // anything or use up a wire.
        Release(power);
        Assert.Equal(10, power.selection.Count(ItemID.Wires));
    }

    /// <summary>The robot standing at the origin with the first quick slot selected, the camera settled on it.</summary>
    private static PowerWorld Ready(string quickSlots)
    {
        var power = new PowerWorld(quickSlots);
        power.selection.Spawn(Vec2.zero);
        power.world.inventory.SelectOrDeselectQuickSlot(power.world.inventory.quickSlots[0]);
        // Touches are converted from world to screen through the camera, so it must have come to
        // rest before the first press.
        power.Seconds(1f);
        return power;
    }

    private static void Press(PowerWorld power, Vec2 at)
    {
        // The input frame is begun before the button changes and the scene is stepped directly, so
        // the button goes down within the very frame that the scene processes.
        power.world.input.BeginFrame();
        power.selection.TouchAt(at);
        power.scene.Step(PlayerWorld.FrameTime);
    }

    /// <summary>The finger moves and rests there long enough for the selection to follow it.</summary>
    private static void Drag(PowerWorld power, Vec2 to)
    {
        power.selection.TouchAt(to);
        power.Seconds(0.4f);
    }

    /// <summary>
    /// Leaves the pointer where the last touch put it, so the gesture ends at the last dragged
    /// position.
    /// </summary>
    private static void Release(PowerWorld power)
    {
        power.world.input.BeginFrame();
        power.world.input.SetButton(0, false);
        power.scene.Step(PlayerWorld.FrameTime);
    }
}
