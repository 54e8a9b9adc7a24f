/*
 * Drives BuildingCtrl through quick slots, pointer, keys and buttons, and reads back the ghost,
 * its colours and the buttons around it. A test usually selects a slot first, since the ghost
 * appears in the frame after that, then points at a block and places it with Space. Placing turns
 * the ghost object itself into the building, so a reference taken earlier stays valid, while a
 * ghost that is put away is destroyed. Where the exact frame of a press or release matters, the
 * tests feed the input themselves: BeginFrame, then the change, then one scene step, the order
 * BuildingWorld uses too.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Content.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Guidance;
using Botworks.Game.Items;
using Botworks.Game.Tests.Foundation;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Buildings;

/// <summary>The ghost before it is placed: its buttons, its look, the desktop shortcuts, the robot hiding it, the tutorial.</summary>
public sealed class GhostTests
{
    private static readonly Vec2 Spot = new(1.8f, 0f);

    [Fact]
    public void A_new_ghost_stands_on_the_block_in_the_middle_of_the_screen_with_the_place_button_shown()
    {
        using var world = new BuildingWorld("CleanerTier1:2 _ _");

        world.Select(0);

        // The pointer has not been moved yet, and the middle of the screen lies over the robot's
        // own block.
        Assert.Equal(BuildingWorld.RobotAt, (Vec2)world.ghost!.transform.position);
        Assert.True(world.ghostInfo!.isGhost);
        Assert.Equal(0, world.ghostInfo.variantIndex);
        Assert.True(world.placement.placeButton!.activeSelf);
        Assert.Equal(GeneralCtrl.thisCtrl!.itemIcons[(int)ItemID.CleanerTier1], GeneralCtrl.thisCtrl.placeHarvesterIcon!.sprite);
    }

    /// <summary>
    /// -1 stands for no quick slot at all.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void Selecting_another_quick_slot_or_none_takes_the_ghost_away_at_once(int next)
    {
        using var world = new BuildingWorld("CleanerTier1:2 ChestTier1:1 _");
        world.Select(0);
        SceneObject ghost = world.ghost!;

        // Assigned directly and not through world.Select, which would run a frame: the ghost must
        // be gone from the placement and its button hidden within this assignment.
        InventoryCtrl.currentSelectedQSlot = next < 0 ? null : world.inventory.quickSlots[next];

        Assert.True(world.ghost == null);
        Assert.False(world.placement.placeButton!.activeSelf);
        world.world.Frames(1);
        // The placement dropped its reference above; a frame later the old object itself is
        // destroyed too.
        Assert.True(ghost == null);
    }

    [Fact]
    public void The_ghost_is_dimmed_without_collision_and_its_bar_stays_hidden_once_placed()
    {
        using var world = new BuildingWorld("WoodCuter_T1:2 _ _");
        // The wood cutter goes onto the block with the tree, where a chest is refused.
        world.PlaceObject(ObjectID.GrasslandTree, Spot);
        world.Select(0);
        world.PointAt(Spot);
        // Kept for the checks after placing, which must read this same object and not a ghost that
        // may have followed it.
        BuildigInfoCtrl ghost = world.ghostInfo!;
        int standingOrder = BuildingTemplates.StandingSortingOrder;

        // The divisor applies to the alpha as well, so the ghost is see-through and not only
        // darker.
        Assert.Equal(1f / BuildigInfoCtrl.GhostColourDivisor, ghost.sprite!.color.a, 4);
        Assert.Equal(standingOrder + BuildigInfoCtrl.GhostSortingRaise, ghost.sprite.sortingOrder);
        Assert.False(ghost.GetBehaviour<Platform.Physics.Collider>()!.enabled);
        Assert.False(ghost.enemyHealthIndicator!.activeSelf);

        world.Tap(Key.Space);

        Assert.Equal(Rgba.white, ghost.sprite.color);
        Assert.Equal(standingOrder, ghost.sprite.sortingOrder);
        Assert.True(ghost.GetBehaviour<Platform.Physics.Collider>()!.enabled);
        Assert.False(ghost.enemyHealthIndicator.activeSelf);
    }

    /// <summary>
    /// A null object leaves the block free; a tree on it makes the chest refuse the place.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(ObjectID.GrasslandTree, false)]
    public void The_ghost_and_its_footprint_turn_red_where_it_cannot_be_placed(ObjectID? standing, bool fits)
    {
        using var world = new BuildingWorld("ChestTier1:2 _ _");
        if (standing != null)
            world.PlaceObject(standing.Value, Spot);
        world.Select(0);

        world.PointAt(Spot);

        BuildingCtrl placement = world.placement;
        Assert.True(placement.ghostFootprint!.enabled);
        Assert.Equal(Spot, (Vec2)placement.ghostFootprint.transform.position);
        Assert.Equal(fits ? placement.footprintFits : placement.footprintRefused, placement.ghostFootprint.color);
        // The divisor 1.3 written out for the four channels: each becomes about 0.769. A refused
        // place multiplies this by the tint, and the green channel is the one compared.
        Rgba dimmed = Rgba.white * new Rgba(1f / 1.3f, 1f / 1.3f, 1f / 1.3f, 1f / 1.3f);
        Rgba expected = fits ? dimmed : dimmed * placement.refusedGhostTint;
        Assert.Equal(expected.g, world.ghostInfo!.sprite!.color.g, 4);
    }

    [Fact]
    public void The_next_variant_button_grows_while_pressed_and_turns_the_ghost_on_release()
    {
        using var world = new BuildingWorld("CleanerTier1:2 _ _");
        world.Select(0);
        UiRect button = world.placement.nextVariantRect!;
        Vec2 onButton = (button.screenRect.min + button.screenRect.max) / 2f;

        world.world.input.pointerPosition = onButton;
        world.world.input.SetButton(0, true);
        world.world.Frames(1);
        // Pressing alone turns nothing; the variant changes with the release.
        Assert.Equal(0, world.ghostInfo!.variantIndex);

        // The release gets a frame of its own and the checks follow directly, so size, variant and
        // sound must have changed in that very frame.
        world.world.input.BeginFrame();
        world.world.input.SetButton(0, false);
        world.scene.Step(0.02f);

        Assert.Equal(Vec2.one, button.localScale);
        Assert.Equal(1, world.ghostInfo!.variantIndex);
        Assert.True(world.placement.audSrcRotate!.isPlaying);
        // Both items are still there: releasing over the button turned the ghost and did not also
        // place it.
        Assert.Equal("CleanerTier1:2 _ _", world.Slots);
    }

    [Fact]
    public void Pressing_the_next_variant_button_grows_it_and_a_release_without_a_ghost_only_resets_it()
    {
        // Stone is no building, so there is a selection but no ghost; the button still answers the
        // press with its size.
        using var world = new BuildingWorld("StoneRes:5 _ _");
        world.Select(0);
        UiRect button = world.placement.nextVariantRect!;
        Vec2 onButton = (button.screenRect.min + button.screenRect.max) / 2f;
        world.world.input.pointerPosition = onButton;
        // One frame with the pointer resting on the button before the press, so that the press is
        // the only change in its frame.
        world.world.Frames(1);

        world.world.input.BeginFrame();
        world.world.input.SetButton(0, true);
        world.scene.Step(0.02f);
        Assert.Equal(new Vec2(BuildingCtrl.PressedScale, BuildingCtrl.PressedScale), button.localScale);

        world.world.input.BeginFrame();
        world.world.input.SetButton(0, false);
        world.scene.Step(0.02f);
        Assert.Equal(Vec2.one, button.localScale);
        Assert.True(world.ghost == null);
    }

    [Theory]
    [InlineData("ChestTier1:2 _ _", true)]
    [InlineData("StoneRes:5 _ _", false)]
    public void The_place_and_next_variant_buttons_take_the_pointer_only_while_a_ghost_shows_them(string slots, bool taken)
    {
        using var world = new BuildingWorld(slots);
        world.Select(0);
        UiRect place = world.placement.placeButton!.GetBehaviour<UiRect>()!;
        UiRect next = world.placement.nextVariantRect!;

        foreach (UiRect button in new[] { place, next })
        {
            // No frame runs between moving the pointer and asking, so the answer has to come from
            // the current pointer position and not from a result kept from the last frame.
            world.world.input.pointerPosition = (button.screenRect.min + button.screenRect.max) / 2f;
            Assert.Equal(taken, GeneralCtrl.IsCursorAboveUI());
        }
    }

    /// <summary>
    /// Without a ghost the right click has nothing to put away, and the selected stone stays
    /// selected.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_right_click_puts_the_ghost_away_by_clearing_the_selection(bool withGhost)
    {
        using var world = new BuildingWorld("ChestTier1:2 StoneRes:5 _");
        world.Select(withGhost ? 0 : 1);

        world.Click(1, world.world.camera.WorldToScreen(Spot));

        Assert.Equal(!withGhost, InventoryCtrl.currentSelectedQSlot != null);
        Assert.True(world.ghost == null);
        // Holds in both rows for different reasons: with the ghost the slot was cleared by the
        // click, without it the slot was never selected.
        Assert.False(world.inventory.quickSlots[0].isSelected);
    }

    /// <summary>
    /// The second row has no chest in its quick slots, so the click selects nothing.
    /// </summary>
    [Theory]
    [InlineData("StoneRes:5 ChestTier1:2 _", 1)]
    [InlineData("StoneRes:5 _ _", -1)]
    public void A_middle_click_on_a_building_selects_the_quick_slot_that_holds_its_item(string slots, int selected)
    {
        using var world = new BuildingWorld(slots);
        world.Build(ItemID.ChestTier1, Spot);

        world.Click(2, world.world.camera.WorldToScreen(Spot));

        // IndexOf gives -1 for a selection that is null, which matches the -1 of the second row.
        Assert.Equal(selected, Array.IndexOf(world.inventory.quickSlots, InventoryCtrl.currentSelectedQSlot));
        Assert.Equal(selected >= 0, world.ghost != null);
    }

    [Fact]
    public void A_walking_robot_hides_the_ghost_and_its_place_button_until_it_stops()
    {
        using var world = new BuildingWorld("ChestTier1:2 _ _");
        world.Select(0);
        // The same reference is checked after the walk: the ghost is only made invisible while the
        // robot moves, not destroyed and created again.
        BuildigInfoCtrl ghost = world.ghostInfo!;

        world.world.Hold(Key.D);
        world.world.Frames(5);
        Assert.True(world.placement.isGhostObjectIsHiden);
        Assert.False(ghost.sprite!.enabled);
        Assert.False(world.placement.placeButton!.activeSelf);

        world.world.Release();
        world.world.Frames(5);
        Assert.False(world.placement.isGhostObjectIsHiden);
        Assert.True(ghost.sprite.enabled);
        Assert.True(world.placement.placeButton.activeSelf);
    }

    [Fact]
    public void Choosing_another_quick_slot_discards_the_ghost_and_starts_its_variants_again()
    {
        using var world = new BuildingWorld("CleanerTier1:2 ForgeTier1:2 _");
        world.Select(0);
        // Turns the first ghost on from variant 0; otherwise the 0 expected of the second ghost
        // would not show that the count starts again.
        world.Tap(Key.R);
        SceneObject first = world.ghost!;

        world.Select(1);

        // Compares equal to null because the object was destroyed, though the variable still holds
        // the reference.
        Assert.True(first == null);
        Assert.Equal(ItemID.ForgeTier1, world.ghostInfo!.createdFromItemID);
        Assert.Equal(0, world.ghostInfo.variantIndex);
    }

    [Fact]
    public void An_item_that_is_no_building_makes_no_ghost_and_hides_the_place_button()
    {
        using var world = new BuildingWorld("StoneRes:5 _ _");

        world.Select(0);

        Assert.True(world.ghost == null);
        Assert.False(world.placement.placeButton!.activeSelf);
    }

    /// <summary>
    /// In the second row the drill is placed while a different tip is showing, so that tip stays.
    /// </summary>
    [Theory]
    [InlineData(ItemID.OreDrillTier1, TipID.AfterScaning, TipID.BioGenerator)]
    [InlineData(ItemID.OreDrillTier1, TipID.Scaner, TipID.Scaner)]
    [InlineData(ItemID.BioGeneratorTier1, TipID.BioGenerator, TipID.ToConnectElectricObjects)]
    public void Placing_what_a_tip_asked_for_shows_the_next_tip_after_a_moment(ItemID item, TipID current, TipID next)
    {
        using var world = new BuildingWorld($"{item}:2 _ _");
        // The world has no tips unless they are created, so a bare object carrying TipsCtrl is
        // enough here.
        TipsCtrl tips = world.scene.Instantiate(new ObjectTemplate("Tips").With<TipsCtrl>(), Vec2.zero).GetBehaviour<TipsCtrl>()!;
        SceneObject oreMarker = world.scene.CreateObject("OreMarker");
        tips.currentMarkedOre = oreMarker;
        // The current tip is static and shared between worlds, so each row sets its own starting
        // point.
        TipsCtrl.currentTipID = current;
        // The drill is placed on a block with ore; the generator needs nothing under it.
        if (item == ItemID.OreDrillTier1)
            world.PlaceObject(ObjectID.OreIron, Spot);
        world.Select(0);

        world.PlaceAt(Spot);
        Assert.NotNull(world.BuildingOn(Spot));
        // Still the old tip directly after placing: the next one comes with a delay, which the 0.6
        // s below cover.
        Assert.Equal(current, TipsCtrl.currentTipID);
        world.world.Seconds(0.6f);

        Assert.Equal(next, TipsCtrl.currentTipID);
        // The marker is hidden only when the drill moved the tips on. Row one gives false or
        // false, so it is off; row two keeps its tip and row three places no drill, so it stays
        // on.
        Assert.Equal(current == next || item != ItemID.OreDrillTier1, oreMarker.activeSelf);
    }

    [Fact]
    public void A_frame_of_the_ghost_following_the_pointer_over_free_and_refused_blocks_allocates_nothing()
    {
        using var world = new BuildingWorld("ChestTier1:2 _ _");
        // Makes the second point of the path a refused block, so the measured frames switch
        // between both looks of the ghost.
        world.PlaceObject(ObjectID.GrasslandStone, new Vec2(3.6f, 0f));
        world.Select(0);
        Vec2[] path = { Spot, new(3.6f, 0f), new(5.4f, 0f), new(4.5f, 0.64f) };
        // Converted before measuring, so that neither the query nor its array is counted. The
        // robot stands still, so the screen points keep meaning the same blocks.
        Vec2[] screen = path.Select(p => world.world.camera.WorldToScreen(p)).ToArray();
        // One unmeasured round over the four points lets work done only the first time, such as
        // compiling methods, happen before the count starts.
        for (int i = 0; i < screen.Length; i++)
            world.PointAt(path[i]);

        long before = ThreadAllocations.Start();
        // 40 frames are ten rounds of the four points. The input is fed by hand because PointAt
        // creates a delegate on each call, and that would be counted as an allocation.
        for (int i = 0; i < 40; i++)
        {
            world.world.input.BeginFrame();
            world.world.input.pointerPosition = screen[i % screen.Length];
            world.scene.Step(0.02f);
        }

        Assert.Equal(0, ThreadAllocations.Since(before));
    }
}
