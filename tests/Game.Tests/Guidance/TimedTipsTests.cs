using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Foundation.Localization;
using Botworks.Game.Guidance;
using Botworks.Game.Tests.Foundation;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Guidance;

/// <summary>After the chain a further tip every three minutes of play; and what a shown tip's pause holds still.</summary>
public class TimedTipsTests : FreshGameStateTest
{
    [Fact]
    public void After_the_chain_a_further_tip_shows_every_three_minutes_of_play_until_the_table_runs_out()
    {
        // Two rows after the chain's seventeen.
        var s = new TipsScene(TipID.BetweenMachines, tipRows: LocalizationTables.TipRows + 2);
        s.Play(179.5f);
        Assert.Null(s.Shown);
        s.Play(1f);
        Assert.Equal(((TipID?)17, "tip17", 0f), (s.Shown, s.text, s.scene.Time.timeScale));

        // The pause holds the count: no time passes towards the next one while a tip is read.
        float counted = TipsCtrl.timeToShow;
        s.Play(400f);
        Assert.Equal(((TipID?)17, counted), (s.Shown, TipsCtrl.timeToShow));
        Assert.InRange(counted, 0f, 0.1f);
        s.Close();
        s.Play(179.5f);
        Assert.Null(s.Shown);
        s.Play(1f);
        Assert.Equal((TipID?)18, s.Shown);

        s.Close();
        s.Play(181f);
        Assert.Equal((null, false), (s.Shown, OptionsCtrl.showTips));
        OptionsCtrl.showTips = false;
        s.Play(400f);
        Assert.Equal((null, false), (s.Shown, OptionsCtrl.showTips));
    }

    [Theory]
    [InlineData(TipID.WiresConnection)]
    [InlineData(TipID.ItemSelection)]
    public void Before_the_last_tip_of_the_chain_no_timed_tip_comes(TipID at)
    {
        var s = new TipsScene(at);
        s.Play(400f);

        Assert.Equal((null, at, 0f), (s.Shown, TipsCtrl.currentTipID, TipsCtrl.timeToShow));
    }

    [Fact]
    public void While_a_tip_is_shown_every_game_timer_stands_still_until_it_is_closed()
    {
        var s = new TipsScene(TipID.BetweenMachines);
        TipArrowCtrl arrow = s.Build(ItemID.TeleporterTier1, Vec2.zero).GetBehaviourInChildren<TipArrowCtrl>(true)!;
        s.tips.findAndMarkHUB();
        s.Play(0.3f, 0.02f);
        s.ShowNow(TipID.BetweenMachines);
        // The frame that showed it was already under way.
        s.Play(0.02f, 0.02f);
        (double game, float timed, Vec2 bob) = (s.scene.Time.scaledTime, TipsCtrl.timeToShow, arrow.transform.localPosition);

        s.Play(2f, 0.02f);
        // The pause panel asking and letting go again, as its Resume does, leaves the tip's pause alone.
        var panel = new object();
        GamePause.Request(panel);
        GamePause.Release(panel);
        s.Play(0.5f, 0.02f);
        Assert.Equal((game, timed, bob, 0f), (s.scene.Time.scaledTime, TipsCtrl.timeToShow, arrow.transform.localPosition, s.scene.Time.timeScale));

        s.Close();
        s.Play(0.5f, 0.02f);
        Assert.InRange(s.scene.Time.scaledTime - game, 0.45, 0.55);
        Assert.InRange(TipsCtrl.timeToShow - timed, 0.45f, 0.55f);
        Assert.NotEqual(bob, arrow.transform.localPosition);
    }
}
