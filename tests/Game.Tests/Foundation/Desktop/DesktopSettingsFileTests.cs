/*
 * Covers the settings file at two levels: Parse turns text into settings plus an optional message
 * about what is wrong, while Save and Load work on the real file. The theories feed Parse broken
 * and readable texts; the remaining tests put files, folders or leftovers in a temporary data
 * folder and call Load. PersistentData's folder is global state, so the constructor points it at a
 * folder unique to the test and Dispose points it away again.
 */
using Botworks.Game.Foundation.Desktop;
using Botworks.Platform.Files;

namespace Botworks.Game.Tests.Foundation.Desktop;

/// <summary>The settings file's text, broken in every way a hand or a crash can break it, and the file in the data folder.</summary>
public sealed class DesktopSettingsFileTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "botworks-desktop-" + Guid.NewGuid().ToString("N"));

    public DesktopSettingsFileTests() => PersistentData.UseFolder(_dataDir);

    public void Dispose()
    {
        // The global folder is let go before the directory is deleted, so nothing later resolves
        // to a path that is gone. Tests that only parse text may never create the directory, hence
        // the check.
        PersistentData.UseFolder(null);
        if (Directory.Exists(_dataDir))
            Directory.Delete(_dataDir, true);
    }

    /// <summary>
    /// Every value lies inside its permitted range (zoom 0.6 to 1.6, scale 75 to 150, volumes 0 to
    /// 1), so a round trip has to return it unchanged rather than clamped.
    /// </summary>
    private static readonly DesktopSettings Changed = new()
    {
        showOnScreenControls = true,
        showFrameRate = true,
        interfaceScalePercent = 135,
        musicVolume = 0.35f,
        effectsVolume = 0f,
        pauseOnFocusLoss = false,
        zoom = 1.2544f,
    };

    public static TheoryData<string, string, DesktopSettings> BrokenTexts => new()
    {
        { "", "is empty; the defaults are used", DesktopSettings.Defaults },
        { " \n\t", "is empty; the defaults are used", DesktopSettings.Defaults },
        { "{\"zoom\": 1.2", "is not JSON (line 1); the defaults are used", DesktopSettings.Defaults },
        { "{\n\"zoom\": 1.2,\n}", "is not JSON (line 3); the defaults are used", DesktopSettings.Defaults },
        { "\u0000\u0001garbage", "is not JSON (line 1); the defaults are used", DesktopSettings.Defaults },
        { "[true, 1]", "holds no JSON object; the defaults are used", DesktopSettings.Defaults },
        { "null", "holds no JSON object; the defaults are used", DesktopSettings.Defaults },
        // One bad member costs only itself.
        { "{\"zoom\": \"far\", \"showFrameRate\": true}", "has a value of the wrong kind for zoom; the default is used there",
            DesktopSettings.Defaults with { showFrameRate = true } },
        { "{\"showFrameRate\": 1, \"pauseOnFocusLoss\": null}", "has a value of the wrong kind for showFrameRate, pauseOnFocusLoss; the default is used there",
            DesktopSettings.Defaults },
        { "{\"musicVolume\": 1e400}", "has a value of the wrong kind for musicVolume; the default is used there", DesktopSettings.Defaults },
    };

    [Theory]
    [MemberData(nameof(BrokenTexts))]
    public void A_broken_text_gives_the_defaults_where_it_is_broken_and_says_what_is_wrong(string text, string problem, DesktopSettings expected)
    {
        DesktopSettings read = DesktopSettingsFile.Parse(text, out string? said);

        Assert.Equal(problem, said);
        Assert.Equal(expected, read);
    }

    /// <summary>
    /// Out-of-range numbers are no problem worth a message: a zoom of 9 becomes 1.6 and a scale of
    /// 10 becomes 75. A fractional scale is rounded, so 112.6 gives 113.
    /// </summary>
    public static TheoryData<string, DesktopSettings> GoodTexts => new()
    {
        { "{}", DesktopSettings.Defaults },
        // Members of a newer game are skipped; values out of range are brought into it.
        { "{\"fieldOfView\": 3, \"showOnScreenControls\": true}", DesktopSettings.Defaults with { showOnScreenControls = true } },
        { "{\"zoom\": 9, \"interfaceScalePercent\": 10}", DesktopSettings.Defaults with { zoom = 1.6f, interfaceScalePercent = 75 } },
        { "{\"zoom\": 0.1, \"interfaceScalePercent\": 1e30}", DesktopSettings.Defaults with { zoom = 0.6f, interfaceScalePercent = 150 } },
        { "{\"musicVolume\": -1, \"effectsVolume\": 2, \"interfaceScalePercent\": 112.6}",
            DesktopSettings.Defaults with { musicVolume = 0f, effectsVolume = 1f, interfaceScalePercent = 113 } },
    };

    [Theory]
    [MemberData(nameof(GoodTexts))]
    public void A_readable_text_loads_without_a_word(string text, DesktopSettings expected)
    {
        DesktopSettings read = DesktopSettingsFile.Parse(text, out string? said);

        Assert.Null(said);
        Assert.Equal(expected, read);
    }

    [Fact]
    public void Saved_settings_load_back_the_same_and_leave_no_temporary_file()
    {
        DesktopSettingsFile.Save(Changed);

        Assert.Equal(Changed, DesktopSettingsFile.Load(out string? said));
        Assert.Null(said);
        // Listing the whole folder shows that the temporary file used while saving has gone,
        // whatever its name.
        Assert.Equal(new[] { DesktopSettingsFile.FileName }, Directory.GetFiles(_dataDir).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("missing", "no such file; the defaults are used")]
    [InlineData("folder", "a folder, not a file; the defaults are used")]
    [InlineData("huge", "larger than 65536 bytes; the defaults are used")]
    public void A_file_that_cannot_be_read_gives_the_defaults(string shape, string problem)
    {
        string path = Path.Combine(_dataDir, DesktopSettingsFile.FileName);
        // Saving has not run, so the folder must be made by hand. The "missing" shape stops here,
        // with a folder but no file in it.
        Directory.CreateDirectory(_dataDir);
        if (shape == "folder")
            Directory.CreateDirectory(path);
        // The padding keeps the JSON valid, so only the size can be the reason for refusing it:
        // 70,000 spaces already exceed the 65,536 bytes allowed.
        if (shape == "huge")
            File.WriteAllText(path, "{\"zoom\": 1.5" + new string(' ', 70_000) + "}");

        Assert.Equal(DesktopSettings.Defaults, DesktopSettingsFile.Load(out string? said));
        Assert.Equal(problem, said);
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_write_goes_and_the_whole_file_beside_it_is_read()
    {
        DesktopSettingsFile.Save(Changed);
        File.WriteAllText(Path.Combine(_dataDir, DesktopSettingsFile.FileName + ".tmp"), "{\"zo");

        // Load is also what removes the leftover, so the check that it has gone must come after
        // this call.
        Assert.Equal(Changed, DesktopSettingsFile.Load(out _));
        Assert.False(File.Exists(Path.Combine(_dataDir, DesktopSettingsFile.FileName + ".tmp")));
    }
}
