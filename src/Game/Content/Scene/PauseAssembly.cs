/*
 * Assembles the pause screen on a given canvas and connects it to the settings screen. Build makes
 * one click sound source, passes it to the settings assembly, then lays out the pause plate and
 * its three buttons. The settings come first because the pause controller holds a reference to
 * their controller, and the button listeners come last because they are methods of the pause
 * controller.
 */
using Botworks.Game.Content.Audio;
using Botworks.Game.Content.Menu;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Foundation.Localization;
using Botworks.Platform.Audio;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Content.Scene;

/// <summary>
/// The pause panel (Resume, Settings, Quit) and the settings panel on a canvas of their own, above the title
/// screen and below the overlay, with their controllers. Returns the settings panel's language drop-down for the
/// options to bind.
/// </summary>
public static class PauseAssembly
{
    /// <summary>
    /// Build does not apply this to the canvas it receives; the order has to be set where that
    /// canvas is made.
    /// </summary>
    public const int PauseCanvasOrder = 150;

    private static readonly Vec2 PausePlateSize = new(420f, 380f);
    private const float PauseTitleTop = 30f;
    private const float PauseButtonsTop = 104f;
    private const float PauseButtonSpacing = 84f;
    private const float CaptionSize = 28f;

    public static (PauseMenuCtrl pause, SettingsPanelCtrl settings, UiDropdown language) Build(Canvas canvas)
    {
        SceneObject holder = canvas.gameObject;
        AudioSource click = holder.AddBehaviour(new AudioSource { clip = SoundLibrary.click });
        (SettingsPanelCtrl settings, UiDropdown language) = SettingsPanelAssembly.Build(holder, click);

        // The controller is given the veil, not the plate, so showing or hiding the panel takes
        // the touch-blocking veil with it.
        UiRect plate = PanelLook.VeiledPlate(holder, "PausePanel", PausePlateSize, out SceneObject panel);
        UiRect title = UiFactory.Rect(plate.gameObject, "Title", UiFactory.Top, new Vec2(0f, PauseTitleTop), new Vec2(PausePlateSize.x, 44f));
        UiFactory.LocalizedText(title, DesktopLocalization.Paused, PanelLook.TitleSize, PanelLook.AccentColour, LocalizedTable.Desktop);
        UiButton resume = PauseButton(plate, "ResumeBtn", 0, DesktopLocalization.Resume);
        UiButton toSettings = PauseButton(plate, "PauseSettingsBtn", 1, DesktopLocalization.Settings);
        UiButton quit = PauseButton(plate, "QuitBtn", 2, DesktopLocalization.Quit);

        PauseMenuCtrl pause = holder.AddBehaviour(new PauseMenuCtrl { panel = panel, settings = settings, audSrcClick = click });
        resume.onClick.AddListener(pause.OnResume);
        toSettings.onClick.AddListener(pause.OnSettings);
        quit.onClick.AddListener(pause.OnQuit);
        return (pause, settings, language);
    }

    /// <summary>
    /// Rows count from 0 at the top: their offsets are 104, 188 and 272 in a plate 380 high.
    /// </summary>
    private static UiButton PauseButton(UiRect plate, string name, int row, int captionLocID) =>
        UiFactory.Button(plate.gameObject, name, MenuArt.button, UiFactory.Top,
            new Vec2(0f, PauseButtonsTop + row * PauseButtonSpacing), captionLocID, CaptionSize, LocalizedTable.Desktop);
}
