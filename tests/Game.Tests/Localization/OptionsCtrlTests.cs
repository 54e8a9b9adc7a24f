/*
 * Follows a language choice from a drop-down entry, through the four bytes of the options file, to
 * the static text tables and the labels that show them. CreateOptions is the step that reads the
 * file and loads the tables, so a test puts its bytes, folder or pipe in place before calling it.
 * Results are then read from static fields, the drop-down, the file and the collected warnings.
 * The last test covers the tips switch, which goes into the world save instead of the options
 * file.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Localization;
using Botworks.Game.Guidance;
using Botworks.Game.Items;
using Botworks.Game.Tests.Foundation;
using Botworks.Platform.Files;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Localization;

public sealed class OptionsCtrlTests : FreshGameStateTest, IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test case, so each has its own scene and
    /// data folder, removed again by Dispose.
    /// </summary>
    private readonly OptionsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Entries 0, 1 and 2 stand for the values 10, 30 and 38, stored with the lowest byte first.
    /// </summary>
    [Theory]
    [InlineData(0, new byte[] { 0x0A, 0, 0, 0 })]
    [InlineData(1, new byte[] { 0x1E, 0, 0, 0 })]
    [InlineData(2, new byte[] { 0x26, 0, 0, 0 })]
    public void Choosing_a_language_stores_its_system_value_as_one_little_endian_int(int entry, byte[] expected)
    {
        // An older, longer file must not leave bytes behind.
        _f.StoreOptions(0x55, 0x55, 0x55, 0x55, 0x55, 0x55);
        OptionsCtrl options = _f.CreateOptions();

        // Sets the entry without raising the change event, so the direct call on the next line is
        // what writes the file.
        _f.dropdown.SetValueWithoutNotify(entry);
        options.OnLanguageChanged(_f.dropdown);

        Assert.Equal(expected, File.ReadAllBytes(_f.OptionsPath));
    }

    [Fact]
    public void Choosing_a_language_reloads_every_table_and_relabels_hidden_texts_too()
    {
        _f.CreateOptions();
        UiText shown = _f.CreateLabel(OtherLocalization.NewGame);
        // This label is inactive, so it cannot depend on its own frame update to pick up the new
        // language.
        UiText hidden = _f.CreateLabel(OtherLocalization.AreYouSure, active: false);
        _f.scene.Step(0.016f);
        Assert.Equal("New game", shown.text);

        // Unlike SetValueWithoutNotify, this assignment raises the change event. No Step follows,
        // so the tables and both labels must be up to date when it returns.
        _f.dropdown.value = 2;

        Assert.Equal("Нова гра", shown.text);
        Assert.Equal("Ви впевнені?\nЗбережений світ буде видалено.", hidden.text);
        Assert.Equal("Телепорт", GeneralCtrl.otherLocalization[OtherLocalization.HUB]);
        Assert.Equal("Залізний злиток", InventoryCtrl.itemNames[(int)ItemID.IronIngot]);
        Assert.StartsWith("Ласкаво просимо!", TipsCtrl.tipsString[(int)TipID.NewGame]);
    }

    [Fact]
    public void The_settings_drop_down_chooses_through_the_same_file_and_the_menu_drop_down_shows_its_choice()
    {
        // A second drop-down, handed over as one of the others, while the fixture's own plays the
        // menu's.
        UiDropdown settings = _f.scene.CreateObject("SettingsLanguage").AddBehaviour<UiDropdown>();
        _f.CreateOptions(settings);
        UiText desktopLabel = _f.CreateLabel(DesktopLocalization.Resume, table: LocalizedTable.Desktop);
        _f.scene.Step(0.016f);
        Assert.Equal("Resume", desktopLabel.text);

        settings.value = 1;

        Assert.Equal(new byte[] { 0x1E, 0, 0, 0 }, File.ReadAllBytes(_f.OptionsPath));
        // The menu drop-down was not touched, yet it must follow to entry 1 and still have its
        // three entries.
        Assert.Equal((1, 3), (_f.dropdown.value, _f.dropdown.options.Count));
        Assert.Equal("Продолжить", desktopLabel.text);
    }

    /// <summary>
    /// A stored 0 matches none of the three entries: currentLang keeps the 0, while tables and
    /// drop-down fall back to English without a warning. Three bytes or none cannot hold a
    /// four-byte int, so those rows set English itself and warn.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x1E, 0, 0, 0 }, 30, 1, "Продолжить", "")]
    [InlineData(new byte[] { 0x26, 0, 0, 0 }, 38, 2, "Продовжити", "")]
    [InlineData(new byte[] { 0, 0, 0, 0 }, 0, 0, "Continue", "")]
    [InlineData(new byte[] { 0x1E, 0, 0 }, SystemLanguage.English, 0, "Continue", ": 3 bytes, too short to hold the language")]
    [InlineData(new byte[0], SystemLanguage.English, 0, "Continue", ": 0 bytes, too short to hold the language")]
    public void The_stored_value_picks_tables_and_entry_and_a_short_file_leaves_english_and_says_so(byte[] stored, int lang, int entry,
        string continueText, string warning)
    {
        _f.StoreOptions(stored);

        _f.CreateOptions();

        Assert.Equal(lang, OptionsCtrl.currentLang);
        Assert.Equal(entry, _f.dropdown.value);
        Assert.Equal(continueText, GeneralCtrl.otherLocalization[OtherLocalization.Continue]);
        // With no warning expected the output must be wholly empty; otherwise only its beginning
        // is compared, and the rest of the message is free to change.
        if (warning.Length == 0)
            Assert.Equal("", _f.warnings.ToString());
        else
            Assert.StartsWith("botworks: options " + _f.OptionsPath + warning, _f.warnings.ToString());
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    public void Anything_but_a_regular_file_in_place_of_the_options_is_not_read_and_the_start_goes_on_in_english_and_says_so(string shape)
    {
        // The pipe needs mkfifo, which Windows does not have, so there the test ends without
        // checking.
        if (OperatingSystem.IsWindows())
            return;
        // StoreOptions is not used here, so the parent folder has to be made first.
        Directory.CreateDirectory(_f.dataFolder);
        if (shape == "folder")
            Directory.CreateDirectory(_f.OptionsPath);
        else
            System.Diagnostics.Process.Start("mkfifo", _f.OptionsPath).WaitForExit();

        // Opening a pipe for reading blocks until something opens it for writing, so an attempt to
        // read this one would hang the test.
        _f.CreateOptions();

        Assert.Equal(SystemLanguage.English, OptionsCtrl.currentLang);
        Assert.Equal("Continue", GeneralCtrl.otherLocalization[OtherLocalization.Continue]);
        Assert.StartsWith("botworks: options " + _f.OptionsPath + " is not a regular file (" + shape + ")", _f.warnings.ToString());
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_write_is_removed_at_start_and_the_stored_choice_kept()
    {
        _f.StoreOptions(0x26, 0, 0, 0);
        // The leftover holds the first two bytes of another language, so using it in place of the
        // stored file would not give Ukrainian.
        File.WriteAllBytes(_f.OptionsPath + ".tmp", new byte[] { 0x1E, 0 });

        _f.CreateOptions();

        Assert.False(File.Exists(_f.OptionsPath + ".tmp"));
        Assert.Equal(SystemLanguage.Ukrainian, OptionsCtrl.currentLang);
    }

    [Fact]
    public void Without_an_options_file_the_game_starts_in_english_and_writes_nothing()
    {
        _f.CreateOptions();

        Assert.Equal(SystemLanguage.English, OptionsCtrl.currentLang);
        Assert.Equal(new[] { "English", "Русский", "Українська" }, _f.dropdown.options.Select(o => o.text));
        // Only a choice writes the file; a start with the default language must not create it.
        Assert.False(File.Exists(_f.OptionsPath));
    }

    [Fact]
    public void A_label_waits_for_the_tables_and_then_shows_its_row()
    {
        UiText label = _f.CreateLabel(OtherLocalization.Exit);
        // A locID of -1 marks a text that is not localized, so its own "v.1" must survive the
        // frames and the loading of the tables.
        UiText untouched = _f.CreateLabel(-1);
        untouched.text = "v.1";
        _f.scene.Step(0.016f);
        _f.scene.Step(0.016f);
        // No tables are loaded yet, and the label stays empty through two frames instead of
        // failing on a missing row.
        Assert.Equal("", label.text);

        _f.CreateOptions();
        _f.scene.Step(0.016f);

        Assert.Equal("Exit", label.text);
        Assert.Equal("v.1", untouched.text);
    }

    [Fact]
    public void Missing_tables_give_empty_rows_for_every_index_and_labels_show_nothing()
    {
        // English is loaded first, so any row that the missing language leaves unreplaced shows up
        // as text below.
        _f.CreateOptions();
        UiText label = _f.CreateLabel(OtherLocalization.Yes);
        // Index 500 lies beyond the 82 interface rows and must give an empty text, not an
        // exception.
        UiText beyondTable = _f.CreateLabel(500);
        _f.scene.Step(0.016f);

        LocalizationTables.ReloadAll("XX");
        label.GetBehaviour<TextLocalizatorCtrl>()!.Relocalize();
        beyondTable.GetBehaviour<TextLocalizatorCtrl>()!.Relocalize();

        Assert.Equal(82, GeneralCtrl.otherLocalization.Length);
        Assert.Equal(17, TipsCtrl.tipsString.Length);
        Assert.Equal(129, InventoryCtrl.itemNames.Length);
        Assert.All(GeneralCtrl.otherLocalization.Concat(TipsCtrl.tipsString).Concat(InventoryCtrl.itemDescription).Concat(InventoryCtrl.itemNames), row => Assert.Equal("", row));
        Assert.Equal("", label.text);
        Assert.Equal("", beyondTable.text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tips_switch_goes_into_the_world_save_as_one_bool(bool showTips)
    {
        var stream = new MemoryStream();
        OptionsCtrl.showTips = showTips;
        OptionsCtrl.SaveData(new LittleEndianWriter(stream));
        // The switch is flipped after saving, so only LoadData can bring the saved value back.
        OptionsCtrl.showTips = !showTips;

        stream.Position = 0;
        OptionsCtrl.LoadData(new LittleEndianReader(stream), Constants.CURRENT_GAME_VERSION);

        Assert.Equal(new[] { showTips ? (byte)1 : (byte)0 }, stream.ToArray());
        Assert.Equal(showTips, OptionsCtrl.showTips);
    }
}
