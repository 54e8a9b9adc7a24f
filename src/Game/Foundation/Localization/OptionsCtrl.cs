using Botworks.Platform.Files;
using Botworks.Platform.Hosting;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Foundation.Localization;

/// <summary>
/// The language choice: kept in options.bin, offered by the main menu's drop-down, and applied by loading the
/// text tables and re-labelling every localized text. Also holds the tips switch, which is saved with the world.
/// </summary>
public sealed class OptionsCtrl : Behaviour
{
    public const string OptionsFile = "options.bin";

    public static OptionsCtrl? thisCtrl;

    /// <summary>A platform system-language value; only Russian and Ukrainian choose other tables than English.</summary>
    public static int currentLang = SystemLanguage.English;

    public static bool showTips = true;

    // A run with tips hidden for itself only still saves the world's own switch.
    private static bool _tipsHiddenForRun;
    private static bool _worldShowTips = true;

    /// <summary>The main menu's language drop-down, if the scene gave one.</summary>
    public UiDropdown? langDropdown;

    /// <summary>Further drop-downs that choose the language (the settings panel's); all of them show the same choice.</summary>
    public UiDropdown[] otherLangDropdowns = Array.Empty<UiDropdown>();

    private readonly List<TextLocalizatorCtrl> _labels = new();
    private readonly List<UiDropdown> _dropdowns = new();

    static OptionsCtrl()
    {
        GameState.Register(ResetStatics);
    }

    protected override void OnCreated()
    {
        thisCtrl = this;
        if (langDropdown != null)
            BindLanguageDropdown(langDropdown);
        for (int i = 0; i < otherLangDropdowns.Length; i++)
            BindLanguageDropdown(otherLangDropdowns[i]);
        LoadOptions();
        ReloadLocalizations();
    }

    protected override void OnBeforeFirstFrame()
    {
        ReloadLocalizations();
    }

    /// <summary>
    /// Fills <paramref name="dropdown"/> with the three languages, shows the current one and makes a choice in
    /// it switch the language.
    /// </summary>
    public void BindLanguageDropdown(UiDropdown dropdown)
    {
        if (langDropdown == null)
            langDropdown = dropdown;
        _dropdowns.Add(dropdown);
        dropdown.ClearOptions();
        for (int i = 0; i < SystemLanguage.dropdownEntries.Count; i++)
            dropdown.AddOption(new UiDropdownOption(SystemLanguage.dropdownEntries[i]));
        dropdown.SetValueWithoutNotify(SystemLanguage.DropdownEntryOf(currentLang));
        dropdown.onValueChanged.AddListener(_ => OnLanguageChanged(dropdown));
    }

    public void OnLanguageChanged(UiDropdown droplist)
    {
        currentLang = SystemLanguage.FromDropdownEntry(droplist.value);
        SaveOptions();
        ShowLanguageInDropdowns();
        ReloadLocalizations();
    }

    /// <summary>Loads the tables of <see cref="currentLang"/> and re-labels every localized text, hidden ones too.</summary>
    public void ReloadLocalizations()
    {
        LocalizationTables.ReloadAll(SystemLanguage.TableCode(currentLang));
        scene.FindAll(_labels, includeInactive: true);
        for (int i = 0; i < _labels.Count; i++)
            _labels[i].Relocalize();
        _labels.Clear();
    }

    public static void SaveOptions()
    {
        try
        {
            PersistentData.ReplaceAtomically(OptionsFile, stream => new LittleEndianWriter(stream).WriteInt32(currentLang));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A data folder that cannot be written only costs the choice at the next start.
        }
    }

    /// <summary>
    /// Reads the stored language; a missing, short or unreadable file, or anything but a regular file in its
    /// place, keeps the current one. A temporary file left by a write that was killed goes first.
    /// </summary>
    public void LoadOptions()
    {
        PersistentData.RemoveLeftoverOf(OptionsFile);
        try
        {
            string path = PersistentData.PathOf(OptionsFile);
            FileKind kind = FileKinds.Of(path);
            if (kind != FileKind.Regular)
            {
                if (kind != FileKind.Missing)
                    Warnings.Once("options " + path + " is not a regular file (" + kind.ToString().ToLowerInvariant() + "); the language stays as it is");
                return;
            }
            using FileStream stream = PersistentData.OpenRead(OptionsFile);
            if (stream.Length < sizeof(int))
            {
                Warnings.Once("options " + path + ": " + stream.Length
                    + " bytes, too short to hold the language, which stays as it is");
                return;
            }
            currentLang = new LittleEndianReader(stream).ReadInt32();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable file is treated like a missing one: the game stays in the language it has.
            Warnings.Once("options " + PersistentData.PathOf(OptionsFile) + " cannot be read (" + FileProblems.Describe(e)
                + "); the language stays as it is");
            return;
        }
        ShowLanguageInDropdowns();
    }

    private void ShowLanguageInDropdowns()
    {
        for (int i = 0; i < _dropdowns.Count; i++)
            _dropdowns[i].SetValueWithoutNotify(SystemLanguage.DropdownEntryOf(currentLang));
    }

    /// <summary>Hides the tips for this run only: what the world saves is its own switch, as it was.</summary>
    public static void HideTipsForRun()
    {
        if (!_tipsHiddenForRun)
            _worldShowTips = showTips;
        _tipsHiddenForRun = true;
        showTips = false;
    }

    /// <summary>The switch as the world keeps it.</summary>
    public static bool showTipsToSave => _tipsHiddenForRun ? _worldShowTips : showTips;

    public static void SaveData(LittleEndianWriter writer) => writer.WriteBool(showTipsToSave);

    /// <summary>The format has not changed since tips were first saved, so the version is not needed.</summary>
    public static void LoadData(LittleEndianReader reader, uint gameVersion) => showTips = reader.ReadBool();

    private static void ResetStatics()
    {
        thisCtrl = null;
        currentLang = SystemLanguage.English;
        showTips = true;
        _tipsHiddenForRun = false;
        _worldShowTips = true;
    }
}
