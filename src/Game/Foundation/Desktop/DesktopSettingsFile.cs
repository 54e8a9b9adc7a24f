using System.Text;
using System.Text.Json;
using Botworks.Platform.Files;

namespace Botworks.Game.Foundation.Desktop;

/// <summary>
/// <c>desktop_settings.json</c> in the data folder: one JSON object, a member per setting. A missing member takes
/// its default and an unknown one is skipped, so older and newer files both load; a value of the wrong kind takes
/// its member's default and a value out of its range is brought into it. A file that is missing, empty, not JSON
/// or unreadable gives the defaults. Every such case is told in one line; nothing is thrown.
/// </summary>
public static class DesktopSettingsFile
{
    public const string FileName = "desktop_settings.json";

    /// <summary>Larger than any settings file; a bigger one is not read.</summary>
    private const long MaxBytes = 64 * 1024;

    private const string ShowOnScreenControls = "showOnScreenControls";
    private const string ShowFrameRate = "showFrameRate";
    private const string InterfaceScalePercent = "interfaceScalePercent";
    private const string MusicVolume = "musicVolume";
    private const string EffectsVolume = "effectsVolume";
    private const string PauseOnFocusLoss = "pauseOnFocusLoss";
    private const string Zoom = "zoom";

    private const string DefaultsUsed = "; the defaults are used";

    /// <summary>Whether nothing at all is in the file's place (a first start), so that writing it can do no harm.</summary>
    public static bool IsMissing()
    {
        try
        {
            return FileKinds.Of(PersistentData.PathOf(FileName)) == FileKind.Missing;
        }
        catch (Exception e) when (FileProblems.IsFileError(e))
        {
            return false;
        }
    }

    /// <summary>Reads the file of the data folder; <paramref name="problem"/> says what was wrong with it, or is null.</summary>
    public static DesktopSettings Load(out string? problem)
    {
        PersistentData.RemoveLeftoverOf(FileName);
        string text;
        try
        {
            string path = PersistentData.PathOf(FileName);
            problem = FileProblems.ForReading(path, MaxBytes);
            if (problem is not null)
            {
                problem += DefaultsUsed;
                return DesktopSettings.Defaults;
            }
            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (FileProblems.IsFileError(e))
        {
            problem = "cannot be read: " + FileProblems.Describe(e) + DefaultsUsed;
            return DesktopSettings.Defaults;
        }
        return Parse(text, out problem);
    }

    /// <summary>Writes <paramref name="settings"/> in one step (a crash leaves the old file); throws on a file error.</summary>
    public static void Save(DesktopSettings settings)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(Format(settings));
        PersistentData.ReplaceAtomically(FileName, stream => stream.Write(bytes));
    }

    public static string Format(DesktopSettings settings)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteBoolean(ShowOnScreenControls, settings.showOnScreenControls);
            writer.WriteBoolean(ShowFrameRate, settings.showFrameRate);
            writer.WriteNumber(InterfaceScalePercent, settings.interfaceScalePercent);
            writer.WriteNumber(MusicVolume, settings.musicVolume);
            writer.WriteNumber(EffectsVolume, settings.effectsVolume);
            writer.WriteBoolean(PauseOnFocusLoss, settings.pauseOnFocusLoss);
            writer.WriteNumber(Zoom, settings.zoom);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    public static DesktopSettings Parse(string text, out string? problem)
    {
        problem = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            problem = "is empty" + DefaultsUsed;
            return DesktopSettings.Defaults;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            problem = "is not JSON (line " + ((e.LineNumber ?? 0) + 1) + ")" + DefaultsUsed;
            return DesktopSettings.Defaults;
        }
        using (document)
        {
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = "holds no JSON object" + DefaultsUsed;
                return DesktopSettings.Defaults;
            }
            var bad = new List<string>();
            DesktopSettings d = DesktopSettings.Defaults;
            var read = new DesktopSettings
            {
                showOnScreenControls = Bool(root, ShowOnScreenControls, d.showOnScreenControls, bad),
                showFrameRate = Bool(root, ShowFrameRate, d.showFrameRate, bad),
                interfaceScalePercent = Percent(Number(root, InterfaceScalePercent, d.interfaceScalePercent, bad)),
                musicVolume = Number(root, MusicVolume, d.musicVolume, bad),
                effectsVolume = Number(root, EffectsVolume, d.effectsVolume, bad),
                pauseOnFocusLoss = Bool(root, PauseOnFocusLoss, d.pauseOnFocusLoss, bad),
                zoom = Number(root, Zoom, d.zoom, bad),
            };
            if (bad.Count > 0)
                problem = "has a value of the wrong kind for " + string.Join(", ", bad) + "; the default is used there";
            return read.Clamped();
        }
    }

    /// <summary>Brought into range before rounding, so that a huge number cannot overflow the integer.</summary>
    private static int Percent(float value) => (int)MathF.Round(Math.Clamp(value,
        DesktopSettings.MinInterfaceScalePercent, DesktopSettings.MaxInterfaceScalePercent));

    private static bool Bool(JsonElement root, string name, bool fallback, List<string> bad)
    {
        if (!root.TryGetProperty(name, out JsonElement value))
            return fallback;
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
            return value.GetBoolean();
        bad.Add(name);
        return fallback;
    }

    private static float Number(JsonElement root, string name, float fallback, List<string> bad)
    {
        if (!root.TryGetProperty(name, out JsonElement value))
            return fallback;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float number) && float.IsFinite(number))
            return number;
        bad.Add(name);
        return fallback;
    }
}
