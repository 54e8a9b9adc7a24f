/*
 * Builds the desktop settings panel once, under a holder object, and wires its controls to a
 * SettingsPanelCtrl. Build creates the plate first, then asks Row for a numbered strip per setting
 * and passes that strip to the dropdown, Toggle or Slider helper, which anchors its control to the
 * strip's right end. The finished controls go into the controller's fields, and the controller is
 * added to the holder before the Back button is bound to it. No state is kept between calls; the
 * layout comes from the constants at the top.
 */
using Botworks.Game.Content.Menu;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Foundation.Localization;
using Botworks.Platform.Audio;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Content.Scene;

/// <summary>
/// The settings panel: a row per setting, its name on the left and its control on the right (the language
/// drop-down, switches, and sliders with their value beside them), Back at the bottom. Starts hidden.
/// </summary>
public static class SettingsPanelAssembly
{
    /// <summary>
    /// The seven rows must fit above Back: row 6 starts at 88 + 6 × 62 = 460 and ends at 508, out
    /// of a height of 620.
    /// </summary>
    private static readonly Vec2 PlateSize = new(700f, 620f);
    private const float TitleTop = 24f;
    private const float RowsTop = 88f;
    /// <summary>
    /// Measured from top to top, so it must exceed RowHeight; 62 − 48 leaves a gap of 14 between
    /// rows.
    /// </summary>
    private const float RowSpacing = 62f;
    private const float RowHeight = 48f;
    private const float SideMargin = 40f;
    /// <summary>
    /// A row is 700 − 2 × 40 = 620 wide. The name's 310 and a slider's 300 leave 10 between them,
    /// so widening either makes them overlap.
    /// </summary>
    private const float LabelWidth = 310f;
    private const float ControlWidth = 300f;
    private const float ValueWidth = 80f;
    private const float ToggleSize = 40f;
    private const float CheckSize = 24f;
    private const float TrackHeight = 10f;
    private const float KnobSize = 24f;
    private const float BackBottom = 26f;

    /// <summary>Interface scale steps, in percent.</summary>
    private const float ScaleStep = 5f;

    /// <summary>Volume steps, in percent.</summary>
    private const float VolumeStep = 5f;

    /// <summary>
    /// The language drop-down is returned beside the controller because the controller is not given
    /// it; the caller has to connect it.
    /// </summary>
    public static (SettingsPanelCtrl settings, UiDropdown language) Build(SceneObject holder, AudioSource click)
    {
        UiRect plate = PanelLook.VeiledPlate(holder, "SettingsPanel", PlateSize, out SceneObject panel);
        UiRect title = UiFactory.Rect(plate.gameObject, "Title", UiFactory.Top, new Vec2(0f, TitleTop), new Vec2(PlateSize.x, 44f));
        UiFactory.LocalizedText(title, DesktopLocalization.Settings, PanelLook.TitleSize, PanelLook.AccentColour, LocalizedTable.Desktop);

        UiDropdown language = MainMenuAssembly.Dropdown(
            ControlRect(Row(plate, 0, DesktopLocalization.Language), "LanguageDropdown", new Vec2(MenuArt.DropdownWidth, MenuArt.DropdownHeight)),
            MenuArt.plates);
        // Initializers run in written order, so each Slider call must stay above the line that
        // stores its out text.
        var settings = new SettingsPanelCtrl
        {
            panel = panel,
            audSrcClick = click,
            onScreenControlsToggle = Toggle(Row(plate, 1, DesktopLocalization.OnScreenControls), "OnScreenControlsToggle"),
            frameRateToggle = Toggle(Row(plate, 2, DesktopLocalization.ShowFrameRate), "FrameRateToggle"),
            interfaceScaleSlider = Slider(Row(plate, 3, DesktopLocalization.InterfaceScale), "InterfaceScaleSlider",
                DesktopSettings.MinInterfaceScalePercent, DesktopSettings.MaxInterfaceScalePercent, ScaleStep, out UiText scaleValue),
            interfaceScaleValue = scaleValue,
            musicVolumeSlider = Slider(Row(plate, 4, DesktopLocalization.MusicVolume), "MusicVolumeSlider", 0f, 100f, VolumeStep, out UiText musicValue),
            musicVolumeValue = musicValue,
            effectsVolumeSlider = Slider(Row(plate, 5, DesktopLocalization.EffectsVolume), "EffectsVolumeSlider", 0f, 100f, VolumeStep, out UiText effectsValue),
            effectsVolumeValue = effectsValue,
            pauseOnFocusLossToggle = Toggle(Row(plate, 6, DesktopLocalization.PauseOnFocusLoss), "PauseOnFocusLossToggle"),
        };
        // The controller sits on the holder, not on the panel it is handed, so deactivating the
        // panel alone leaves the controller's object active. Its fields are already filled when it
        // is added.
        holder.AddBehaviour(settings);
        // Offsets grow downwards from the anchor, so the negative one lifts the button 26 units
        // off the plate's bottom edge.
        UiButton back = UiFactory.Button(plate.gameObject, "BackBtn", MenuArt.smallButton, new Vec2(0.5f, 1f),
            new Vec2(0f, -BackBottom), DesktopLocalization.Back, 26f, LocalizedTable.Desktop);
        back.onClick.AddListener(settings.OnBack);
        return (settings, language);
    }

    /// <summary>A row across the plate with its localized name on the left; controls go on its right.</summary>
    private static UiRect Row(UiRect plate, int index, int nameLocID)
    {
        // The index alone sets the place: row 3 lies at 88 + 3 × 62 = 274. Two rows with the same
        // index would cover each other.
        UiRect row = UiFactory.Rect(plate.gameObject, "Row" + index, UiFactory.Top, new Vec2(0f, RowsTop + index * RowSpacing),
            new Vec2(PlateSize.x - 2f * SideMargin, RowHeight));
        UiRect name = UiFactory.Rect(row.gameObject, "Name", new Vec2(0f, 0.5f), Vec2.zero, new Vec2(LabelWidth, RowHeight));
        UiText text = UiFactory.LocalizedText(name, nameLocID, PanelLook.LabelSize, UiFactory.CaptionColour, LocalizedTable.Desktop);
        text.horizontalAlignment = HorizontalAlignment.Left;
        // A long translation shrinks to fit the label's width, down to size 15.
        text.bestFit = true;
        text.minFontSize = 15f;
        return row;
    }

    /// <summary>A control at the right end of a row.</summary>
    private static UiRect ControlRect(UiRect row, string name, Vec2 size) =>
        UiFactory.Rect(row.gameObject, name, new Vec2(1f, 0.5f), Vec2.zero, size);

    private static UiToggle Toggle(UiRect row, string name)
    {
        UiRect box = UiFactory.Rect(row.gameObject, name, new Vec2(1f, 0.5f), Vec2.zero, new Vec2(ToggleSize, ToggleSize));
        PanelLook.Well(box, 8f);
        UiRect check = UiFactory.Rect(box.gameObject, "Check", UiFactory.Center, Vec2.zero, new Vec2(CheckSize, CheckSize));
        UiImage mark = UiFactory.Image(check, null, PanelLook.AccentColour);
        mark.cornerRadius = 5f;
        // The mark lets the pointer through, so a press on it reaches the box that carries the
        // toggle.
        mark.raycastTarget = false;
        return box.gameObject.AddBehaviour(new UiToggle { checkmark = mark });
    }

    /// <summary>The slider's own rectangle is its whole row height, so it is easy to catch; the track is a thin well in it.</summary>
    private static UiSlider Slider(UiRect row, string name, float min, float max, float step, out UiText value)
    {
        // Shifted left by the value's 80 units, which leaves 300 − 80 = 220 for sliding.
        UiRect area = UiFactory.Rect(row.gameObject, name, new Vec2(1f, 0.5f), new Vec2(-ValueWidth, 0f), new Vec2(ControlWidth - ValueWidth, RowHeight));
        // Invisible, but it gives the pointer a surface over the full area; the track, fill and
        // knob images all ignore the pointer.
        UiFactory.Image(area, null, Rgba.clear);
        UiRect track = UiFactory.Rect(area.gameObject, "Track", new Vec2(0f, 0.5f), Vec2.zero, new Vec2(0f, TrackHeight));
        // Anchored to both sides with a width of 0, the track takes the area's full width and
        // keeps only its own height.
        track.anchorMax = new Vec2(1f, 0.5f);
        track.pivot = new Vec2(0.5f, 0.5f);
        PanelLook.Well(track, TrackHeight * 0.5f).raycastTarget = false;
        UiRect fill = UiFactory.Stretched(track.gameObject, "Fill");
        UiImage fillImage = UiFactory.Image(fill, null, PanelLook.AccentColour);
        fillImage.cornerRadius = TrackHeight * 0.5f;
        fillImage.raycastTarget = false;
        UiRect knob = UiFactory.Rect(area.gameObject, "Knob", new Vec2(0f, 0.5f), Vec2.zero, new Vec2(KnobSize, KnobSize));
        // Centred on its anchor, so the knob's middle, not its edge, marks the position.
        knob.pivot = UiFactory.Center;
        UiImage knobImage = UiFactory.Image(knob, null, PanelLook.KnobColour);
        knobImage.cornerRadius = KnobSize * 0.5f;
        knobImage.raycastTarget = false;

        UiRect valueRect = UiFactory.Rect(row.gameObject, name + "Value", new Vec2(1f, 0.5f), Vec2.zero, new Vec2(ValueWidth, RowHeight));
        // Starts empty and goes out to the caller; the slider itself is given no reference to this
        // text.
        value = UiFactory.Text(valueRect, string.Empty, PanelLook.LabelSize, UiFactory.CaptionColour, HorizontalAlignment.Right);
        return area.gameObject.AddBehaviour(new UiSlider { minValue = min, maxValue = max, step = step, fillRect = fill, handleRect = knob });
    }
}
