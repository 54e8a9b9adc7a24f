/*
 * Checks how opening and closing the inventory screen moves the tutorial's tips and its arrow. The
 * constructor adds a tip panel, an arrow and their controllers to the screen's scene. Each test
 * then sets the static TipsCtrl.currentTipID, toggles the screen with Open() and looks at the
 * panel, the arrow and the current tip. Tips appear with a delay after closing, so Wait runs
 * frames before the result is read.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Localization;
using Botworks.Game.Guidance;
using Botworks.Game.Tests.Foundation;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Items;

// What opening and closing the inventory screen tells the tip chain.
public class InventoryTutorialTests : FreshGameStateTest
{
    private readonly InventoryScreenScene _screen = new();
    private readonly SceneObject _tipPanel;
    private readonly UiRect _arrow;

    public InventoryTutorialTests()
    {
        Scene scene = _screen.scene;
        _tipPanel = scene.CreateObject("TipPanel");
        // Hidden from the start, so a visible panel later proves that a tip was shown. The arrow
        // below starts visible for the opposite reason.
        _tipPanel.SetActive(false);
        UiText text = _tipPanel.AddBehaviour<UiText>();
        scene.Instantiate(new ObjectTemplate("Tips").With<TipsCtrl>(t =>
        {
            t.mainGO = _tipPanel;
            t.textTip = text;
        }), Vec2.zero);
        _arrow = scene.CreateObject("TipArrow").AddBehaviour<UiRect>();
        UiRect arrow = _arrow;
        scene.Instantiate(new ObjectTemplate("General").With<GeneralCtrl>(g => g.tipsArrowUIRt = arrow), Vec2.zero);
        // Each text carries its own row number, so the text on the panel tells which tip was
        // chosen.
        TipsCtrl.tipsString = Enumerable.Range(0, LocalizationTables.TipRows).Select(i => "tip" + i).ToArray();
        GeneralCtrl.blackImgDisappearTime = 1f;
    }

    /// <summary>
    /// ItemSelection advances to ObjectsSelection, while Scaner shows itself. The two craft
    /// terminal tips show nothing and take the arrow away; HUB leaves both alone.
    /// </summary>
    [Theory]
    // The tip when the screen closes, whether the loading fade is over, then the tip shown and the arrow.
    [InlineData(TipID.ItemSelection, true, TipID.ObjectsSelection, true)]
    [InlineData(TipID.ItemSelection, false, null, true)]
    [InlineData(TipID.Scaner, true, TipID.Scaner, true)]
    [InlineData(TipID.CraftTerminal, true, null, false)]
    [InlineData(TipID.ContainerOfCraftTerminal, true, null, false)]
    [InlineData(TipID.HUB, true, null, true)]
    public void Closing_the_screen_moves_the_tip_chain_once_the_fade_is_over(TipID atClose, bool fadeOver, TipID? shown, bool arrowAfter)
    {
        _screen.Open();
        // Set after opening, so that opening cannot react to this tip and closing alone accounts
        // for the result.
        TipsCtrl.currentTipID = atClose;
        GeneralCtrl.blackImgDisappearTime = fadeOver ? 1f : 0.5f;

        _screen.Open();
        Wait(0.3f);

        Assert.Equal(shown != null, _tipPanel.activeSelf);
        // A shown tip also stops the game, hence the expected time scale of 0.
        if (shown != null)
            Assert.Equal((shown, 0f, "tip" + (int)shown), ((TipID?)TipsCtrl.currentTipID, _screen.scene.Time.timeScale, _tipPanel.GetBehaviour<UiText>()!.text));
        Assert.Equal(arrowAfter, _arrow.gameObject.activeSelf);
    }

    /// <summary>
    /// The ItemSelection case is the counter-check: opening the screen must not remove the arrow at
    /// just any tip.
    /// </summary>
    [Theory]
    [InlineData(TipID.Scaner, false)]
    [InlineData(TipID.ItemSelection, true)]
    public void Opening_the_screen_at_the_scanner_tip_takes_the_arrow_away(TipID tip, bool arrowAfter)
    {
        TipsCtrl.currentTipID = tip;

        _screen.Open();

        Assert.Equal(arrowAfter, _arrow.gameObject.activeSelf);
    }

    [Fact]
    public void With_tips_off_closing_the_screen_shows_nothing()
    {
        OptionsCtrl.showTips = false;
        _screen.Open();
        TipsCtrl.currentTipID = TipID.ItemSelection;

        _screen.Open();
        Wait(0.3f);

        // The chain must stand still as well: without the option, closing at ItemSelection would
        // have moved it on to ObjectsSelection.
        Assert.Equal((false, TipID.ItemSelection), (_tipPanel.activeSelf, TipsCtrl.currentTipID));
    }

    /// <summary>
    /// Runs whole frames until their summed length reaches the given time, so the wait is rounded
    /// up to a frame.
    /// </summary>
    private void Wait(float seconds)
    {
        for (float t = 0f; t < seconds; t += InventoryScreenScene.FrameTime)
            _screen.Frame();
    }
}
