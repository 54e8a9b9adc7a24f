/*
 * Checks the text, title, arrow and buttons that a selection puts on screen, and that they go when
 * it ends or changes. Tests arrange an object or building fully, select it through SelectionWorld,
 * and read the note text and the widgets held by GeneralCtrl. Setting state before Select matters,
 * because the assertions mostly follow at once with no time for a refresh. The later tests first
 * bring the widgets up, so that hiding them is a real change.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Player;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Player;

/// <summary>
/// The note, title and buttons of a selection. Words read as their row names in capitals and items as their
/// identifiers, so each expected text shows which word goes where and in which colour.
/// </summary>
public sealed class SelectionNoteTests
{
    private static readonly Vec2 NextToRobot = new(1.8f, 0f);

    [Theory]
    [InlineData(1, 0.1f, "\n<color=#33FF33FF>PLAYERSPLANT</color> <color=#FF2222FF>WATERINGREQUIRED</color>\n<color=#FF2222FF>CROPGROWS</color>")]
    [InlineData(1, 1f, "\n<color=#33FF33FF>PLAYERSPLANT</color>\n<color=#FF2222FF>CROPGROWS</color>")]
    [InlineData(2, 1f, "\n<color=#33FF33FF>PLAYERSPLANT</color>\n<color=#33FF33FF>CROPMATURE</color>")]
    public void A_planted_crop_shows_its_stock_and_whether_it_needs_water_and_is_ripe(int stage, float water, string cropLines)
    {
        using var world = new SelectionWorld();
        world.Spawn(Vec2.zero);
        // Placed with 12 to collect and lowered to 5 below; the note's 5 / 12 shows that the
        // starting stock is kept as the upper figure.
        UpperObjectCtrl carrot = world.PlaceObject(ObjectID.Crops_Carrot, NextToRobot, resources: 0, collectable: 12);
        carrot.isPlayerCrops = true;
        // Stage 1 must read as growing and stage 2 as mature; of the two water levels, only 0.1
        // asks for watering.
        carrot.SetSpriteByObjectID(stage);
        carrot.waterIndicatorTemplate = new Platform.Scenes.ObjectTemplate("WaterIndicator");
        carrot.gidrationLevel = water;
        carrot.collectableResourcesCount = 5;

        // Selected last, so the note is built from the finished state.
        world.Select(carrot.transform.position);

        Assert.Equal("PLANT <color=#22FF22FF>CARROT</color>\nCOLLECTABLE <color=#33FF33FF>5 / 12</color>" + cropLines, world.noteText);
        Assert.Equal("CARROT", world.general.worldTipTitle!.text);
    }

    // Just below and to the right of the robot the title would stand where the drone hovers; further off it is clear.
    [Theory]
    [InlineData(1.8f, -1.28f, true)]
    [InlineData(-3.6f, 0f, false)]
    public void The_title_stands_over_its_arrow_or_just_above_the_drone_where_the_drone_would_cover_it(float x, float y, bool lifted)
    {
        using var world = new SelectionWorld();
        world.Spawn(Vec2.zero);
        // Time for the drone to reach its place over the robot's shoulder.
        world.world.Seconds(1f);
        UpperObjectCtrl stone = world.PlaceObject(ObjectID.GrasslandStone, new Vec2(x, y));

        world.Select(stone.transform.position);

        WorldText title = world.general.worldTipTitle!;
        WorldBounds drone = world.world.drone.GetBehaviour<SpriteRenderer>()!.GetBounds();
        // The title's normal place, against which the lift is measured.
        Vec2 overArrow = (Vec2)world.general.worldTipArrow!.transform.position + world.finder.titleOverArrow;
        // Holds for both rows: whether lifted or not, the title must stay clear of the drone's
        // sprite.
        Assert.False(drone.Overlaps(title.GetBounds()));
        Assert.Equal(lifted, title.transform.position.y > overArrow.y);
        // Lifting moves the title straight up, so its horizontal place agrees to three decimals
        // either way.
        Assert.Equal(overArrow.x, title.transform.position.x, 3);
    }

    [Theory]
    [InlineData(ItemID.EnemySpawnerL1, true, true, "<color=#22FF22FF>EnemySpawnerL1</color>\nSTATUS <color=#CC2222FF>ENEMIEDUNKNOWN</color>", false)]
    [InlineData(ItemID.PlayerSpawner, false, false, "<color=#22FF22FF>PlayerSpawner</color>\nSTATUS <color=#CC2222FF>IMPOSSIBLETODISMANTLE</color>", false)]
    [InlineData(ItemID.ConveyorBeltTier1, false, true, "<color=#22FF22FF>ConveyorBeltTier1</color>\nSTATUS <color=#CC2222FF>100</color>", true)]
    [InlineData(ItemID.ChestTier1, false, true, "<color=#22FF22FF>ChestTier1</color>\nSTATUS <color=#CC2222FF>100</color> \nITEMSINCONTAINER 2", true)]
    public void A_building_shows_its_health_or_why_it_stays_and_its_contents(ItemID kind, bool enemy, bool destroyable, string text, bool toolButton)
    {
        using var world = new SelectionWorld();
        world.Spawn(Vec2.zero);
        // Only the chest is given contents: two stacks, which the note counts as 2, not as the
        // four items in them.
        BuildigInfoCtrl building = world.PlaceBuilding(kind, NextToRobot, kind == ItemID.ChestTier1 ? "Apple:3 Orange:1" : null);
        // The enemy row is also marked destroyable, so its missing tool button comes from
        // belonging to the enemy.
        building.isEnemiesBuilding = enemy;
        building.destroyable = destroyable;

        world.Select(NextToRobot);

        Assert.Equal(text, world.noteText);
        Assert.Equal(kind.ToString(), world.general.worldTipTitle!.text);
        Assert.Equal(toolButton, world.toolButton.activeSelf);
        Assert.False(world.subResButton.activeSelf);
        // A building that can be removed shows the dismantling tool in place of a gathering one.
        if (toolButton)
            Assert.Same(world.general.toolIcons[(int)ToolID.RemoveObj], world.general.gatheringToolIcon!.sprite);
    }

    [Theory]
    [InlineData(ObjectID.AppleTree, 30, 50, true, ItemID.Apple, true)]
    [InlineData(ObjectID.AppleTree, 30, 0, true, ItemID.NOONE, false)]
    [InlineData(ObjectID.GrasslandTree, 0, 0, false, ItemID.NOONE, false)]
    [InlineData(ObjectID.Crops_Tomato, 0, 4, false, ItemID.Tomato, true)]
    public void The_buttons_show_while_there_is_something_to_gather_or_pick(ObjectID kind, int resources, int collectable,
        bool toolButton, ItemID fruit, bool subResButton)
    {
        // The two stocks work separately: an apple tree with 30 and 0 keeps only the tool button,
        // and a tomato with 0 and 4 only the picking button.
        using var world = new SelectionWorld();
        world.Spawn(Vec2.zero);
        UpperObjectCtrl upper = world.PlaceObject(kind, NextToRobot, resources, collectable);

        world.Select(upper.transform.position);

        Assert.Equal(toolButton, world.toolButton.activeSelf);
        Assert.Equal(subResButton, world.subResButton.activeSelf);
        if (subResButton)
            Assert.Same(world.general.itemIcons[(int)fruit], world.general.gatheringSubResIcon!.sprite);
    }

    [Fact]
    public void Without_a_selection_the_note_arrow_and_buttons_are_hidden()
    {
        using var world = new SelectionWorld();
        world.Spawn(Vec2.zero);
        UpperObjectCtrl stone = world.PlaceObject(ObjectID.GrasslandStone, NextToRobot);
        world.Select(stone.transform.position);
        Assert.True(GeneralCtrl._UIClosestObjectNote!.activeSelf);
        // The arrow stands 1.6 above the position of the selected stone.
        Assert.Equal(stone.transform.position + new Vec2(0f, 1.6f), world.general.worldTipArrow!.transform.position);

        // The stone is still there, but the grass now aimed at does not count as a selection, so
        // everything shown for the stone has to go.
        world.PlaceObject(ObjectID.GrasslandGrass, new Vec2(-1.8f, 0f));
        world.Select(new Vec2(-1.8f, 0f));

        Assert.False(GeneralCtrl._UIClosestObjectNote!.activeSelf);
        Assert.False(world.general.worldTipArrow.activeSelf);
        Assert.False(world.toolButton.activeSelf);
        Assert.False(world.subResButton.activeSelf);
    }

    [Fact]
    public void The_inventory_screen_hides_the_note_while_it_is_open()
    {
        using var world = new SelectionWorld();
        world.Spawn(Vec2.zero);
        world.PlaceBuilding(ItemID.ChestTier1, NextToRobot, "Apple:3");
        world.Select(NextToRobot);
        SceneObject note = GeneralCtrl._UIClosestObjectNote!;
        Assert.True(note.activeSelf);

        // Only the flag is changed and the chest stays selected, so the note must return by itself
        // once the flag is cleared.
        world.inventory.isShown = true;
        world.world.Frames(2);
        Assert.False(note.activeSelf);

        world.inventory.isShown = false;
        world.world.Frames(2);
        Assert.True(note.activeSelf);
    }

    [Fact]
    public void A_touched_thing_with_neither_part_drops_the_last_title_and_buttons()
    {
        using var world = new SelectionWorld();
        world.Spawn(Vec2.zero);
        UpperObjectCtrl appleTree = world.PlaceObject(ObjectID.AppleTree, NextToRobot, resources: 5, collectable: 5);
        world.Select(appleTree.transform.position);
        // Both buttons have to be on first, or their absence at the end would prove nothing.
        Assert.True(world.toolButton.activeSelf && world.subResButton.activeSelf);
        // It sits on the buildings layer with a collider, so a touch can pick it, but it has
        // neither an UpperObjectCtrl nor a BuildigInfoCtrl to describe it.
        SceneObject stray = world.scene.Instantiate(new ObjectTemplate("Stray")
            .OnLayer(PhysicsLayers.NameToLayer(BuildigInfoCtrl.BuildingsLayer))
            .With<SpriteRenderer>()
            .With<BoxCollider>(c => c.size = new Vec2(0.6f, 0.4f)), new Vec2(-3.6f, 0f));
        world.world.Frames(2);

        world.PressAt(stray.transform.position);
        world.world.Seconds(0.5f);

        // The stray really becomes the selection, so the empty title and hidden buttons come from
        // what it lacks, not from a missed touch.
        Assert.True(world.finder.closestGO == stray);
        Assert.Equal("", world.general.worldTipTitle!.text);
        Assert.False(world.toolButton.activeSelf);
        Assert.False(world.subResButton.activeSelf);
    }
}
