/*
 * Edits the desktop settings through toggles and sliders, keeping no copy of them:
 * DesktopSettingsCtrl.current is the one source. Open fills the controls from it without raising
 * their events; after that, each use of a control builds a changed record and hands it to
 * DesktopSettingsCtrl, which clamps, applies and later writes it. Close writes at once whatever
 * still waits, and OnBack also shows the object that Open was given.
 */
using Botworks.Platform.Audio;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Foundation.Desktop;

/// <summary>
/// The settings panel, opened from the title screen and from the pause panel. Its controls show the current
/// desktop settings when it opens and change them as they are used; the language drop-down is bound to the
/// options like the title screen's. Back closes it and shows what it was opened from.
/// </summary>
public sealed class SettingsPanelCtrl : Behaviour
{
    public SceneObject? panel;
    public UiToggle? onScreenControlsToggle;
    public UiToggle? frameRateToggle;
    public UiToggle? pauseOnFocusLossToggle;

    /// <summary>In percent.</summary>
    public UiSlider? interfaceScaleSlider;

    /// <summary>Both in percent, 0..100.</summary>
    public UiSlider? musicVolumeSlider;
    public UiSlider? effectsVolumeSlider;

    public UiText? interfaceScaleValue;
    public UiText? musicVolumeValue;
    public UiText? effectsVolumeValue;
    public AudioSource? audSrcClick;

    /// <summary>
    /// What OnBack shows again; replaced at each Open, and null when there is nothing to return to.
    /// </summary>
    private SceneObject? _returnTo;

    public bool isShown => panel != null && panel.activeSelf;

    /// <summary>
    /// Each listener starts from the settings current at the time of the event, not at creation, so
    /// changing one value keeps earlier changes to the others.
    /// </summary>
    protected override void OnCreated()
    {
        if (panel != null)
            panel.SetActive(false);
        if (onScreenControlsToggle != null)
            onScreenControlsToggle.onValueChanged.AddListener(on => Change(DesktopSettingsCtrl.current with { showOnScreenControls = on }));
        if (frameRateToggle != null)
            frameRateToggle.onValueChanged.AddListener(on => Change(DesktopSettingsCtrl.current with { showFrameRate = on }));
        if (pauseOnFocusLossToggle != null)
            pauseOnFocusLossToggle.onValueChanged.AddListener(on => Change(DesktopSettingsCtrl.current with { pauseOnFocusLoss = on }));
        // The setting is a whole percent, so a slider at 112.6 gives 113.
        if (interfaceScaleSlider != null)
            interfaceScaleSlider.onValueChanged.AddListener(v => Change(DesktopSettingsCtrl.current with { interfaceScalePercent = (int)MathF.Round(v) }));
        // Sliders run in percent while volumes are kept as 0..1: 80 becomes 0.8.
        if (musicVolumeSlider != null)
            musicVolumeSlider.onValueChanged.AddListener(v => Change(DesktopSettingsCtrl.current with { musicVolume = v / 100f }));
        if (effectsVolumeSlider != null)
            effectsVolumeSlider.onValueChanged.AddListener(v => Change(DesktopSettingsCtrl.current with { effectsVolume = v / 100f }));
    }

    /// <summary>Shows the panel with the current settings; <paramref name="returnTo"/> is shown again by Back.</summary>
    public void Open(SceneObject? returnTo)
    {
        _returnTo = returnTo;
        // Filled before the panel is activated, so it appears with the current values.
        Show(DesktopSettingsCtrl.current);
        if (panel != null)
            panel.SetActive(true);
    }

    public void OnBack()
    {
        Close();
        if (_returnTo != null)
            _returnTo.SetActive(true);
        if (audSrcClick != null)
            audSrcClick.Play();
    }

    /// <summary>Hides the panel and writes what changed.</summary>
    public void Close()
    {
        // Leaves the return object hidden: PauseMenuCtrl calls this on Resume, when its own panel
        // must not come back.
        if (panel != null)
            panel.SetActive(false);
        DesktopSettingsCtrl? settings = DesktopSettingsCtrl.thisCtrl;
        if (settings != null)
            settings.SaveNow();
    }

    private void Change(DesktopSettings next)
    {
        DesktopSettingsCtrl? settings = DesktopSettingsCtrl.thisCtrl;
        if (settings != null)
            settings.Change(next);
        // Read again rather than taken from the argument, because the controller may have clamped
        // it; without a controller the texts keep showing the unchanged settings.
        ShowValues(DesktopSettingsCtrl.current);
    }

    /// <summary>
    /// Sets the controls without notifying, since a raised event would run Change and schedule a
    /// write just for opening the panel.
    /// </summary>
    private void Show(DesktopSettings s)
    {
        if (onScreenControlsToggle != null)
            onScreenControlsToggle.SetIsOnWithoutNotify(s.showOnScreenControls);
        if (frameRateToggle != null)
            frameRateToggle.SetIsOnWithoutNotify(s.showFrameRate);
        if (pauseOnFocusLossToggle != null)
            pauseOnFocusLossToggle.SetIsOnWithoutNotify(s.pauseOnFocusLoss);
        if (interfaceScaleSlider != null)
            interfaceScaleSlider.SetValueWithoutNotify(s.interfaceScalePercent);
        if (musicVolumeSlider != null)
            musicVolumeSlider.SetValueWithoutNotify(s.musicVolume * 100f);
        if (effectsVolumeSlider != null)
            effectsVolumeSlider.SetValueWithoutNotify(s.effectsVolume * 100f);
        ShowValues(s);
    }

    private void ShowValues(DesktopSettings s)
    {
        SetPercent(interfaceScaleValue, s.interfaceScalePercent);
        // Rounded, because the product of a float volume and 100 can fall just beside the whole
        // number, which a plain cast would cut down by one.
        SetPercent(musicVolumeValue, (int)MathF.Round(s.musicVolume * 100f));
        SetPercent(effectsVolumeValue, (int)MathF.Round(s.effectsVolume * 100f));
    }

    private static void SetPercent(UiText? text, int percent)
    {
        if (text != null)
            text.text = percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + " %";
    }
}
