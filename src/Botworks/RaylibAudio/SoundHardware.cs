namespace Botworks.RaylibAudio;

/// <summary>Tells, before the audio library is started, whether this Linux machine plainly has no way to play sound.</summary>
public static class SoundHardware
{
    /// <summary>
    /// True on Linux when there is no sound card and no sound server socket. Starting the audio library there only
    /// makes the system's sound layer print a screen of errors before it fails; elsewhere the library decides.
    /// </summary>
    public static bool IsPlainlyAbsent()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        if (HasCards() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
            return false;
        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return false;
        return true;
    }

    private static bool HasCards()
    {
        try
        {
            const string cards = "/proc/asound/cards";
            return File.Exists(cards) && !File.ReadAllText(cards).Contains("no soundcards", StringComparison.OrdinalIgnoreCase);
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
