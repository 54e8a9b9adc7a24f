/*
 * Checks that selecting a building calls ShowLine on its ISelectionLine part and that moving the
 * selection away calls HideLine, using a probe that only records the last call.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Player;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Player;

/// <summary>A building part that draws its own line while selected (as the unit spawner does to its robot).</summary>
public sealed class SelectionLineTests
{
    private sealed class LineProbe : Behaviour, ISelectionLine
    {
        public bool shown;

        public void ShowLine() => shown = true;

        public void HideLine() => shown = false;
    }

    [Fact]
    public void The_line_shows_while_its_building_is_selected_and_goes_when_a_touch_selects_something_else()
    {
        using var world = new SelectionWorld();
        world.Spawn(Vec2.zero);
        // The probe is added to the building's template, so it is found as a part of the building
        // like any other.
        BuildigInfoCtrl building = world.PlaceBuilding(ItemID.PlayersUnitsSpawner, new Vec2(1.8f, 0f), "", t => t.With<LineProbe>());
        UpperObjectCtrl stone = world.PlaceObject(ObjectID.GrasslandStone, new Vec2(-3.6f, 0f));
        LineProbe line = building.RequireBehaviour<LineProbe>();

        world.Select(building.transform.position);
        Assert.True(line.shown);

        // The stone is twice as far from the robot as the building, so the touch has to move the
        // selection, not nearness.
        world.PressAt(stone.transform.position);
        world.world.Seconds(0.5f);

        Assert.True(world.finder.closestGO == stone.gameObject);
        Assert.False(line.shown);
    }
}
