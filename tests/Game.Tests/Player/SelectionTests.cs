/*
 * Drives the robot through a simulated world and checks which object the finder holds in
 * closestGO, how that object is tinted, and which container and crafting terminal the static
 * InventoryCtrl fields refer to. Each test builds its own SelectionWorld, spawns the robot, places
 * things on blocks and moves time on with Frames or Seconds. A selection comes about in one of
 * three ways: walking with a key held, pressing the pointer over a world point, or Select, which
 * calls the finder directly and then runs a quarter of a second so that dependent state can
 * follow.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Content.Scene;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Player;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Player;

/// <summary>What the robot selects while walking and by touch, the highlight and the container offered to the inventory screen.</summary>
public sealed class SelectionTests
{
    // One row up and half a column over: beside the robot's path, inside its finder area, out of its way.
    private static readonly Vec2 BesidePath = new(2.7f, 0.64f);

    /// <summary>
    /// The chest stands beside the way at x 2.7. Losing the selection must restore the sprite's
    /// colour, yet InventoryCtrl.containerCtrl has to go on referring to the chest's container.
    /// </summary>
    [Fact]
    public void Walking_past_a_chest_selects_it_and_walking_on_forgets_it_but_keeps_its_container_bound()
    {
        using var world = new SelectionWorld();
        world.Spawn(Vec2.zero);
        // PlaceBuilding adds a container only when stacks are given, so the logs are what make the
        // later container check meaningful.
        BuildigInfoCtrl chest = world.PlaceBuilding(ItemID.ChestTier1, BesidePath, "WoodLogRes:5");
        SpriteRenderer chestSprite = chest.GetBehaviour<SpriteRenderer>()!;
        world.world.Hold(Key.D);

        bool selectedOnTheWay = false;
        // Stops at the first frame where the chest has been selected and the finder is empty
        // again. The limit of 400 frames lets a selection that never comes or never goes end in
        // the assertions below.
        for (int frame = 0; frame < 400 && !(selectedOnTheWay && world.finder.closestGO == null); frame++)
        {
            world.world.Frames(1);
            // Latches: once the chest has been seen as the closest object the flag stays true,
            // although closestGO changes later.
            selectedOnTheWay |= world.finder.closestGO == chest.gameObject;
        }
        world.world.Release();
        world.world.Seconds(0.5f);

        Assert.True(selectedOnTheWay);
        Assert.True(world.finder.closestGO == null);
        Assert.Equal(Rgba.white, chestSprite.color);
        Assert.Same(chest.myItemsContainer, InventoryCtrl.containerCtrl);
        // Being beyond x 3.7 shows that the robot really went past the chest and did not lose the
        // selection by stopping short.
        Assert.True(world.world.playerPosition.x > BesidePath.x + 1f);
    }

    // Walking straight onto an object and stopping against it leaves it selected, also when the robot turned to
    // it after a step up or down, which leaves the finder reaching that way.
    [Theory]
    [InlineData(ObjectID.GrasslandTree, "", "S", 0f, -2.56f)]
    [InlineData(ObjectID.GrasslandTree, "", "W", 0f, 2.56f)]
    [InlineData(ObjectID.DesertCactus, "S", "D", 4.5f, 0f)]
    [InlineData(ObjectID.AppleTree, "W", "A", -4.5f, 0f)]
    public void Walking_onto_an_object_selects_it_and_it_stays_selected_against_it(ObjectID id, string firstStep, string key, float x, float y)
    {
        using var world = new SelectionWorld();
        world.Spawn(Vec2.zero);
        // Only the rows with a first step run this. It shifts the robot vertically before the
        // sideways walk, which is why the target's height is worked out from the robot's position
        // afterwards.
        if (firstStep.Length > 0)
        {
            world.world.Hold(Enum.Parse<Key>(firstStep));
            world.world.Seconds(0.2f);
            world.world.Release();
            world.world.Frames(2);
        }
        // Level with the middle of the robot's round feet where it turned, so that it walks straight into it.
        Vec2 at = new(x, y + world.world.playerPosition.y + PlayerAssembly.FeetRadius * 0.5f);
        UpperObjectCtrl target = world.PlaceObject(id, at);
        // Overrides the height alone with the exact value computed above; the x that PlaceObject
        // gave the target stays.
        target.transform.position = new Vec2(target.transform.position.x, at.y);

        world.world.Hold(Enum.Parse<Key>(key));
        world.world.Seconds(2f);
        world.world.Release();
        world.world.Seconds(0.3f);

        // The targets start roughly 2.5 to 4.5 away, so a distance below 1.2 proves that the robot
        // arrived and that the selection is not one made from afar.
        Assert.True(Vec2.Distance(world.world.playerPosition, target.transform.position) < 1.2f, $"the robot stopped at {world.world.playerPosition}");
        Assert.True(world.finder.closestGO == target.gameObject, $"selected {(world.finder.closestGO == null ? "nothing" : world.finder.closestGO.name)}");
    }

    /// <summary>
    /// The stone holds two resources and is used up while selected. The chest farther along the
    /// path serves as a witness: a selection left behind would show up in closestGO, in gObjects or
    /// as hits on the chest.
    /// </summary>
    [Fact]
    public void An_object_gathered_out_inside_the_finder_area_leaves_it_so_walking_on_clears_the_selection()
    {
        using var world = new SelectionWorld();
        world.Spawn(Vec2.zero);
        UpperObjectCtrl stone = world.PlaceObject(ObjectID.GrasslandStone, new Vec2(0.9f, 0.64f), resources: 2);
        BuildigInfoCtrl chest = world.PlaceBuilding(ItemID.ChestTier1, new Vec2(6.3f, 0.64f), "WoodLogRes:5");
        // Recorded before any gathering, so that a hit on the chest during the second hold of G
        // would show as a difference.
        int chestHits = chest.hitsToRemoveForBuildingMode;
        world.Select(stone.transform.position);
        world.world.Hold(Key.G);
        world.world.Seconds(1f);
        // The local is never reassigned, so this passes through the == operator, which reports a
        // destroyed object as null. A plain reference check would still see the old object.
        Assert.True(stone == null);

        world.world.Hold(Key.D);
        world.world.Seconds(4f);
        world.world.Hold(Key.G);
        world.world.Seconds(2f);

        // The chest is at x 6.3; past x 10 the robot has left it well behind, so nothing should be
        // within the finder's area any more.
        Assert.True(world.world.playerPosition.x > 10f);
        Assert.True(chest != null);
        Assert.Equal(chestHits, chest.hitsToRemoveForBuildingMode);
        Assert.True(world.finder.closestGO == null);
        Assert.Empty(world.finder.gObjects);
    }

    /// <summary>
    /// Selecting the terminal must bind both its crafting behaviour and its container. Selecting
    /// the stone afterwards is checked for the crafting terminal only.
    /// </summary>
    [Fact]
    public void Selecting_a_crafting_terminal_opens_it_for_the_crafting_tab_and_selecting_anything_else_lets_it_go()
    {
        using var world = new SelectionWorld();
        world.Spawn(Vec2.zero);
        BuildigInfoCtrl building = world.PlaceBuilding(ItemID.CraftTerminalTier1, new Vec2(3.6f, 0f), "");
        // PlaceBuilding does not add this behaviour, so the test attaches it itself and runs a
        // frame before selecting.
        CraftingTerminalCtrl terminal = building.gameObject.AddBehaviour<CraftingTerminalCtrl>();
        UpperObjectCtrl stone = world.PlaceObject(ObjectID.GrasslandStone, new Vec2(-3.6f, 0f));
        world.world.Frames(1);

        world.Select(building.transform.position);
        Assert.Same(terminal, InventoryCtrl.craftingTerminalCtrl);
        Assert.Same(building.myItemsContainer, InventoryCtrl.containerCtrl);
        world.Select(stone.transform.position);

        Assert.True(InventoryCtrl.craftingTerminalCtrl == null);
    }

    [Fact]
    public void The_selected_object_is_tinted_and_gets_its_colour_back_when_another_is_selected()
    {
        using var world = new SelectionWorld();
        world.Spawn(Vec2.zero);
        UpperObjectCtrl first = world.PlaceObject(ObjectID.GrasslandStone, new Vec2(3.6f, 0f));
        UpperObjectCtrl second = world.PlaceObject(ObjectID.GrasslandStone, new Vec2(-3.6f, 0f));

        world.Select(first.transform.position);
        // Read before the second selection, which turns this sprite white again.
        Rgba tinted = first.sprRend.color;
        world.Select(second.transform.position);

        Assert.Equal(world.finder.selectionColor, tinted);
        Assert.Equal(Rgba.white, first.sprRend.color);
        Assert.Equal(world.finder.selectionColor, second.sprRend.color);
    }

    // Block positions around the robot at the origin: 5.4 and 6.33 away are within reach, 6.59 and 7.2 are not.
    [Theory]
    [InlineData(5.4f, 0f, true)]
    [InlineData(6.3f, 0.64f, true)]
    [InlineData(6.3f, 1.92f, false)]
    [InlineData(7.2f, 0f, false)]
    public void Touching_the_world_selects_only_within_6_4_of_the_robot(float x, float y, bool selected)
    {
        using var world = new SelectionWorld();
        world.Spawn(Vec2.zero);
        UpperObjectCtrl stone = world.PlaceObject(ObjectID.GrasslandStone, new Vec2(x, y));
        // The pointer is up during these frames, so the press that follows counts as a new one.
        world.world.Frames(2);

        world.PressAt(stone.transform.position);
        world.world.Seconds(0.5f);

        // Expected in every row: the press registers even out of reach, and only the distance
        // decides whether the stone is selected.
        Assert.True(GeneralCtrl._fingerIndicator!.activeSelf);
        Assert.Equal(selected, world.finder.closestGO == stone.gameObject);
    }

    /// <summary>
    /// The stone is 3.6 away, within touching distance, so only the age of the press can explain
    /// why the first half finds nothing.
    /// </summary>
    [Fact]
    public void A_press_held_from_before_the_robot_was_there_is_no_touch_on_the_world_until_pressed_again()
    {
        using var world = new SelectionWorld();
        UpperObjectCtrl stone = world.PlaceObject(ObjectID.GrasslandStone, new Vec2(3.6f, 0f));
        // The press that started the game (or one held while the robot is rebuilt) is already down.
        world.PressAt(stone.transform.position);
        // Runs a frame with the button already down, so the press is older than the robot spawned
        // next.
        world.world.Frames(1);
        world.Spawn(Vec2.zero);
        world.world.Seconds(0.5f);
        Assert.False(GeneralCtrl._fingerIndicator!.activeSelf);
        Assert.True(world.finder.closestGO == null);

        // The button has to be seen up for a frame; without that the next PressAt would merely
        // continue the old press.
        world.world.pointerHeld = false;
        world.world.Frames(1);
        world.PressAt(stone.transform.position);
        world.world.Seconds(0.5f);

        Assert.True(GeneralCtrl._fingerIndicator.activeSelf);
        Assert.True(world.finder.closestGO == stone.gameObject);
    }

    [Fact]
    public void Selecting_a_block_with_grass_clears_the_selection_and_the_highlight()
    {
        using var world = new SelectionWorld();
        world.Spawn(Vec2.zero);
        UpperObjectCtrl stone = world.PlaceObject(ObjectID.GrasslandStone, new Vec2(-1.8f, 0f));
        // Gives the finder something to lose; with no earlier selection the final checks would
        // pass even if grass were simply ignored.
        world.Select(stone.transform.position);
        UpperObjectCtrl grass = world.PlaceObject(ObjectID.GrasslandGrass, new Vec2(3.6f, 0f));

        world.Select(grass.transform.position);

        Assert.True(world.finder.closestGO == null);
        Assert.Equal(Rgba.white, stone.sprRend.color);
    }
}
