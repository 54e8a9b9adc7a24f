/*
 * Plays a whole desktop scene the way a player would, by clicks, pointer moves and elapsed frames,
 * and checks what the settings do on screen, in sound and on disk. The first class works the panel
 * itself, the second switches the joystick on during play, and the third starts scenes with no
 * settings file, a damaged one or a good one. The test framework makes a new object of the class
 * for each test, so the scene in a field is not shared between tests. Simulated time passes when a
 * test asks for it through Frames or Seconds.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Foundation.Localization;
using Botworks.Game.Player;
using Botworks.Platform.Audio;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Foundation.Desktop;

/// <summary>The settings panel from the title screen: each control changes the game at once, and the file follows.</summary>
public sealed class SettingsPanelTests : IDisposable
{
    private readonly DesktopScene _s = new(newGame: false);

    public void Dispose()
    {
        // The channel volumes are static and would outlive the scene, so the ones these tests move
        // go back to full by hand.
        _s.Dispose();
        AudioOutput.SetChannelVolume(AudioChannel.Music, 1f);
        AudioOutput.SetChannelVolume(AudioChannel.Effects, 1f);
    }

    /// <summary>
    /// Reads the disk anew on each call, so a check sees what was really written and not the
    /// settings held in memory.
    /// </summary>
    private DesktopSettings Saved() => DesktopSettingsFile.Parse(File.ReadAllText(_s.SettingsPath), out _);

    [Fact]
    public void The_title_screen_opens_the_panel_showing_the_settings_and_Back_closes_it()
    {
        _s.Frames(2);
        _s.Click("SettingsBtn");

        Assert.True(_s.Shown("SettingsPanel"));
        Assert.False(_s.Find<UiToggle>("OnScreenControlsToggle").isOn);
        Assert.True(_s.Find<UiToggle>("PauseOnFocusLossToggle").isOn);
        Assert.Equal("100 %", _s.Find<UiText>("InterfaceScaleSliderValue").text);
        Assert.Equal("80 %", _s.Find<UiText>("MusicVolumeSliderValue").text);

        _s.Click("BackBtn");
        Assert.False(_s.Shown("SettingsPanel"));
        Assert.True(_s.Shown("MainMenu"));
    }

    [Fact]
    public void Each_control_acts_at_once_and_Back_writes_the_file()
    {
        _s.Frames(2);
        _s.Click("SettingsBtn");

        _s.Click("OnScreenControlsToggle");
        _s.Click("FrameRateToggle");
        _s.Click("PauseOnFocusLossToggle");
        // The click lands just inside the right end, yet the checks below want exactly 150 percent
        // and a multiplier of 1.5, with no tolerance.
        _s.Click("InterfaceScaleSlider", alongWidth: 0.999f);
        _s.Click("MusicVolumeSlider", alongWidth: 0f);
        _s.Click("EffectsVolumeSlider", alongWidth: 0.5f);

        Assert.True(GeneralCtrl._joystickRt!.gameObject.activeSelf);
        Assert.True(_s.Find<UiText>("FrameCounter").enabled);
        Assert.Equal(1.5f, _s.Find<Canvas>("InterfaceCanvas").scaleMultiplier);
        Assert.Equal((0f, 0.5f), (AudioOutput.GetChannelVolume(AudioChannel.Music), AudioOutput.GetChannelVolume(AudioChannel.Effects)));
        Assert.Equal("150 %", _s.Find<UiText>("InterfaceScaleSliderValue").text);

        _s.Click("BackBtn");
        Assert.Equal(new DesktopSettings
        {
            showOnScreenControls = true,
            showFrameRate = true,
            pauseOnFocusLoss = false,
            interfaceScalePercent = 150,
            musicVolume = 0f,
            effectsVolume = 0.5f,
        }, Saved());
    }

    [Fact]
    public void A_run_of_changes_is_written_once_half_a_second_after_the_last()
    {
        _s.Frames(2);
        _s.Click("SettingsBtn");

        _s.Click("MusicVolumeSlider", alongWidth: 0.2f);
        _s.Frames(10);
        _s.Click("MusicVolumeSlider", alongWidth: 0.4f);
        _s.Seconds(0.3f);
        // Only 0.3 s have passed since the second change, so the file must still hold the default
        // 0.8, and 0.2 must not have been written on its own. The next 0.3 s make 0.6 s, past the
        // half-second wait.
        Assert.Equal(0.8f, Saved().musicVolume);
        _s.Seconds(0.3f);

        Assert.Equal(0.4f, Saved().musicVolume, 3);
    }

    [Fact]
    public void The_panel_s_language_goes_through_the_options_file_and_relabels_the_panel()
    {
        _s.Frames(2);
        _s.Click("SettingsBtn");
        UiDropdown language = _s.Find<UiDropdown>("LanguageDropdown");

        language.value = 2;

        // The language is kept in the options file, apart from the desktop settings, and the whole
        // content of that file is compared.
        Assert.Equal(new byte[] { 0x26, 0, 0, 0 }, File.ReadAllBytes(Path.Combine(_s.dataDir, OptionsCtrl.OptionsFile)));
        // The other language selector must follow the panel's choice, or the two would show
        // different languages.
        Assert.Equal(2, _s.Find<UiDropdown>("LangSelector").value);
        Assert.Equal("Назад", _s.scene.Find("BackBtn")!.FindChild("Caption")!.GetBehaviour<UiText>()!.text);
        Assert.Equal("Налаштування", _s.scene.Find("SettingsBtn")!.FindChild("Caption")!.GetBehaviour<UiText>()!.text);
    }
}

/// <summary>The joystick is off at a desktop's first start and steers once it is switched on in play.</summary>
public sealed class JoystickSettingTests : IDisposable
{
    private readonly DesktopScene _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void A_joystick_switched_on_in_play_steers_the_robot_that_was_made_while_it_was_off()
    {
        // The robot has to exist before the joystick is switched on, since that order is what this
        // test is about.
        _s.Seconds(DesktopScene.UntilPlayable);
        UiRect stick = GeneralCtrl._joystickRt!;
        Assert.False(stick.gameObject.activeInHierarchy);

        // The copy changes one option and keeps the others as they are in the running game.
        DesktopSettingsCtrl.thisCtrl!.Change(DesktopSettingsCtrl.current with { showOnScreenControls = true });
        float before = PlayerCtrl.thisCtrl!.transform.position.x;
        UiBox box = stick.screenRect;
        _s.pointer = box.center;
        _s.PointerHeld(true);
        // One frame with the pointer held at the centre makes the press begin there, and only then
        // does the pointer move. The shift of 0.4 of the width stays inside the box: for a width
        // of 200 it is 80, and the edge is at 100.
        _s.Frames(1);
        _s.pointer = new Vec2(box.center.x + box.width * 0.4f, box.center.y);
        _s.Seconds(0.5f);

        Assert.True(PlayerCtrl.thisCtrl.transform.position.x > before + 0.5f);
    }
}

/// <summary>The file at the start of a run: a first start, a damaged file, a good one.</summary>
public sealed class SettingsAtStartTests
{
    [Fact]
    public void A_first_start_says_so_in_one_line_writes_the_defaults_and_the_next_start_says_nothing()
    {
        string settings;
        using (var first = new DesktopScene(newGame: false))
        {
            Assert.Single(Lines(first));
            Assert.Contains("none yet", first.warnings.ToString());
            settings = File.ReadAllText(first.SettingsPath);
        }
        Assert.Equal(DesktopSettings.Defaults, DesktopSettingsFile.Parse(settings, out _));

        // The callback puts the first run's text into the new scene's data folder, so this start
        // finds a file that the game wrote itself.
        using var next = new DesktopScene(newGame: false, dir => File.WriteAllText(Path.Combine(dir, DesktopSettingsFile.FileName), settings));
        Assert.Empty(Lines(next));
    }

    [Theory]
    [InlineData("", "is empty; the defaults are used")]
    [InlineData("{\"showOnScreenControls\": tru", "is not JSON (line 1); the defaults are used")]
    [InlineData("{\"showOnScreenControls\": true, \"zoom\": []}", "has a value of the wrong kind for zoom; the default is used there")]
    public void A_damaged_file_is_told_in_one_line_and_kept_and_the_game_goes_on_with_what_it_could_read(string text, string said)
    {
        using var s = new DesktopScene(newGame: false, dir => File.WriteAllText(Path.Combine(dir, DesktopSettingsFile.FileName), text));
        s.Frames(3);

        string line = Assert.Single(Lines(s));
        Assert.Equal("botworks: desktop settings " + s.SettingsPath + ": " + said, line);
        // The player's damaged text must survive the start and the frames after it, and not be
        // replaced by defaults.
        Assert.Equal(text, File.ReadAllText(s.SettingsPath));
        // The text cut off at "tru" does not contain "true", so the joystick stays off. The third
        // text does contain it, so the good value must count although its neighbour is bad.
        Assert.Equal(text.Contains("true"), GeneralCtrl._joystickRt!.gameObject.activeSelf);
    }

    private static string[] Lines(DesktopScene s) => s.warnings.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
