/*
 * Runs the assembled game and checks how play is paused and resumed by the P key, the panel's
 * buttons and a lost window focus. The tests watch the scene's time scale, which is 0 while anyone
 * holds the pause, along with the panels and values that advance on game time. DesktopScene keeps
 * stepping frames during a pause, so input and panels still work while game time stands still. A
 * second class checks that the title screen ignores the same triggers.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Player;
using Botworks.Platform.Hosting;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Tasks;

namespace Botworks.Game.Tests.Foundation.Desktop;

/// <summary>The pause of play: what it stops, what lets it go, and who else may hold it.</summary>
public sealed class PauseTests : IDisposable
{
    private readonly DesktopScene _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>Counts the game seconds it has waited through, a second at a time.</summary>
    private sealed class SecondCounter : Behaviour
    {
        public int seconds;

        protected override void OnBeforeFirstFrame() => StartTask(Count());

        private IEnumerator<Wait> Count()
        {
            while (true)
            {
                yield return Wait.Seconds(1f);
                seconds++;
            }
        }
    }

    /// <summary>Everything here runs on game time: the clock, the fixed steps that move the robot, the dash's recharge, waits.</summary>
    private (double clock, double fixedClock, Vec2 robot, float dashRecharge, int waited) Timers(SecondCounter counter) =>
        (_s.scene.Time.scaledTime, _s.scene.Time.fixedTime, PlayerCtrl.thisCtrl!.transform.position, PlayerWjoohCtrl.thisCtrl!.time,
            counter.seconds);

    [Fact]
    public void P_holds_every_game_timer_still_and_a_second_P_lets_them_run_again()
    {
        // Created before the waiting starts, so it has several seconds behind it when the pause
        // begins.
        SecondCounter counter = _s.scene.CreateObject("Counter").AddBehaviour<SecondCounter>();
        // The robot moves once the world has faded in.
        _s.Seconds(DesktopScene.UntilPlayable);
        _s.Hold(Key.D);
        _s.Seconds(0.5f);
        // This dash is still recharging when P is pressed, which gives the pause a running timer
        // to hold.
        _s.Tap(Key.LeftShift);
        _s.Seconds(0.3f);

        _s.Tap(Key.P);
        // Taken after the tap has stepped its two frames, so the pause is already in force and the
        // later comparison can be exact, floats included.
        var paused = Timers(counter);
        _s.Seconds(2f);
        _s.Tap(Key.LeftShift);

        Assert.Equal(paused, Timers(counter));
        Assert.True(_s.Shown("PausePanel"));
        Assert.False(PlayerWjoohCtrl.thisCtrl!.btn.interactable, "the dash before the pause is still recharging, and no second one began");

        _s.Tap(Key.P);
        // D is still held, so the robot walks on by itself. One second also covers whatever was
        // left of the counter's current wait, so it must count at least once more.
        _s.Seconds(1f);
        var running = Timers(counter);
        Assert.False(_s.Shown("PausePanel"));
        Assert.True(running.clock > paused.clock + 0.9);
        Assert.True(running.fixedClock > paused.fixedClock + 0.9);
        Assert.True(running.dashRecharge > paused.dashRecharge);
        Assert.True(running.robot.x > paused.robot.x + 2f);
        Assert.True(running.waited > paused.waited);
    }

    [Fact]
    public void The_dash_key_in_the_pause_does_nothing_though_the_robot_was_walking_when_it_began()
    {
        _s.Seconds(DesktopScene.UntilPlayable);
        _s.Hold(Key.D);
        _s.Seconds(0.5f);
        _s.Tap(Key.P);
        _s.Tap(Key.LeftShift);
        // The robot stops before play resumes, and the five frames after it give a dash remembered
        // from the pause time to show itself.
        _s.Release(Key.D);
        _s.Tap(Key.P);
        _s.Frames(5);

        Assert.True(PlayerWjoohCtrl.thisCtrl!.btn.interactable);
        Assert.False(PlayerCtrl.thisCtrl!.isJooh);
    }

    [Fact]
    public void The_loading_fade_waits_out_the_pause()
    {
        _s.Seconds(0.5f);
        _s.Tap(Key.P);
        // The pause comes before the robot has appeared, so both the rest of that wait and the
        // whole fade must survive it.
        float faded = GeneralCtrl.blackImgDisappearTime;
        _s.Seconds(3f);
        Assert.Equal(faded, GeneralCtrl.blackImgDisappearTime);
        Assert.True(GeneralCtrl.blackLoadingImg!.enabled);

        // The half second left until the robot appears, then the two seconds of the fade.
        _s.Tap(Key.P);
        // 0.5 seconds until the robot appears, 2 for the fade, and 0.1 to spare.
        _s.Seconds(2.6f);
        Assert.False(GeneralCtrl.blackLoadingImg.enabled);
    }

    [Fact]
    public void Resuming_this_pause_leaves_the_game_paused_while_another_owner_still_holds_it()
    {
        _s.Seconds(0.5f);
        // Any object can be an owner of the pause; the same one must be passed to Release.
        var tip = new object();
        _s.Tap(Key.P);
        GamePause.Request(tip);

        _s.Click("ResumeBtn");
        Assert.False(_s.Shown("PausePanel"));
        Assert.Equal(0f, _s.scene.Time.timeScale);

        // Takes the panel's pause again while the tip still holds its own, so releasing the tip
        // tests the opposite order: time stays at 0 until the last owner lets go.
        _s.Tap(Key.P);
        GamePause.Release(tip);
        Assert.Equal(0f, _s.scene.Time.timeScale);
        _s.Tap(Key.P);
        Assert.Equal(1f, _s.scene.Time.timeScale);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Losing_the_window_s_focus_pauses_only_when_the_settings_say_so(bool pauseOnFocusLoss, bool paused)
    {
        DesktopSettingsCtrl.thisCtrl!.Change(DesktopSettingsCtrl.current with { pauseOnFocusLoss = pauseOnFocusLoss });
        _s.Seconds(0.5f);

        _s.scene.SetFocus(false);
        _s.Frames(2);
        // Getting the focus back must not resume play, so the panel is expected to be still there
        // after it.
        _s.scene.SetFocus(true);
        _s.Frames(2);

        Assert.Equal(paused, _s.Shown("PausePanel"));
        Assert.Equal(paused ? 0f : 1f, _s.scene.Time.timeScale);
    }

    [Fact]
    public void Quit_on_the_panel_ends_the_run_as_Escape_does()
    {
        _s.Seconds(0.5f);
        _s.Tap(Key.P);
        _s.Click("QuitBtn");

        // A quit is only recorded as a request here, which lets the test read it after the click.
        Assert.True(QuitHooks.quitRequested);
    }

    [Fact]
    public void Settings_take_the_pause_panel_s_place_and_Back_brings_it_back_still_paused()
    {
        _s.Seconds(0.5f);
        _s.Tap(Key.P);
        _s.Click("PauseSettingsBtn");
        Assert.True(_s.Shown("SettingsPanel"));
        Assert.False(_s.Shown("PausePanel"));

        _s.Click("BackBtn");
        Assert.False(_s.Shown("SettingsPanel"));
        Assert.True(_s.Shown("PausePanel"));
        // Checked after both panel changes, so a pause let go by either of them would show up as a
        // time scale of 1.
        Assert.Equal(0f, _s.scene.Time.timeScale);
    }
}

/// <summary>On the title screen nothing is running, so nothing pauses.</summary>
public sealed class TitleScreenPauseTests : IDisposable
{
    private readonly DesktopScene _s = new(newGame: false);

    public void Dispose() => _s.Dispose();

    [Fact]
    public void P_and_a_lost_focus_do_nothing_on_the_title_screen()
    {
        // A few frames let the title screen settle before the key and the focus change are tried.
        _s.Frames(3);
        _s.Tap(Key.P);
        _s.scene.SetFocus(false);
        _s.Frames(2);

        Assert.False(_s.Shown("PausePanel"));
        // The time scale is checked besides the panel, since a pause could take hold without
        // showing one.
        Assert.Equal(1f, _s.scene.Time.timeScale);
    }
}
