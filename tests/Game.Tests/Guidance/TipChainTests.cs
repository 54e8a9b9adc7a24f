/*
 * Runs the tutorial chain through the scene and its static state: tests set TipsCtrl.currentTipID
 * or show a tip, then close it, open a tab or press a key, and let frames pass before reading the
 * panel and the arrows. The chain's place, the tips switch and the containers the screen opens on
 * are static, so they have to be set before the call or frame that reads them. Marks folds the
 * arrows into one string, in the fixed order t, k, o, a, so one comparison also catches an arrow
 * that should be gone. Tests that need another start build a scene of their own.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Foundation.Localization;
using Botworks.Game.Guidance;
using Botworks.Game.Items;
using Botworks.Game.Persistence;
using Botworks.Game.Tests.Foundation;
using Botworks.Game.World;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Guidance;

/// <summary>The tutorial chain: what closing a tip leads to, the screen's events, and where a game picks it up.</summary>
public class TipChainTests : FreshGameStateTest
{
    /// <summary>
    /// xUnit makes a new instance for each row of a theory, so marks and chain steps made in this
    /// scene do not carry over through these fields.
    /// </summary>
    private readonly TipsScene _s;
    private readonly BuildigInfoCtrl _teleporter;
    private readonly BuildigInfoCtrl _terminal;
    private readonly UpperObjectCtrl _ore;

    public TipChainTests()
    {
        // The default start is BetweenMachines with the world loaded and faded in, so the frame at
        // the end of this constructor runs from there, before a test sets the place it needs.
        _s = new TipsScene();
        _teleporter = _s.Build(ItemID.TeleporterTier1, new Vec2(0f, 0f));
        _terminal = _s.Build(ItemID.CraftTerminalTier1, new Vec2(3.6f, 0f));
        // About 5.3 from the teleporter (3.6 across, 3.84 down), so it lies within the reach of
        // twenty that marking an ore allows.
        _ore = _s.Ore(ObjectID.OreIron, new Vec2(3.6f, -3.84f));
        _s.screen.Frame();
    }

    /// <summary>What is marked: t the teleporter, k the crafting terminal, o the ore, a the arrow on the screen.</summary>
    private string Marks() =>
        (TipsScene.Marked(_teleporter) ? "t" : "") + (TipsScene.Marked(_terminal) ? "k" : "") + (TipsScene.Marked(_ore) ? "o" : "")
        + (_s.screenArrow.gameObject.activeSelf ? "a" : "");

    [Theory]
    // The tip closed, the one that follows (none: -1) and after how long, where the chain then stands, what is marked.
    [InlineData(TipID.NewGame, TipID.HUB, 0.5f, TipID.HUB, "t")]
    [InlineData(TipID.HUB, null, 0f, TipID.HUB, "t")]
    [InlineData(TipID.ObjectsSelection, null, 0f, TipID.ObjectsSelection, "k")]
    [InlineData(TipID.ItemSelection, null, 0f, TipID.ItemSelection, "")]
    [InlineData(TipID.HUB_Description, TipID.ItemSelection, 0.5f, TipID.ItemSelection, "")]
    [InlineData(TipID.CraftTerminal, null, 0f, TipID.CraftTerminal, "")]
    [InlineData(TipID.ContainerOfCraftTerminal, TipID.SplitingOfItems, 0.5f, TipID.SplitingOfItems, "")]
    [InlineData(TipID.SplitingOfItems, TipID.Rokirovka, 0.5f, TipID.Rokirovka, "")]
    [InlineData(TipID.Rokirovka, null, 0f, TipID.Scaner, "")]
    [InlineData(TipID.Scaner, null, 0f, TipID.Scaner, "")]
    [InlineData(TipID.AfterScaning, null, 0f, TipID.AfterScaning, "o")]
    [InlineData(TipID.BioGenerator, null, 0f, TipID.BioGenerator, "")]
    [InlineData(TipID.ToConnectElectricObjects, TipID.WiresConnection, 0.5f, TipID.WiresConnection, "")]
    [InlineData(TipID.WiresConnection, null, 0f, TipID.WiresConnection, "")]
    [InlineData(TipID.ElectricIndicators, TipID.ConveyorBelts, 0.4f, TipID.ConveyorBelts, "")]
    [InlineData(TipID.ConveyorBelts, null, 0f, TipID.ConveyorBelts, "")]
    public void Closing_a_tip_takes_the_chain_s_next_step(TipID closed, TipID? next, float delay, TipID after, string marks)
    {
        // A shown tip stops game time, hence the time scale of 0 here and of 1 once the tip is
        // closed.
        _s.ShowNow(closed);
        Assert.Equal(((TipID?)closed, "tip" + (int)closed, 0f), (_s.Shown, _s.text, _s.scene.Time.timeScale));

        _s.Close();
        Assert.Equal((null, 1f), (_s.Shown, _s.scene.Time.timeScale));
        // Brackets the delay from both sides: for 0.5 the panel must still be hidden after about
        // 0.44 s and show the next tip by about 0.54 s. Rows without a next tip expect it hidden
        // at both checks.
        _s.Wait(delay - 0.06f);
        Assert.Null(_s.Shown);
        _s.Wait(0.1f);

        // The place is compared apart from the tip because it can move with nothing shown: closing
        // Rokirovka leaves the panel hidden, yet the chain then stands at Scaner.
        Assert.Equal((next, after, marks), (_s.Shown, TipsCtrl.currentTipID, Marks()));
    }

    [Theory]
    // The chain before, the tab shown (k opens the terminal, else a chest), the tip then shown (none: -1), what is marked.
    // Before, the terminal is marked and the arrow on the screen shown; a terminal's screen opens on its crafting tab.
    [InlineData(TipID.ObjectsSelection, "k", TabIndex.Crafting, TipID.CraftTerminal, "a")]
    [InlineData(TipID.CraftTerminal, "k", TabIndex.Crafting, TipID.CraftTerminal, "a")]
    [InlineData(TipID.ItemSelection, "k", TabIndex.Crafting, null, "ka")]
    [InlineData(TipID.CraftTerminal, "k", TabIndex.Container, TipID.ContainerOfCraftTerminal, "")]
    [InlineData(TipID.ContainerOfCraftTerminal, "k", TabIndex.Container, TipID.ContainerOfCraftTerminal, "k")]
    [InlineData(TipID.SplitingOfItems, "k", TabIndex.Container, TipID.SplitingOfItems, "ka")]
    [InlineData(TipID.Rokirovka, "k", TabIndex.Container, TipID.Rokirovka, "ka")]
    [InlineData(TipID.Scaner, "k", TabIndex.Container, null, "k")]
    [InlineData(TipID.CraftTerminal, "", TabIndex.Container, null, "ka")]
    public void Showing_a_tab_of_the_terminal_moves_the_chain(TipID before, string opened, TabIndex tab, TipID? shown, string marks)
    {
        // Sets the place without showing a tip, so the game is not paused and whatever the panel
        // shows later comes from the tab.
        TipsCtrl.currentTipID = before;
        // Both arrows go up first, so the expected marks tell which of them the tab takes away:
        // CraftTerminal with the container tab clears both, ItemSelection with the crafting tab
        // leaves both.
        _s.tips.findAndMarkCraftTerminal();
        TipsCtrl.ShowTipArrowUI(Vec2.zero, Vec2.zero, true);
        if (opened == "k")
        {
            _s.OpenAtTerminal(_terminal);
        }
        else
        {
            // The teleporter's own container plays the chest and no crafting terminal is set. That
            // alone separates the last row from the one with the same place and tab opened at the
            // terminal, which does move the chain.
            InventoryCtrl.containerCtrl = _teleporter.myItemsContainer;
            _s.screen.Open();
        }
        _s.screen.tabs.selectedTab = tab;
        _s.Wait(0.3f);

        Assert.Equal((shown, marks), (_s.Shown, Marks()));
        // Shown is null whenever the panel is hidden, whatever the place, so a chain that moved on
        // silently is only caught by this check.
        if (shown == null)
            Assert.Equal(before, TipsCtrl.currentTipID);
    }

    [Theory]
    // The chain before, the tip shown once the teleporter's tab shows (none: -1), whether its arrow is still up.
    [InlineData(TipID.HUB, TipID.HUB_Description, false)]
    [InlineData(TipID.HUB_Description, TipID.HUB_Description, false)]
    [InlineData(TipID.ItemSelection, null, true)]
    public void Showing_the_teleporter_s_tab_explains_it_and_takes_its_arrow_away(TipID before, TipID? shown, bool marked)
    {
        // The arrow is put up by hand, so the ItemSelection row can prove that the tab leaves it
        // alone when the chain is past the teleporter's tips.
        TipsCtrl.currentTipID = before;
        _s.tips.findAndMarkHUB();
        InventoryCtrl.teleporterCtrl = _teleporter.RequireBehaviour<TeleporterCtrl>();
        _s.screen.Open();
        _s.screen.tabs.selectedTab = TabIndex.Teleporter;
        _s.Wait(0.3f);

        Assert.Equal((shown, marked), (_s.Shown, TipsScene.Marked(_teleporter)));
    }

    [Fact]
    public void The_terminal_tip_points_at_the_container_tab_from_below_and_the_arrow_goes_with_the_screen()
    {
        // From this place, opening the terminal on its crafting tab brings the CraftTerminal tip,
        // and with it the arrow on the screen.
        TipsCtrl.currentTipID = TipID.ObjectsSelection;
        _s.OpenAtTerminal(_terminal);

        UiRect tab = _s.screen.tabs.tabsBtns[(int)TabIndex.Container]!;
        UiBox arrow = _s.screenArrow.canvasRect;
        // Above the tab the arrow would leave the screen, so it stands the offset's height below, pointing up.
        Assert.Equal(tab.canvasRect.center.x, arrow.center.x, 3);
        // The offset is added because canvas y grows downward. Positions and angle are compared to
        // three decimals.
        Assert.Equal(tab.canvasRect.center.y + TipsCtrl.ArrowOffsetScale, arrow.center.y, 3);
        Assert.Equal(90f, _s.screenArrow.transform.localRotation, 3);

        // The tip has to be up before its close button can be clicked, and it has to be closed
        // before the screen is operated again, since a shown tip keeps the inventory keys from
        // working.
        _s.Wait(0.3f);
        _s.Close();
        _s.screen.Open();
        // Asks for activeInHierarchy, not activeSelf as Marks does: the arrow counts as gone when
        // something above it is switched off, even if its own flag is still on.
        Assert.False(_s.screenArrow.gameObject.activeInHierarchy);
    }

    [Theory]
    // Where the chain stood when play started or resumed, what is shown a little after the fade, what is marked.
    [InlineData(TipID.NewGame, TipID.NewGame, "")]
    [InlineData(TipID.HUB, null, "t")]
    [InlineData(TipID.HUB_Description, null, "t")]
    [InlineData(TipID.ItemSelection, null, "")]
    [InlineData(TipID.ObjectsSelection, TipID.ObjectsSelection, "")]
    [InlineData(TipID.CraftTerminal, null, "k")]
    [InlineData(TipID.Rokirovka, null, "")]
    [InlineData(TipID.Scaner, TipID.Scaner, "a")]
    [InlineData(TipID.AfterScaning, TipID.AfterScaning, "o")]
    [InlineData(TipID.BioGenerator, TipID.BioGenerator, "")]
    [InlineData(TipID.WiresConnection, null, "")]
    [InlineData(TipID.ElectricIndicators, TipID.ElectricIndicators, "")]
    [InlineData(TipID.ConveyorBelts, TipID.ConveyorBelts, "")]
    public void Once_the_world_is_loaded_and_faded_in_the_chain_picks_up_where_it_stood(TipID at, TipID? shown, string marks)
    {
        // The shared scene has already run a frame with the world loaded, so picking up the chain
        // needs a new one that starts unloaded.
        var s = new TipsScene(at, loaded: false);
        BuildigInfoCtrl teleporter = s.Build(ItemID.TeleporterTier1, Vec2.zero);
        BuildigInfoCtrl terminal = s.Build(ItemID.CraftTerminalTier1, new Vec2(3.6f, 0f));
        UpperObjectCtrl ore = s.Ore(ObjectID.OreIron, new Vec2(3.6f, -3.84f));
        // The inventory button's icon stands as the scanner button, giving the arrow of the Scaner
        // row a rectangle to point at.
        s.tips.scanerBtnRt = InventoryCtrl.thisCtrl!.invBtnIcon!.rect;
        // Not loaded and only half faded in: a full second of frames must bring no tip, even for
        // places that show one later.
        GeneralCtrl.blackImgDisappearTime = 0.5f;
        s.Wait(1f);
        Assert.Null(s.Shown);

        SaveLoadManager.isGameFullyLoaded = true;
        GeneralCtrl.blackImgDisappearTime = 1f;
        s.Wait(0.3f);

        // Built by hand because Marks reads the shared scene's buildings, not the ones placed
        // here.
        string seen = (TipsScene.Marked(teleporter) ? "t" : "") + (TipsScene.Marked(terminal) ? "k" : "") + (TipsScene.Marked(ore) ? "o" : "")
            + (s.screenArrow.gameObject.activeSelf ? "a" : "");
        Assert.Equal((shown, marks), (s.Shown, seen));
    }

    [Theory]
    // The biome of the base, the ores standing (kind at distance from the teleporter), the one that gets the arrow.
    [InlineData(BiomID.Grassland, "OreIron@19.9", 0)]
    [InlineData(BiomID.Grassland, "OreIron@20", -1)]
    [InlineData(BiomID.Jungle, "OreGold@5 OreIron@12 OreIron@8", 2)]
    [InlineData(BiomID.Arctic, "OreIron@5 OreCooper@9", 1)]
    [InlineData(BiomID.Desert, "OreCooper@5 OreAluminium@15", 1)]
    [InlineData(BiomID.Desert, "OreIron@5", -1)]
    public void After_the_scan_the_nearest_ore_of_the_base_s_kind_is_marked_within_twenty_of_the_teleporter(BiomID biome, string ores, int marked)
    {
        // In a scene of its own the row's ores are the only ones, and with the teleporter at the
        // origin an ore's x is its distance.
        var s = new TipsScene(TipID.AfterScaning);
        s.Build(ItemID.TeleporterTier1, Vec2.zero);
        GeneratorCtrl.firstBiomID = biome;
        UpperObjectCtrl[] placed = ores.Split(' ').Select(o => o.Split('@'))
            .Select(p => s.Ore(Enum.Parse<ObjectID>(p[0]), new Vec2(float.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture), 0f))).ToArray();
        s.screen.Frame();

        s.ShowNow(TipID.AfterScaning);
        s.Close();

        // FindIndex gives -1 when nothing is marked, which is what the rows without an arrow
        // expect. In the Jungle row the gold at 5 is the wrong kind and the iron at 8 beats the
        // one at 12, hence index 2; 19.9 is still in reach, 20 is not.
        Assert.Equal(marked, Array.FindIndex(placed, TipsScene.Marked));
        Assert.Equal(marked < 0 ? null : placed[marked].tipArrow, s.tips.currentMarkedOre);
    }

    [Fact]
    public void Closing_the_drill_tip_again_moves_the_arrow_rather_than_adding_one()
    {
        UpperObjectCtrl farther = _s.Ore(ObjectID.OreIron, new Vec2(9f, 0f));
        _s.screen.Frame();
        // The first call marks the constructor's ore, at about 5.3 against 9. Moving the other one
        // to distance 1 makes it the nearest, so the second call has to switch the old arrow off
        // as well as the new one on.
        _s.tips.findAndMarkClosestOre(ObjectID.OreIron);
        farther.transform.position = new Vec2(1f, 0f);

        _s.tips.findAndMarkClosestOre(ObjectID.OreIron);

        Assert.Equal((true, false), (TipsScene.Marked(farther), TipsScene.Marked(_ore)));
    }

    [Fact]
    public void With_tips_off_nothing_is_shown_or_marked()
    {
        // One already waiting when the tips go off stays away too.
        TipsCtrl.ShowTipByID(TipID.ObjectsSelection, 0.1f);
        // The tip asked for above still has 0.1 s to go, and the wait of 0.2 s below outlasts it.
        // A time scale of 1 at the end shows that no pause was left behind either.
        OptionsCtrl.showTips = false;

        TipsCtrl.ShowTipByID(TipID.HUB, 0f);
        TipsCtrl.ShowTipArrowUI(Vec2.zero, Vec2.one, true);
        _s.tips.findAndMarkHUB();
        _s.tips.findAndMarkCraftTerminal();
        _s.tips.findAndMarkClosestOre(ObjectID.OreIron);
        _s.Wait(0.2f);

        Assert.Equal((null, "", 1f), (_s.Shown, Marks(), _s.scene.Time.timeScale));
    }

    [Fact]
    public void Ticking_the_box_switches_tips_off_and_closing_then_takes_every_arrow_away()
    {
        // All three arrows are up before the box is ticked, so the empty marks at the end mean
        // they were taken away.
        _s.tips.findAndMarkHUB();
        _s.tips.findAndMarkClosestOre(ObjectID.OreIron);
        TipsCtrl.ShowTipArrowUI(Vec2.zero, Vec2.one, true);
        _s.ShowNow(TipID.NewGame);
        Assert.False(_s.dontShow.isOn);

        _s.Click(_s.dontShow.GetBehaviour<UiRect>()!);
        Assert.False(OptionsCtrl.showTips);
        _s.Close();
        // Longer than the 0.5 s after which closing NewGame would bring HUB; the place must stay
        // at NewGame too.
        _s.Wait(0.6f);

        Assert.Equal((null, "", 1f, TipID.NewGame), (_s.Shown, Marks(), _s.scene.Time.timeScale, TipsCtrl.currentTipID));
    }

    [Fact]
    public void The_shown_panel_keeps_the_pointer_off_the_world()
    {
        // With the pointer at the panel's centre and the panel hidden, the answer must be no;
        // otherwise the yes below would prove nothing about the tip.
        _s.screen.Frame(_s.tips.mainBoundsTr!.screenRect.center);
        Assert.False(GeneralCtrl.IsCursorAboveUI());

        _s.ShowNow(TipID.NewGame);

        Assert.True(GeneralCtrl.IsCursorAboveUI());
    }

    [Theory]
    [InlineData(Key.E)]
    [InlineData(Key.Tab)]
    public void A_shown_tip_keeps_the_inventory_keys_from_opening_the_screen(Key key)
    {
        // Marks the inventory as closed, so that a key getting past the tip would show up as
        // isShown turning true.
        _s.screen.inventory.isShown = false;
        _s.ShowNow(TipID.NewGame);

        _s.PressKey(key);

        Assert.Equal(((TipID?)TipID.NewGame, false), (_s.Shown, _s.screen.inventory.isShown));
    }

    [Fact]
    public void Enter_closes_a_tip_as_its_button_does()
    {
        _s.ShowNow(TipID.NewGame);

        // The key comes from the bindings, so the test follows the action and not one fixed key.
        // The wait then covers the 0.5 s before HUB.
        _s.PressKey(KeyBindings.Of(KeyAction.CloseTip));
        _s.Wait(0.6f);

        Assert.Equal((TipID?)TipID.HUB, _s.Shown);
    }

    [Fact]
    public void Of_several_waiting_tips_the_last_to_come_is_shown_and_closing_goes_on_from_it()
    {
        // Both delays, 0.2 and 0.4 s, run out within the 0.5 s wait, and the later tip is on the
        // panel without a click in between.
        TipsCtrl.ShowTipByID(TipID.ToConnectElectricObjects, 0.2f);
        TipsCtrl.ShowTipByID(TipID.ElectricIndicators, 0.4f);
        _s.Wait(0.5f);
        Assert.Equal(((TipID?)TipID.ElectricIndicators, "tip" + (int)TipID.ElectricIndicators), (_s.Shown, _s.text));

        _s.Close();
        _s.Wait(0.5f);

        // ConveyorBelts follows ElectricIndicators; going on from the other tip would have given
        // WiresConnection. The game is paused again, now by this tip.
        Assert.Equal(((TipID?)TipID.ConveyorBelts, 1), (_s.Shown, GamePause.isPaused ? 1 : 0));
    }
}
