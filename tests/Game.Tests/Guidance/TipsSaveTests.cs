using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Localization;
using Botworks.Game.Guidance;
using Botworks.Game.Items;
using Botworks.Game.Persistence;
using Botworks.Game.Tests.Persistence;

namespace Botworks.Game.Tests.Guidance;

/// <summary>The switch and the chain's place go with the world, and a continued world picks the chain up there.</summary>
public sealed class TipsSaveTests : IDisposable
{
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
        // The scanner's button comes with the scanner; any control shows where the arrow would stand.
        tips.scanerBtnRt = InventoryCtrl.thisCtrl!.invBtnIcon!.rect;
        next.Frames(60);
        Assert.False(tips.isShown);
        next.Frames(150);

        Assert.Equal((showTips, TipID.Scaner, 42.5f), (OptionsCtrl.showTips, TipsCtrl.currentTipID, TipsCtrl.timeToShow));
        Assert.Equal((showTips, showTips), (tips.isShown, GeneralCtrl.thisCtrl!.tipsArrowUIRt!.gameObject.activeSelf));
    }
}
