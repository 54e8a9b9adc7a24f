/*
 * Drives the inventory screen through simulated frames, pointer input and key presses, then checks
 * what is shown and where the items ended up. The tests, except the first, build an
 * InventoryScreenScene from strings that list the inventory stacks, the quick slots and the opened
 * chest. They act on it and read the result back in the same notation through Stacks, Slots and
 * Box. Open() is a toggle: its first call opens the screen and its second closes it. The opened
 * chest, the game state and similar values are static, so they outlive a single scene object.
 */
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Tests.Foundation;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Items;

// Opening and closing the screen, its buttons, the keys, take-all and shift-click.
public class InventoryScreenTests : FreshGameStateTest
{
    /// <summary>
    /// Uses a bare scene, because in InventoryScreenScene the screen is already closed when a test
    /// receives it.
    /// </summary>
    [Fact]
    public void The_screen_starts_open_and_closes_itself_after_one_second_of_real_time()
    {
        var scene = new Scene();
        scene.MakeActive();
        InventoryCtrl inventory = InventoryScreenAssembly.BuildInventory(scene, UiFactory.NewCanvas(scene, "Canvas", 0));

        // Half speed: 0.9 s of real time is only 0.45 s of game time.
        scene.Time.timeScale = 0.5f;
        for (int i = 0; i < 45; i++)
            scene.Step(0.02f);
        Assert.True(inventory.isShown);
        // Ten more steps bring the total to 1.1 s of real time but only 0.55 s of game time, so a
        // timer running on scaled time would still have the screen open here.
        for (int i = 0; i < 10; i++)
            scene.Step(0.02f);
        Assert.False(inventory.isShown);
    }

    [Fact]
    public void Open_the_background_shows_the_way_back_and_the_map_and_quest_tree_buttons_cannot_be_pressed()
    {
        var screen = new InventoryScreenScene();
        InventoryCtrl inventory = screen.inventory;
        UiButton map = ScreenButton(screen, out UiImage mapIcon);
        UiButton questTree = ScreenButton(screen, out UiImage questTreeIcon);
        // The inventory is handed just the icons. The buttons sit on the same objects, and it is
        // their interactable flag that the test reads back.
        inventory.mapBtnIcon = mapIcon;
        inventory.developBtnIcon = questTreeIcon;

        screen.Open();
        // While the screen is open the bag icon becomes the way back, and the map icon fades to an
        // alpha of 0.3 to match its blocked button.
        Assert.Equal((true, inventory.sprGoBack, false, false, 0.3f), (inventory.invBackg!.enabled, inventory.invBtnIcon!.sprite, map.interactable, questTree.interactable, mapIcon.color.a));
        Assert.True(inventory.recycleBinRect!.gameObject.activeInHierarchy && inventory.tabsRect!.gameObject.activeInHierarchy);

        // The second call closes the screen, and everything changed by opening has to return: bag
        // sprite, pressable buttons, full alpha.
        screen.Open();
        Assert.Equal((false, inventory.sprBag, true, true, 1f), (inventory.invBackg.enabled, inventory.invBtnIcon.sprite, map.interactable, questTree.interactable, questTreeIcon.color.a));
        Assert.False(inventory.recycleBinRect.gameObject.activeInHierarchy || inventory.tabsRect.gameObject.activeInHierarchy);
        Assert.False(inventory.inventoryObjToHide.activeSelf);
    }

    [Theory]
    [InlineData(Key.E)]
    [InlineData(Key.Tab)]
    public void E_or_Tab_open_and_close_the_screen_but_not_while_paused_or_on_the_title_screen(Key key)
    {
        var screen = new InventoryScreenScene();

        screen.PressKey(key);
        Assert.True(screen.inventory.isShown);
        screen.PressKey(key);
        Assert.False(screen.inventory.isShown);

        // A time scale of 0 counts as paused, and it has to stop both ways in: the key and the
        // button's own handler.
        screen.scene.Time.timeScale = 0f;
        screen.PressKey(key);
        screen.inventory.OnBtnShowOrHideInventory();
        Assert.False(screen.inventory.isShown);

        // Time runs again before the state changes, so the title screen is the one thing left that
        // can block the key.
        screen.scene.Time.timeScale = 1f;
        GeneralCtrl.currentState = GameStateType.MainMenu;
        screen.PressKey(key);
        Assert.False(screen.inventory.isShown);
    }

    [Fact]
    public void The_inventory_button_is_a_control_the_pointer_never_passes_to_the_world()
    {
        var screen = new InventoryScreenScene();
        screen.scene.Instantiate(new ObjectTemplate("General").With<GeneralCtrl>(), Vec2.zero);
        // The pointer has to be placed and a frame run before the query, which takes no position
        // of its own.
        screen.Frame(screen.inventory.invBtnIcon!.rect!.screenRect.center);

        Assert.True(GeneralCtrl.IsCursorAboveUI());
    }

    [Fact]
    public void Clicking_the_inventory_button_opens_the_screen_with_the_inventory_laid_out()
    {
        var screen = new InventoryScreenScene("StoneRes:5 Wires:1");
        Vec2 button = screen.inventory.invBtnIcon!.rect!.screenRect.center;

        // A click takes two frames at one point: the button down in the first and up in the
        // second.
        screen.Frame(button, primary: true);
        screen.Frame(button, primary: false);

        Assert.True(screen.inventory.isShown);
        // The capacity text counts stacks, not items: five stones and one wire use 2 of the 14
        // places.
        Assert.Equal("2 / 14", screen.inventory.inventoryCapacityText!.text);
        Assert.True(screen.inventory.inventoryList[1].GetBehaviour<UiRect>()!.canvasPosition.x > screen.inventory.inventoryList[0].GetBehaviour<UiRect>()!.canvasPosition.x);
    }

    [Fact]
    public void A_stack_that_arrives_while_another_tab_is_shown_stays_hidden_until_the_inventory_tab_shows()
    {
        // With a chest given as the third argument the screen opens on another tab than the
        // inventory's, which is what hides the new stack.
        var screen = new InventoryScreenScene("StoneRes:5", "", "Wires:1");
        screen.Open();

        screen.inventory.AddItemByItemIDWithDublies(ItemID.Glass, 3);
        Assert.False(screen.inventory.inventoryList[1].gameObject.activeSelf);

        screen.tabs.selectedTab = TabIndex.Inventory;
        Assert.True(screen.inventory.inventoryList[1].gameObject.activeSelf);
    }

    [Fact]
    public void A_new_press_deselects_the_stack_dragged_last_and_forgets_it()
    {
        var screen = new InventoryScreenScene("StoneRes:5 Wires:1");
        screen.Open();
        // Dropped on no target, the stack stays first in the list, still selected and still
        // remembered in itemOnMouseTr. That leftover state is what the next press must clear.
        screen.Drag("inv:0", "nowhere");
        InventoryItemCtrl dropped = screen.inventory.inventoryList[0];
        Assert.True(dropped.isSelected && screen.inventory.itemOnMouseTr == dropped);

        screen.Frame(screen.At("nowhere"), primary: true);

        Assert.False(dropped.isSelected);
        Assert.True(screen.inventory.itemOnMouseTr == null);
        Assert.Equal(ItemID.NOONE, screen.inventory.selectedItemID);
    }

    [Fact]
    public void Closing_the_screen_during_a_drag_leaves_every_stack_where_it_was()
    {
        var screen = new InventoryScreenScene("StoneRes:5", "Wires:3", "Glass:2");
        screen.Open();
        // Picks the stack up from the quick slot and carries it over the inventory without letting
        // go.
        screen.Hold("slot:0", "inv:0");

        screen.PressKey(Key.E);
        // The button goes up only after the screen has closed, so this release must not count as a
        // drop on the inventory stack.
        screen.Frame(primary: false);

        Assert.Equal(("StoneRes:5", "Wires:3", "Glass:2"), (screen.Stacks, screen.Slots(1), screen.Box));
        Assert.False(screen.inventory.isDrag);
        var views = new List<InventoryItemCtrl>();
        // Inactive views are searched too, since closing hides the screen and a view still tied to
        // a quick-slot stack could be among the hidden ones.
        screen.scene.FindAll(views, includeInactive: true);
        Assert.DoesNotContain(views, v => v.fromQSlotItem != null);
    }

    [Theory]
    // A shift-click moves the whole stack to the opened chest, or from it to the inventory.
    [InlineData("inv:0", TabIndex.Inventory, "Wires:1", "IronIngot:8", "Glass:2 StoneRes:5")]
    [InlineData("slot:0", TabIndex.Inventory, "StoneRes:5 Wires:1", "_", "Glass:2 IronIngot:8")]
    [InlineData("box:0", TabIndex.Container, "StoneRes:5 Wires:1 Glass:2", "IronIngot:8", "")]
    public void Shift_click_moves_a_whole_stack_between_the_inventory_and_the_opened_chest(
        string place, TabIndex tab, string stacks, string slots, string box)
    {
        var screen = new InventoryScreenScene("StoneRes:5 Wires:1", "IronIngot:8", "Glass:2");
        screen.Open();
        screen.tabs.selectedTab = tab;
        // Looked up once, after the tab is chosen, so that press and release hit the same point
        // even if the stack has moved in between.
        Vec2 at = screen.At(place);

        screen.Frame(at, primary: true, held: Key.LeftShift);
        screen.Frame(at, primary: false);

        Assert.Equal((stacks, slots, box), (screen.Stacks, screen.Slots(1), screen.Box));
        Assert.False(screen.inventory.isDrag);
    }

    /// <summary>
    /// In the first case 10 of the 30 stones top up the 990, and the other 20 take the first free
    /// slot. Of the 10 wires, 5 top up the 995 and 5 take the next free slot, then the glass
    /// follows. The inventory holds two stacks at most, so no new stack can start there.
    /// </summary>
    [Theory]
    // Everything finds room: the inventory's partial stone stack, a partial wire slot, then the first free slots.
    [InlineData("StoneRes:990 SandRes:1", "Wires:995", "StoneRes:30 Wires:10 Glass:5", "StoneRes:1000 SandRes:1", "Wires:1000 StoneRes:20 Wires:5 Glass:5", "")]
    // A full inventory and full quick slots: nothing moves.
    [InlineData("StoneRes:1000 SandRes:1000", "Wires:1000 Wires:1000 Wires:1000 Wires:1000 Wires:1000 Wires:1000 Wires:1000 Wires:1000",
        "StoneRes:30 Glass:5", "StoneRes:1000 SandRes:1000", "Wires:1000 Wires:1000 Wires:1000 Wires:1000", "StoneRes:30 Glass:5")]
    public void Take_all_moves_what_finds_room_and_closes_the_screen(string stacks, string slots, string box, string stacksAfter, string slotsAfter, string boxAfter)
    {
        var screen = new InventoryScreenScene(stacks, slots, box, inventorySize: 2);
        screen.Open();

        screen.inventory.OnTakeItAllFromContainer();

        Assert.Equal((stacksAfter, slotsAfter, boxAfter), (screen.Stacks, screen.Slots(4), screen.Box));
        // The screen closes and the chest is forgotten even in the case where nothing could be
        // moved.
        Assert.False(screen.inventory.isShown);
        Assert.True(InventoryCtrl.containerCtrl == null);
    }

    /// <summary>
    /// An empty chest makes the call do nothing at all: the screen stays open and the chest stays
    /// the opened one, unlike a take-all that merely finds no room.
    /// </summary>
    [Fact]
    public void The_take_all_button_works_only_with_a_chest_that_holds_something()
    {
        var screen = new InventoryScreenScene("", "", "");
        screen.Open();

        screen.inventory.OnTakeItAllFromContainer();

        Assert.True(screen.inventory.isShown);
        Assert.True(InventoryCtrl.containerCtrl == screen.chest);
    }

    /// <summary>
    /// Puts rect, image and button on one object, so that the button can be reached from the icon
    /// the inventory is given.
    /// </summary>
    private static UiButton ScreenButton(InventoryScreenScene screen, out UiImage icon)
    {
        SceneObject o = screen.scene.CreateObject("Button");
        o.AddBehaviour<UiRect>();
        icon = o.AddBehaviour<UiImage>();
        return o.AddBehaviour<UiButton>();
    }
}
