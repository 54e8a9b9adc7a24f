using Botworks.Game.Content.Menu;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Localization;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Content.Scene;

/// <summary>
/// The title screen: backdrop, logo, the buttons (Continue, New game, the desktop settings, Exit), the language
/// drop-down and the confirmation that a new game replaces the saved world. Starts hidden; the generator shows it
/// at creation.
/// </summary>
public static class MainMenuAssembly
{
    private const float ButtonsTop = 300f;
    private const float ButtonSpacing = 80f;
    private const int ButtonCount = 4;
    private const float CaptionSize = 28f;
    private const float NoteWidth = 1000f;
    private const float NoteHeight = 100f;
    private const float NoteSize = 22f;
    private static readonly Rgba NoteColour = new(1f, 0.86f, 0.3f, 1f);

    /// <param name="painted">False for a launch straight into a world, which never shows the menu: its backdrop and logo are not painted.</param>
    public static MainMenuParts Build(Canvas canvas, bool painted = true)
    {
        MenuSprites art = painted ? MenuArt.sprites : MenuArt.plates;
        UiRect menu = UiFactory.Stretched(canvas.gameObject, "MainMenu");
        UiFactory.Image(menu, art.backdrop, Rgba.white);

        UiRect title = UiFactory.Rect(menu.gameObject, "Title", UiFactory.Top, new Vec2(0f, 92f),
            MenuArt.logoSize);
        UiFactory.Image(title, art.logo, Rgba.white);

        UiRect buttons = UiFactory.Rect(menu.gameObject, "MenuBtns", UiFactory.Top, new Vec2(0f, ButtonsTop),
            new Vec2(MenuArt.ButtonWidth, ButtonSpacing * ButtonCount));
        var buttonSize = new Vec2(MenuArt.ButtonWidth, MenuArt.ButtonHeight);
        UiButton continueBtn = UiFactory.Button(buttons.gameObject, "ContinueBtn", art.button, buttonSize, UiFactory.Top,
            Vec2.zero, OtherLocalization.Continue, CaptionSize);
        UiButton newGameBtn = UiFactory.Button(buttons.gameObject, "NewGameBtn", art.button, buttonSize, UiFactory.Top,
            new Vec2(0f, ButtonSpacing), OtherLocalization.NewGame, CaptionSize);
        UiButton settingsBtn = UiFactory.Button(buttons.gameObject, "SettingsBtn", art.button, buttonSize, UiFactory.Top,
            new Vec2(0f, ButtonSpacing * 2f), DesktopLocalization.Settings, CaptionSize, LocalizedTable.Desktop);
        UiButton exitBtn = UiFactory.Button(buttons.gameObject, "ExitBtn", art.button, buttonSize, UiFactory.Top,
            new Vec2(0f, ButtonSpacing * 3f), OtherLocalization.Exit, CaptionSize);

        // Says why New game could not start; hidden until then.
        UiRect note = UiFactory.Rect(menu.gameObject, "MenuNote", UiFactory.Top, new Vec2(0f, ButtonsTop + ButtonSpacing * ButtonCount),
            new Vec2(NoteWidth, NoteHeight));
        UiText menuNote = UiFactory.Text(note, string.Empty, NoteSize, NoteColour, HorizontalAlignment.Center);
        menuNote.verticalAlignment = VerticalAlignment.Top;
        note.gameObject.SetActive(false);

        UiDropdown langSelector = LanguageDropdown(menu.gameObject, art);
        (SceneObject asking, UiButton yes, UiButton no) = AskingPanel(menu.gameObject, art);

        // The generator shows these at creation; until then the black image alone covers the screen.
        menu.gameObject.SetActive(false);
        return new MainMenuParts
        {
            mainMenu = menu.gameObject,
            title = title.gameObject,
            menuBtns = buttons.gameObject,
            langSelector = langSelector,
            newGameAskingPanel = asking,
            continueBtn = continueBtn,
            newGameBtn = newGameBtn,
            settingsBtn = settingsBtn,
            exitBtn = exitBtn,
            yesBtn = yes,
            noBtn = no,
            menuNote = menuNote,
        };
    }

    /// <summary>Joins the menu's buttons to the generator's handlers.</summary>
    public static void Bind(MainMenuParts parts, GeneratorCtrl generator)
    {
        parts.continueBtn.onClick.AddListener(generator.OnContinueGameFromSaves);
        parts.newGameBtn.onClick.AddListener(generator.OnNewGame);
        parts.exitBtn.onClick.AddListener(generator.OnBtnExit);
        parts.yesBtn.onClick.AddListener(generator.OnStartingNewGame);
        parts.noBtn.onClick.AddListener(generator.OnCloseAsking);
    }

    private static UiDropdown LanguageDropdown(SceneObject menu, MenuSprites art) =>
        Dropdown(UiFactory.Rect(menu, "LangSelector", UiFactory.TopRight, new Vec2(-28f, 28f),
            new Vec2(MenuArt.DropdownWidth, MenuArt.DropdownHeight)), art);

    /// <summary>A drop-down on the title screen's plate, its caption centred on the face.</summary>
    public static UiDropdown Dropdown(UiRect rect, MenuSprites art)
    {
        UiFactory.Image(rect, art.dropdown, Rgba.white);
        UiDropdown dropdown = rect.gameObject.AddBehaviour<UiDropdown>();
        UiRect caption = UiFactory.Stretched(rect.gameObject, "Caption");
        caption.anchoredPosition = new Vec2(-12f, -2f);
        dropdown.captionText = UiFactory.Text(caption, string.Empty, 22f, UiFactory.CaptionColour, HorizontalAlignment.Center);
        return dropdown;
    }

    private static (SceneObject panel, UiButton yes, UiButton no) AskingPanel(SceneObject menu, MenuSprites art)
    {
        // A full-screen veil under the panel takes every touch, so nothing behind it can be pressed.
        UiRect veil = UiFactory.Stretched(menu, "NewGameAskingPanel");
        UiFactory.Image(veil, null, new Rgba(0f, 0f, 0f, 0.6f));

        UiRect plate = UiFactory.Rect(veil.gameObject, "Plate", UiFactory.Center, Vec2.zero,
            new Vec2(MenuArt.PanelWidth, MenuArt.PanelHeight));
        plate.pivot = UiFactory.Center;
        UiFactory.Image(plate, art.panel, Rgba.white);

        UiRect question = UiFactory.Rect(plate.gameObject, "Question", UiFactory.Top, new Vec2(0f, 34f),
            new Vec2(MenuArt.PanelWidth - 60f, 110f));
        UiFactory.LocalizedText(question, OtherLocalization.AreYouSure, 26f, UiFactory.CaptionColour);

        var smallSize = new Vec2(MenuArt.SmallButtonWidth, MenuArt.SmallButtonHeight);
        UiButton yes = UiFactory.Button(plate.gameObject, "YesBtn", art.smallButton, smallSize, UiFactory.BottomLeft,
            new Vec2(70f, -34f), OtherLocalization.Yes, 26f);
        UiButton no = UiFactory.Button(plate.gameObject, "NoBtn", art.smallButton, smallSize, UiFactory.BottomRight,
            new Vec2(-70f, -34f), OtherLocalization.No, 26f);

        veil.gameObject.SetActive(false);
        return (veil.gameObject, yes, no);
    }
}
