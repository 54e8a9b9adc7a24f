/*
 * Checks that the Logic tab shows a splitter's filters and writes the player's choices back to it.
 * The constructor builds the screen with one icon per item kind and a splitter fed at side 2. A
 * test makes it the open one by setting the static InventoryCtrl.spliterCtrl, normally before
 * Open(), because the tab is chosen and filled on opening. In the drop-downs option 0 stands for
 * no filter, so kinds are shifted up by one.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Logistics;
using Botworks.Game.Tests.Foundation;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Items;

/// <summary>The splitter's filters on the inventory screen's Logic tab, opened on a splitter fed at slot 2.</summary>
public sealed class LogicTabTests : FreshGameStateTest
{
    /// <summary>
    /// The position in the array is the item id, which lets a test find the icon a given kind must
    /// show.
    /// </summary>
    private static readonly Sprite[] Icons = Enumerable.Range(0, (int)ItemID.lenght)
        .Select(i => new Sprite("icon" + i, new PixelImage(4, 4), 4f)).ToArray();

    private readonly InventoryScreenScene _screen;
    private readonly SpliterCtrl _splitter;
    private readonly Sprite _look = new("splitter", new PixelImage(8, 8), 8f);

    public LogicTabTests()
    {
        // Built here, not in a field initializer: those run before the base resets the game's statics.
        _screen = new InventoryScreenScene(itemIcons: Icons);
        SceneObject building = _screen.scene.CreateObject("Splitter");
        // This is the picture the tab has to take over, compared by reference in the first test.
        building.AddBehaviour<SpriteRenderer>().sprite = _look;
        building.AddBehaviour<BuildigInfoCtrl>();
        _splitter = building.AddBehaviour<SpliterCtrl>();
        _splitter.inputFilterIndex = 2;
    }

    /// <summary>
    /// Read from the static on each use, because the controller exists only once the constructor
    /// has built the screen.
    /// </summary>
    private MachineLogicCtrl Logic => MachineLogicCtrl.thisCtrl!;

    [Fact]
    public void Opening_on_a_splitter_shows_its_picture_its_filters_and_the_input_s_arrow_turned_round()
    {
        _splitter.SetFilter(ItemID.IronIngot, 1);
        _splitter.SetFilter(ItemID.Apple, 3);
        InventoryCtrl.spliterCtrl = _splitter;

        _screen.Open();

        Assert.Equal(TabIndex.Logic, _screen.tabs.selectedTab);
        Assert.Same(_look, Logic.machineSprite);
        UiDropdown drop = Logic.drops[0]!;
        Assert.Equal(Icons.Length + 1, drop.options.Count);
        Assert.Equal(MachineLogicCtrl.NoFilterText, drop.options[0].text);
        Assert.Same(Icons[(int)ItemID.IronIngot], drop.options[(int)ItemID.IronIngot + 1].sprite);
        // Sides 0 and 2 have no filter and stay on option 0; the other two show their kind's id
        // plus one.
        Assert.Equal(new[] { 0, (int)ItemID.IronIngot + 1, 0, (int)ItemID.Apple + 1 }, Logic.drops.Select(d => d!.value));
        for (int side = 0; side < SpliterCtrl.SlotCount; side++)
        {
            UiImage arrow = Logic.arrows[side]!;
            bool input = side == _splitter.inputFilterIndex;
            Assert.Equal(input ? Logic.inputArrowColor : Logic.outputArrowColor, arrow.color);
            // The input's arrow is turned by 180 degrees from its starting angle, so it points
            // inwards while the outputs keep theirs.
            Assert.Equal(Logic.startRotArrows[side] + (input ? 180f : 0f), arrow.GetBehaviour<UiRect>()!.localRotation, 3);
        }
    }

    [Fact]
    public void The_arrows_start_pointing_away_from_the_middle_each_its_own_way()
    {
        // Brings angles into the range from 0 up to 360, so that equal directions compare equal:
        // -90 becomes 270.
        float[] turns = Logic.startRotArrows.Select(r => (r % 360f + 360f) % 360f).ToArray();
        Assert.Equal(SpliterCtrl.SlotCount, turns.Distinct().Count());
    }

    // The option picked and the filter it stores: "NO" lets every kind pass, option n is kind n − 1.
    [Theory]
    [InlineData(0, ItemID.NOONE)]
    [InlineData((int)ItemID.IronIngot + 1, ItemID.IronIngot)]
    [InlineData((int)ItemID.lenght, ItemID.lenght - 1)]
    public void Picking_an_option_sets_that_side_s_filter_of_the_open_splitter(int option, ItemID stored)
    {
        // Starts the side with a filter, so that picking option 0 has something to clear.
        _splitter.SetFilter(ItemID.Apple, 3);
        InventoryCtrl.spliterCtrl = _splitter;
        _screen.Open();

        // Setting the value stands in for the player's pick and has to reach the splitter by
        // itself.
        Logic.drops[3]!.value = option;

        Assert.Equal(stored, _splitter.filters[3]);
        Assert.Equal(ItemID.NOONE, _splitter.filters[1]);
    }

    [Fact]
    public void A_pick_with_no_splitter_open_changes_nothing()
    {
        // The tab's drop-downs exist without a splitter too, so a pick can arrive with nothing to
        // store it in.
        _screen.Open();
        InventoryCtrl.spliterCtrl = null;

        Logic.drops[1]!.value = (int)ItemID.Apple + 1;

        Assert.All(_splitter.filters, f => Assert.Equal(ItemID.NOONE, f));
    }

    [Fact]
    public void A_click_on_a_drop_down_and_one_on_an_icon_in_its_list_set_the_filter()
    {
        InventoryCtrl.spliterCtrl = _splitter;
        _screen.Open();
        UiDropdown drop = Logic.drops[0]!;

        _screen.Click(drop.GetBehaviour<UiRect>()!.screenRect.center);
        Assert.True(drop.isOpen);
        // The rows are collected after the first click, once the list is open.
        var rows = new List<UiRect>();
        drop.gameObject.FindChild("List")!.GetBehavioursInChildren(rows);
        // "Item 1" is the row after "NO", so by the shift of one it stores kind 0, which is Apple.
        _screen.Click(rows.First(r => r.gameObject.name == "Item 1").screenRect.center);

        Assert.Equal(ItemID.Apple, _splitter.filters[0]);
        Assert.False(drop.isOpen);
    }
}
