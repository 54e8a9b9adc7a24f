using Botworks.Platform.Files;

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

    [Fact]
    public void The_assets_folder_is_found_above_the_test_binaries()
    {
        TextResources.UseAssetsFolder(null);
        Assert.NotNull(TextResources.assetsFolder);
        Assert.NotNull(TextResources.Load("Localization/others_EN"));
    }
}
