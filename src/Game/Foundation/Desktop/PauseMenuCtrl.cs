using Botworks.Platform.Audio;
using Botworks.Platform.Hosting;
using Botworks.Platform.Input;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Foundation.Desktop;

/// <summary>
/// The pause of play: its key (and the window losing focus, when the settings say so) stops the game's time and
/// shows a small panel with Resume, Settings and Quit. It holds its own request in <see cref="GamePause"/>, so a
/// tip that paused the game as well stays paused after Resume.
/// </summary>
public sealed class PauseMenuCtrl : Behaviour
{
    public static PauseMenuCtrl? thisCtrl;

    /// <summary>The panel with its veil over the screen.</summary>
    public SceneObject? panel;

    public SettingsPanelCtrl? settings;
    public AudioSource? audSrcClick;

    static PauseMenuCtrl()
    {
        GameState.Register(ResetStatics);
    }

    /// <summary>Whether this pause holds the game (with or without its panel in front of the settings).</summary>
    public bool isPaused => GamePause.IsRequestedBy(this);

    protected override void OnCreated()
    {
        thisCtrl = this;
        if (panel != null)
            panel.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (GeneralCtrl.currentState != GameStateType.Game || !Input.GetKeyDown(KeyBindings.Of(KeyAction.Pause)))
            return;
        if (isPaused)
            OnResume();
        else
            Pause();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus && DesktopSettingsCtrl.current.pauseOnFocusLoss && GeneralCtrl.currentState == GameStateType.Game && !isPaused)
            Pause();
    }

    public void Pause()
    {
        GamePause.Request(this);
        if (panel != null)
            panel.SetActive(true);
    }

    public void OnResume()
    {
        if (settings != null && settings.isShown)
            settings.Close();
        if (panel != null)
            panel.SetActive(false);
        GamePause.Release(this);
        PlayClick();
    }

    /// <summary>The settings take the panel's place; their Back brings it back.</summary>
    public void OnSettings()
    {
        if (settings == null)
            return;
        if (panel != null)
            panel.SetActive(false);
        settings.Open(panel);
        PlayClick();
    }

    /// <summary>Quits as Escape does, so the world is saved first.</summary>
    public void OnQuit() => QuitHooks.Quit();

    private void PlayClick()
    {
        if (audSrcClick != null)
            audSrcClick.Play();
    }

    private static void ResetStatics() => thisCtrl = null;
}
