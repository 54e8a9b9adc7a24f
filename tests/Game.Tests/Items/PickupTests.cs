/*
 * Checks the pickup button, which takes items off a belt, fills balloons at water or waters a
 * crop, depending on what the robot stands on. PickupWorld builds the robot, the ground, the
 * button and an optional crop or belt, then runs some frames so that the robot notices them. Tests
 * about timing hold the pointer or the key and let seconds pass; the others call tryToPickupItems
 * directly, which skips the hold. Results are read from the quick slots, the belt, the crop and
 * the static full-screen note. Each test disposes its world through using.
 */
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Items;
using Botworks.Game.Logistics;
using Botworks.Game.Player;
using Botworks.Game.Tests.Player;
using Botworks.Game.World;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Items;

/// <summary>The pickup and watering button: what one action does on a belt, on water and on a crop, and the timing of a hold.</summary>
public sealed class PickupTests
{
    /// <summary>
    /// Items come off at 0.2, 0.4 and 0.6 s, so the chosen times fall between those points: 0.45 s
    /// yields two and 0.7 s all three.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 0, "_ _ _")]
    [InlineData(0.25f, 1, "StoneRes:1 _ _")]
    [InlineData(0.45f, 2, "StoneRes:2 _ _")]
    [InlineData(0.7f, 3, "StoneRes:3 _ _")]
    public void Holding_the_button_on_a_belt_takes_its_front_item_every_fifth_of_a_second(float held, int taken, string expected)
    {
        using var world = new PickupWorld(BiomID.Grassland, "_ _ _", beltItems: 3);
        Assert.True(world.button.activeSelf);
        Assert.Equal(world.pickup.pickupIcons[PickupItemsConveyorCtrl.BeltIcon], world.pickup.icon!.sprite);
        Assert.True(world.pickup.arrow!.activeSelf);
        // Kept from before the hold, because the list no longer leads to this object once the item
        // has been taken.
        SceneObject first = world.belt!.itemsOnConveyor[0].itemGO!;

        world.HoldPointerOnButton();
        world.Seconds(held);

        Assert.Equal(expected, world.Slots);
        Assert.Equal(3 - taken, world.belt.itemsOnConveyor.Count);
        // The local variable is never reassigned, so it compares equal to null because its object
        // has been destroyed: taking an item must remove its picture too.
        Assert.Equal(taken > 0, first == null);
    }

    [Fact]
    public void On_an_empty_belt_nothing_happens_and_nothing_is_said()
    {
        using var world = new PickupWorld(BiomID.Grassland, "_ _ _", beltItems: 0);

        world.pickup.tryToPickupItems();

        Assert.Equal("_ _ _", world.Slots);
        Assert.True(UpperFinderCollectorCtrl.fullScreenNoteExists == null);
    }

    [Fact]
    public void A_belt_item_with_no_room_for_it_stays_on_the_belt_and_the_note_says_so()
    {
        // Full stacks of another kind in the quick slots, with the bag filled next, leave the
        // stone nowhere to go.
        using var world = new PickupWorld(BiomID.Grassland, "PlasmaCell:1000 PlasmaCell:1000 PlasmaCell:1000", beltItems: 1);
        world.FillInventory();

        world.pickup.tryToPickupItems();

        Assert.Single(world.belt!.itemsOnConveyor);
        Assert.True(UpperFinderCollectorCtrl.fullScreenNoteExists != null);
    }

    /// <summary>
    /// Two stones are gone after 0.4 s, and the remaining 1.1 s is too short for a balloon. The
    /// empty belt is the stricter case: 1.5 s would be enough to fill one, yet the belt still keeps
    /// the water from being used.
    /// </summary>
    [Theory]
    [InlineData(2, "BalloonEmpty:3 StoneRes:2 _")]
    [InlineData(0, "BalloonEmpty:3 _ _")]
    public void A_belt_over_water_comes_before_the_water_and_keeps_its_quick_pace(int beltItems, string expected)
    {
        using var world = new PickupWorld(BiomID.waterBlock, "BalloonEmpty:3 _ _");
        Assert.True(world.player.waterBlockUnderPlayer != null);
        // Laid after the water was noticed, so that both are known at once and the choice between
        // them is really put to the test.
        world.LayBelt(beltItems);
        Assert.True(world.player.waterBlockUnderPlayer != null);
        Assert.True(world.player.conveyorUnderPlayer != null);

        world.HoldPointerOnButton();
        world.Seconds(1.5f);

        Assert.Equal(expected, world.Slots);
    }

    /// <summary>
    /// Balloons fill at 1.2 and 2.4 s, so 1.1 s gives none and 2.6 s gives two. With a single
    /// balloon the hold runs on to 3.7 s without effect, and its emptied slot stays free.
    /// </summary>
    [Theory]
    [InlineData("BalloonEmpty:3 _ _", 1.1f, "BalloonEmpty:3 _ _")]
    [InlineData("BalloonEmpty:3 _ _", 1.3f, "BalloonEmpty:2 BalloonWithWater:1 _")]
    [InlineData("BalloonEmpty:3 _ _", 2.6f, "BalloonEmpty:1 BalloonWithWater:2 _")]
    [InlineData("BalloonEmpty:1 _ _", 3.7f, "_ BalloonWithWater:1 _")]
    public void Holding_the_button_at_water_fills_an_empty_balloon_every_one_point_two_seconds(string carried, float held, string expected)
    {
        using var world = new PickupWorld(BiomID.waterBlock, carried);
        Assert.True(world.button.activeSelf);
        Assert.Equal(world.pickup.pickupIcons[PickupItemsConveyorCtrl.WaterIcon], world.pickup.icon!.sprite);
        Assert.False(world.pickup.arrow!.activeSelf);

        world.HoldPointerOnButton();
        world.Seconds(held);

        Assert.Equal(expected, world.Slots);
    }

    [Fact]
    public void At_water_without_an_empty_balloon_nothing_happens_and_nothing_is_said()
    {
        using var world = new PickupWorld(BiomID.waterBlock, "BalloonWithWater:1 _ _");
        Assert.False(world.button.activeSelf);
        // Set by hand, so that the missing empty balloon is the only reason left for the action to
        // do nothing.
        world.player.waterBlockUnderPlayer = world.BlockUnderRobot;

        world.pickup.tryToPickupItems();

        Assert.Equal("BalloonWithWater:1 _ _", world.Slots);
        Assert.True(UpperFinderCollectorCtrl.fullScreenNoteExists == null);
    }

    [Fact]
    public void With_the_bag_and_the_slots_full_the_note_says_so_and_the_balloon_stays_empty()
    {
        // The single balloon would free its own slot when filled, but the action still refuses:
        // room has to exist beforehand.
        using var world = new PickupWorld(BiomID.waterBlock, "BalloonEmpty:1 StoneRes:5 StoneRes:5");
        world.FillInventory();

        world.pickup.tryToPickupItems();

        Assert.Equal("BalloonEmpty:1 StoneRes:5 StoneRes:5", world.Slots);
        Assert.True(UpperFinderCollectorCtrl.fullScreenNoteExists != null);
    }

    [Fact]
    public void Watering_a_thirsty_crop_gives_back_the_empty_balloon_fills_the_crop_and_hides_the_button()
    {
        using var world = new PickupWorld(BiomID.Grassland, "BalloonWithWater:2 _ _", crop: 0.2f);
        Assert.True(world.button.activeSelf);
        Assert.Equal(world.pickup.pickupIcons[PickupItemsConveyorCtrl.CropIcon], world.pickup.icon!.sprite);

        world.robot.Hold(KeyBindings.Of(KeyAction.Pickup));
        // Long enough for three turns of 1.2 s, yet one balloon is used, because the crop is full
        // after the first.
        world.Seconds(3.7f);

        Assert.Equal("BalloonWithWater:1 BalloonEmpty:1 _", world.Slots);
        // Full, less what it has drunk since.
        Assert.InRange(world.crop!.gidrationLevel, 0.99f, 1f);
        Assert.False(world.button.activeSelf);
    }

    [Fact]
    public void A_crop_with_enough_water_is_left_alone()
    {
        using var world = new PickupWorld(BiomID.Grassland, "BalloonWithWater:1 _ _", crop: 0.2f);
        // The crop starts thirsty so that the robot finds it, then gets enough water just before
        // the action. No frame runs afterwards, so the level can be compared exactly.
        world.crop!.gidrationLevel = 0.5f;

        world.pickup.tryToPickupItems();

        Assert.Equal("BalloonWithWater:1 _ _", world.Slots);
        Assert.Equal(0.5f, world.crop.gidrationLevel);
    }

    [Fact]
    public void Letting_go_empties_the_ring_and_a_new_hold_starts_from_nothing()
    {
        using var world = new PickupWorld(BiomID.waterBlock, "BalloonEmpty:3 _ _");
        world.HoldPointerOnButton();
        world.Seconds(0.9f);
        // After 0.9 of 1.2 s the ring should stand near 0.75.
        Assert.InRange(world.pickup.progress!.fillAmount, 0.6f, 0.8f);
        Assert.Equal(PickupItemsConveyorCtrl.PressedScale, world.pickup.btnTr!.localScale.x);

        world.ReleasePointer();
        Assert.Equal(0f, world.pickup.progress.fillAmount);
        Assert.Equal(0f, world.pickup.time);
        Assert.Equal(1f, world.pickup.btnTr.localScale.x);
        world.HoldPointerOnButton();
        // If the first hold still counted, the two would add up to 1.8 s and a balloon would have
        // been filled.
        world.Seconds(0.9f);

        Assert.Equal("BalloonEmpty:3 _ _", world.Slots);
    }

    [Fact]
    public void The_key_holds_the_button_while_it_is_shown()
    {
        using var world = new PickupWorld(BiomID.waterBlock, "BalloonEmpty:3 _ _");
        // The key goes through the same timing as the pointer: 1.3 s is one full turn.
        world.robot.Hold(KeyBindings.Of(KeyAction.Pickup));
        world.Seconds(1.3f);

        Assert.Equal("BalloonEmpty:2 BalloonWithWater:1 _", world.Slots);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("inventory")]
    [InlineData("pointer beside the button")]
    public void Nothing_is_done_while_paused_over_the_inventory_screen_or_with_the_pointer_off_the_button(string situation)
    {
        using var world = new PickupWorld(BiomID.waterBlock, "BalloonEmpty:3 _ _");
        if (situation == "pause")
            GamePause.Request(this);
        else if (situation == "inventory")
            world.robot.inventory.isShown = true;
        // The button is held down in all three cases; in the last the pointer is 120 units to its
        // left.
        world.HoldPointerOnButton(situation == "pointer beside the button" ? new Vec2(-120f, 0f) : Vec2.zero);

        // Long enough for two fills, so unchanged slots show that the hold was ignored.
        world.Seconds(2.6f);

        Assert.Equal("BalloonEmpty:3 _ _", world.Slots);
    }

    /// <summary>The robot standing on the ground of <c>ground</c>, with the pickup button built and, on request, a crop under it.</summary>
    private sealed class PickupWorld : IDisposable
    {
        private const int RefreshFrames = 12;

        /// <summary>
        /// Order matters: the note container is set before an action can raise a note, and the
        /// crop's level before the refresh frames, so the button already reflects a thirsty crop. A
        /// belt comes last and runs its own refresh.
        /// </summary>
        public PickupWorld(BiomID ground, string quickSlots, float? crop = null, int? beltItems = null)
        {
            robot = new PlayerWorld(ground, quickSlots);
            Canvas canvas = UiFactory.NewCanvas(robot.scene, "PickupCanvas", 0);
            GeneralCtrl._fullScreenNoteContainer = canvas.gameObject;
            pickup = PickupAssembly.Build(canvas.gameObject);
            if (crop is float water)
            {
                this.crop = robot.PlaceObject(ObjectID.Crops_Carrot, Vec2.zero);
                this.crop.isPlayerCrops = true;
            }
            robot.Spawn(Vec2.zero);
            if (crop is float level)
                this.crop!.gidrationLevel = level;
            robot.Frames(RefreshFrames);
            if (beltItems is int items)
                LayBelt(items);
        }

        /// <summary>A belt on the robot's block carrying <paramref name="items"/> stones, waiting at its end; the robot sees it.</summary>
        public void LayBelt(int items)
        {
            belt = GeneratorCtrl.CreateBuildingAtHitByItemID(BlockUnderRobot, ItemID.ConveyorBeltTier1, 0).RequireBehaviour<ConveyorCtrl>();
            // Places the front item at the belt's end, position 1, and each further one a spacing
            // behind it, so index 0 in the list is the next to be taken.
            for (int i = 0; i < items; i++)
                belt.AddItemWithoutChecking(ItemID.StoneRes, 1f - i * belt.distanceBetwenItems);
            robot.Frames(RefreshFrames);
        }

        public ConveyorCtrl? belt { get; private set; }

        public PlayerWorld robot { get; }
        public PickupItemsConveyorCtrl pickup { get; }
        public UpperObjectCtrl? crop { get; }
        public PlayerCtrl player => robot.player;
        public SceneObject button => pickup.pickupBtnGO!;
        public BlockCtrl BlockUnderRobot => robot.BlockAt(Vec2.zero);
        public string Slots => robot.Slots;

        /// <summary>
        /// Only sets the input; it takes effect in the frames run afterwards.
        /// </summary>
        public void HoldPointerOnButton(Vec2 offset = default)
        {
            robot.input.pointerPosition = pickup.btnTr!.screenPosition + offset;
            robot.input.SetButton(0, true);
        }

        /// <summary>One frame in which the button goes up.</summary>
        public void ReleasePointer()
        {
            // Starts the input frame before the button goes up, so that the release belongs to the
            // step below.
            robot.input.BeginFrame();
            robot.input.SetButton(0, false);
            robot.scene.Step(PlayerWorld.FrameTime);
        }

        public void FillInventory()
        {
            InventoryCtrl inventory = robot.inventory;
            // Full stacks leave no room to merge, so each call uses up a place until the bag
            // reports its limit. The quick slots are not touched: partial stone stacks there keep
            // their count.
            while (!inventory.isInventoryMaxCount)
                inventory.AddItemByItemIDWithDublies(ItemID.StoneRes, Constants.MAX_ITEMS_STACK);
        }

        public void Seconds(float seconds) => robot.Seconds(seconds);

        public void Dispose() => robot.Dispose();
    }
}
