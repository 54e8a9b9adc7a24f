/*
 * Exercises the tabs of the inventory screen: which one opening selects, how availability colours
 * and titles them, and how the pointer, a blink and the tip chain act on them. A test first puts
 * building controllers into the static fields of InventoryCtrl, or passes a container string to
 * the screen, and then calls Open, since opening makes the choice under test. Face and Icon fetch
 * the two images whose colours are compared.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Guidance;
using Botworks.Game.Items;
using Botworks.Game.Logistics;
using Botworks.Game.Production;
using Botworks.Game.Tests.Foundation;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Items;

public class TabsTests : FreshGameStateTest
{
    [Theory]
    // The buildings opened with the screen (c container, l logic, k crafting, t teleporter, a assembler).
    [InlineData("", TabIndex.Inventory)]
    [InlineData("c", TabIndex.Container)]
    [InlineData("ct", TabIndex.Teleporter)]
    [InlineData("ck", TabIndex.Crafting)]
    [InlineData("cl", TabIndex.Logic)]
    [InlineData("lk", TabIndex.Crafting)]
    [InlineData("clkta", TabIndex.Assembler)]
    public void Opening_shows_the_first_available_of_assembler_teleporter_crafting_logic_container(string opened, TabIndex shown)
    {
        // A null third argument means that no container was opened, so without the letter c the
        // Container tab has nothing to show.
        var screen = new InventoryScreenScene("StoneRes:1", "", opened.Contains('c') ? "Wires:1" : null);
        BuildigInfoCtrl building = screen.scene.CreateObject("Building").AddBehaviour<BuildigInfoCtrl>();
        // These fields are static, so each row sets all four, with null for an absent letter. With
        // "lk" both logic and crafting are present and crafting wins; with "clkta" all five are
        // and the assembler wins.
        InventoryCtrl.spliterCtrl = opened.Contains('l') ? building.gameObject.AddBehaviour<SpliterCtrl>() : null;
        InventoryCtrl.craftingTerminalCtrl = opened.Contains('k') ? building.gameObject.AddBehaviour<CraftingTerminalCtrl>() : null;
        InventoryCtrl.teleporterCtrl = opened.Contains('t') ? building.gameObject.AddBehaviour<TeleporterCtrl>() : null;
        InventoryCtrl.assemblingCtrl = opened.Contains('a') ? building.gameObject.AddBehaviour<AssemblingCtrl>() : null;

        screen.Open();

        Assert.Equal(shown, screen.tabs.selectedTab);
        // The loop relies on the enum running from Container to Assembler without gaps. It shows
        // that one area at most is active; the inventory's own cells are checked after it.
        for (TabIndex tab = TabIndex.Container; tab <= TabIndex.Assembler; tab++)
            Assert.Equal(tab == shown, screen.inventory.AreaOf(tab)!.gameObject.activeSelf);
        Assert.Equal(shown == TabIndex.Inventory, screen.inventory.inventoryList[0].gameObject.activeSelf);
    }

    [Fact]
    public void Tabs_are_coloured_by_availability_and_titled_from_the_interface_table()
    {
        // Each row's text carries its own index, so a title taken from the wrong row shows up as a
        // different number. The table is just long enough for the ingredients index.
        GeneralCtrl.otherLocalization = Enumerable.Range(0, OtherLocalization.ingredients + 1).Select(i => "row" + i).ToArray();
        // Only a container is given, so Inventory and Container are available and Crafting stands
        // for a tab that is not.
        var screen = new InventoryScreenScene("", "", "Wires:1");
        TabsCtrl tabs = screen.tabs;

        screen.Open();

        Assert.Equal("row" + OtherLocalization.Container, tabs.tabTitle!.text);
        Assert.Equal(tabs.selectedTabColor, Face(tabs, TabIndex.Container).color);
        Assert.Equal(tabs.unselectedTabColor, Face(tabs, TabIndex.Inventory).color);
        Assert.Equal(tabs.deactivatedColor, Face(tabs, TabIndex.Crafting).color);
        Assert.Equal(tabs.deactivatedColor, Icon(tabs, TabIndex.Crafting).color);
        Assert.Equal(Rgba.white, Icon(tabs, TabIndex.Container).color);

        // No frame runs between this assignment and the checks, so setting selectedTab has to
        // repaint the tabs and the title at once.
        tabs.selectedTab = TabIndex.Inventory;
        Assert.Equal("row" + OtherLocalization.Inventory, tabs.tabTitle.text);
        Assert.Equal((tabs.unselectedTabColor, tabs.unselectedIconColor), (Face(tabs, TabIndex.Container).color, Icon(tabs, TabIndex.Container).color));
    }

    [Theory]
    // Holding the pointer on a tab shows it, unless the tab has nothing to show.
    [InlineData(TabIndex.Inventory, TabIndex.Inventory)]
    [InlineData(TabIndex.Crafting, TabIndex.Container)]
    [InlineData(TabIndex.Teleporter, TabIndex.Container)]
    public void Holding_the_pointer_on_an_available_tab_shows_it(TabIndex held, TabIndex shown)
    {
        var screen = new InventoryScreenScene("", "", "Wires:1");
        screen.Open();
        // The button array is indexed by the TabIndex value, and the centre of the button is where
        // the pointer is put.
        Vec2 tab = screen.tabs.tabsBtns[(int)held]!.screenRect.center;

        // A single frame with the button held is enough to switch. Crafting and Teleporter have
        // nothing to show here, so the screen stays on Container, where it opened.
        screen.Frame(tab, primary: true);

        Assert.Equal(shown, screen.tabs.selectedTab);
    }

    [Fact]
    public void A_blink_paints_the_tab_twice_and_gives_it_its_colours_back()
    {
        var screen = new InventoryScreenScene("", "", "Wires:1");
        screen.Open();
        TabsCtrl tabs = screen.tabs;
        // Read before the blink starts, since afterwards the face may already be painted red.
        Rgba before = Face(tabs, TabIndex.Container).color;
        var red = new Rgba(1f, 0f, 0f, 1f);

        tabs.BlinkTab(TabIndex.Container, red);
        // This call comes while the first blink is still running and must not change it: white
        // appears in none of the expected samples.
        tabs.BlinkTab(TabIndex.Container, Rgba.white);
        var faces = new List<Rgba>();
        for (int frame = 0; frame < 50; frame++)
        {
            screen.Frame();
            // Samples fall at frames 5, 15, 25, 35 and 45, one in the middle of each step, so a
            // colour change that lands a frame early or late does not matter.
            if (frame % 10 == 5)
                faces.Add(Face(tabs, TabIndex.Container).color);
        }

        // Steps of 0.2 s: red, back, red, back, and then no longer blinking.
        Assert.Equal(new[] { red, before, red, before, before }, faces);
        Assert.False(tabs.isBlinking);
    }

    [Theory]
    // The tip when the screen opens on a teleporter -> whether the teleporter tab explains it.
    [InlineData(TipID.HUB, true)]
    [InlineData(TipID.HUB_Description, true)]
    [InlineData(TipID.ItemSelection, false)]
    public void The_teleporter_tab_explains_the_teleporter_while_the_tip_chain_points_at_it(TipID atOpening, bool explained)
    {
        var screen = new InventoryScreenScene();
        SceneObject panel = screen.scene.CreateObject("TipPanel");
        // The panel starts hidden, so finding it active at the end means that a tip was shown.
        panel.SetActive(false);
        screen.scene.Instantiate(new ObjectTemplate("Tips").With<TipsCtrl>(t => t.mainGO = panel), Vec2.zero);
        InventoryCtrl.teleporterCtrl = screen.scene.CreateObject("Teleporter").AddBehaviour<TeleporterCtrl>();
        TipsCtrl.currentTipID = atOpening;

        screen.Open();
        screen.Wait(0.3f);

        Assert.Equal(TabIndex.Teleporter, screen.tabs.selectedTab);
        // From HUB the chain has to move on to HUB_Description with the panel open. From
        // ItemSelection the tip stays as it was and the panel stays hidden.
        Assert.Equal((explained, explained ? TipID.HUB_Description : atOpening), (panel.activeSelf, TipsCtrl.currentTipID));
    }

    private static UiImage Face(TabsCtrl tabs, TabIndex tab) => tabs.tabsBtns[(int)tab]!.GetBehaviour<UiImage>()!;

    /// <summary>
    /// The icon is the first child of the tab button, while the face is on the button itself, so
    /// the order of the children matters here.
    /// </summary>
    private static UiImage Icon(TabsCtrl tabs, TabIndex tab) => tabs.tabsBtns[(int)tab]!.transform.GetChild(0).gameObject.GetBehaviour<UiImage>()!;
}
