/*
 * Prepares a scene and a private data folder for tests of the language options. The constructor
 * redirects the static data folder and warning output, and Dispose must run to undo this, or later
 * tests would go on using them. A test that needs an options file calls StoreOptions before
 * CreateOptions, which reads it; labels can be made before or after.
 */
using Botworks.Game.Foundation.Localization;
using Botworks.Platform.Files;
using Botworks.Platform.Hosting;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Localization;

/// <summary>A scene with a language drop-down, in a data folder of its own that is removed afterwards.</summary>
internal sealed class OptionsFixture : IDisposable
{
    public readonly Scene scene = new();
    /// <summary>
    /// The random part keeps fixtures apart when tests run at the same time. This is only a path;
    /// StoreOptions creates the folder.
    /// </summary>
    public readonly string dataFolder = Path.Combine(Path.GetTempPath(), "botworks-options-" + Guid.NewGuid().ToString("N"));
    public readonly UiDropdown dropdown;
    public readonly StringWriter warnings = new();

    public OptionsFixture()
    {
        scene.MakeActive();
        PersistentData.UseFolder(dataFolder);
        Warnings.output = warnings;
        dropdown = scene.CreateObject("LanguageSelector").AddBehaviour<UiDropdown>();
    }

    public string OptionsPath => Path.Combine(dataFolder, OptionsCtrl.OptionsFile);

    public void StoreOptions(params byte[] bytes)
    {
        Directory.CreateDirectory(dataFolder);
        File.WriteAllBytes(OptionsPath, bytes);
    }

    public OptionsCtrl CreateOptions(params UiDropdown[] otherDropdowns) =>
        scene.Instantiate(new ObjectTemplate("Options").With<OptionsCtrl>(o =>
        {
            o.langDropdown = dropdown;
            o.otherLangDropdowns = otherDropdowns;
        }), Vec2.zero).GetBehaviour<OptionsCtrl>()!;

    /// <summary>A static label showing row <paramref name="locID"/> of <paramref name="table"/>.</summary>
    public UiText CreateLabel(int locID, bool active = true, LocalizedTable table = LocalizedTable.Interface)
    {
        SceneObject label = scene.Instantiate(new ObjectTemplate("Label").With<UiText>().With<TextLocalizatorCtrl>(l =>
        {
            l.locID = locID;
            l.table = table;
        }), Vec2.zero);
        // Applied after Instantiate, so a hidden label is a complete object that was switched off
        // afterwards.
        label.SetActive(active);
        return label.GetBehaviour<UiText>()!;
    }

    public void Dispose()
    {
        PersistentData.UseFolder(null);
        Warnings.Reset();
        // A test that wrote nothing may have no folder, and Directory.Delete throws when the
        // folder is missing.
        if (Directory.Exists(dataFolder))
            Directory.Delete(dataFolder, recursive: true);
    }
}
