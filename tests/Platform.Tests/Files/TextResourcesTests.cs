/*
 * Checks how TextResources turns a path such as "Localization/others_EN" into the content of a
 * .txt file below the assets folder, and what it says when it can't. The assets folder and the
 * warning output are both static, so tests that redirect them restore them in a finally block. A
 * failed load gives null, never an exception, and the warning text is caught in a StringWriter.
 */
using Botworks.Platform.Files;
using Botworks.Platform.Hosting;

namespace Botworks.Platform.Tests.Files;

public class TextResourcesTests
{
    [Fact]
    public void A_resource_path_names_a_text_file_under_assets()
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(Path.Combine(temp.path, "Localization"));
        File.WriteAllText(Path.Combine(temp.path, "Localization", "others_EN.txt"), "Sand\nRiver sand\n");
        try
        {
            TextResources.UseAssetsFolder(temp.path);
            Assert.Equal("Sand\nRiver sand\n", TextResources.Load("Localization/others_EN"));
            Assert.Null(TextResources.Load("Localization/others_XX"));
        }
        finally
        {
            TextResources.UseAssetsFolder(null);
        }
    }

    [Theory]
    [InlineData("no-assets", "no folder {assets}; its texts are left empty")]
    [InlineData("no-folder", "no folder {assets}/Localization; its texts are left empty")]
    [InlineData("no-file", "text file {assets}/Localization/others_EN.txt: no such file; its texts are left empty")]
    [InlineData("folder", "text file {assets}/Localization/others_EN.txt: a folder, not a file; its texts are left empty")]
    [InlineData("pipe", "text file {assets}/Localization/others_EN.txt: a pipe, not a file; its texts are left empty")]
    [InlineData("loop", "text file {assets}/Localization/others_EN.txt: a link that leads to no file (dangling, or a loop); its texts are left empty")]
    public void A_table_that_cannot_be_read_loads_as_none_with_one_line_naming_what_is_missing(string shape, string line)
    {
        if (OperatingSystem.IsWindows())
            return;
        using var temp = new TempFolder();
        // For "no-assets" this is a path inside the temp folder that is never created. The other
        // shapes use the temp folder itself and differ only in what lies below it.
        string assets = shape == "no-assets" ? temp["assets"] : temp.path;
        string table = temp["Localization/others_EN.txt"];
        if (shape is not ("no-folder" or "no-assets"))
            Directory.CreateDirectory(temp["Localization"]);
        if (shape == "folder")
            Directory.CreateDirectory(table);
        else if (shape == "pipe")
            temp.Pipe("Localization/others_EN.txt");
        else if (shape == "loop")
            File.CreateSymbolicLink(table, table);
        // A link to itself can never be resolved, so it stands for both loops and dangling links.
        var said = new StringWriter();
        Warnings.output = said;
        try
        {
            TextResources.UseAssetsFolder(assets);
            Assert.Null(TextResources.Load("Localization/others_EN"));
            // Repeated loads must not repeat the warning, as the final comparison allows one line
            // in total. When a whole folder is missing, even another table from it, tips_EN, adds
            // no second line.
            Assert.Null(TextResources.Load("Localization/others_EN"));
            if (shape is "no-folder" or "no-assets")
                Assert.Null(TextResources.Load("Localization/tips_EN"));
        }
        finally
        {
            TextResources.UseAssetsFolder(null);
            Warnings.Reset();
        }
        Assert.Equal("botworks: " + line.Replace("{assets}", assets, StringComparison.Ordinal) + Environment.NewLine, said.ToString());
    }

    [Fact]
    public void The_assets_folder_is_found_above_the_test_binaries()
    {
        // With no override the folder has to be searched for, so this test needs the real assets
        // in a folder above the binaries.
        TextResources.UseAssetsFolder(null);
        Assert.NotNull(TextResources.assetsFolder);
        Assert.NotNull(TextResources.Load("Localization/others_EN"));
    }
}
