/*
 * Saves a world with a chosen tips switch, chain place and tip timer, then continues it from the
 * same data directory and checks what came back. SavedGame.Save and the controllers work on static
 * state, so the values are set after the first world has run and read after Continue and some
 * frames. Between Continue and the tip lies the fade, which is why the frames are run in two
 * parts.
 */
using Botworks.Game.Content.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Localization;
using Botworks.Game.Guidance;
using Botworks.Game.Items;
using Botworks.Game.Persistence;
using Botworks.Game.Tests.Persistence;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Guidance;

/// <summary>The switch and the chain's place go with the world, and a continued world picks the chain up there.</summary>
public sealed class TipsSaveTests : IDisposable
{
    /// <summary>
    /// Shared by both worlds of a test, which is how the second finds the first one's save; Dispose
    /// removes it after each case.
    /// </summary>
    private readonly string _dataDir = SavedGame.NewDataDir();

    public void Dispose() => SavedGame.RemoveDataDir(_dataDir);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_continued_world_keeps_the_switch_and_at_the_scanner_tip_shows_it_with_its_arrow_once_faded_in(bool showTips)
    {
        var first = new SavedGame(_dataDir, newGame: true);
        // The robot appears a second after the base stands.
        first.Frames(90);
        OptionsCtrl.showTips = showTips;
        TipsCtrl.currentTipID = TipID.Scaner;
        TipsCtrl.timeToShow = 42.5f;
        SavedGame.Save();

        var next = new SavedGame(_dataDir);
        Assert.True(next.Continue(), next.debugText);
        TipsCtrl tips = TipsCtrl.thisCtrl!;
        next.Frames(60);
        Assert.False(tips.isShown);
        next.Frames(150);

        // The timer is still exactly 42.5 after 210 frames, because it does not count while the
        // chain stands before its last tip.
        Assert.Equal((showTips, TipID.Scaner, 42.5f), (OptionsCtrl.showTips, TipsCtrl.currentTipID, TipsCtrl.timeToShow));
        UiRect arrow = GeneralCtrl.thisCtrl!.tipsArrowUIRt!;
        Assert.Equal((showTips, showTips), (tips.isShown, arrow.gameObject.activeSelf));
        if (!showTips)
            return;
        // Beside the scanner's button at the screen's edge, and clear of the buttons above and below it.
        UiBox box = arrow.canvasRect;
        Assert.Equal("ScanerBtn", tips.scanerBtnRt!.gameObject.name);
        Assert.True(box.min.x >= 0f && box.min.y >= 0f, box.ToString());
        foreach (string button in new[] { "ScanerBtn", "MapButton", "InventoryButton", "QuestTreeButton" })
        {
            // Boxes that lie apart give an overlap with no width or no height, so one of the two
            // at zero or below is enough.
            UiBox overlap = box.Intersect(next.scene.Find(button)!.GetBehaviour<UiRect>()!.canvasRect);
            Assert.True(overlap.width <= 0f || overlap.height <= 0f, button + " " + box);
        }
    }

    [Fact]
    public void Tips_hidden_for_a_run_stay_hidden_and_the_world_saves_its_own_switch()
    {
        var first = new SavedGame(_dataDir, newGame: true);
        first.Frames(90);
        OptionsCtrl.showTips = true;
        TipsCtrl.currentTipID = TipID.Scaner;
        TipsCtrl.timeToShow = 42.5f;
        SavedGame.Save();

        var next = new SavedGame(_dataDir);
        Assert.True(next.Continue(), next.debugText);
        // Hides the tips after the world's own switch has been loaded as true; the bytes saved
        // afterwards must still hold true.
        OptionsCtrl.HideTipsForRun();
        next.Frames(210);
        byte[] saved = SavedGame.Save();

        Assert.False(TipsCtrl.thisCtrl!.isShown);
        Assert.True(WorldSaveReader.Read(saved, SavedSectionShapes.Build()).showTips);
    }
}
