namespace Botworks.Game.Foundation.Desktop;

/// <summary>
/// What a desktop player sets beside the language: kept in its own file of the data folder (see
/// <see cref="DesktopSettingsFile"/>), never in options.bin. <see cref="Clamped"/> keeps every value in its range.
/// </summary>
public sealed record DesktopSettings
{
    public const int MinInterfaceScalePercent = 75;
    public const int MaxInterfaceScalePercent = 150;
    public const float MinZoom = 0.6f;
    public const float MaxZoom = 1.6f;

    public static readonly DesktopSettings Defaults = new();

    /// <summary>The joystick; the keyboard moves the robot, and the buttons that show a state stay either way.</summary>
    public bool showOnScreenControls { get; init; }

    public bool showFrameRate { get; init; }

    /// <summary>Size of the game's interface, in percent of its fit to the window.</summary>
    public int interfaceScalePercent { get; init; } = 100;

    public float musicVolume { get; init; } = 0.8f;
    public float effectsVolume { get; init; } = 1f;
    public bool pauseOnFocusLoss { get; init; } = true;

    /// <summary>Height of the world view as a multiple of the default one: below 1 closer, above 1 farther.</summary>
    public float zoom { get; init; } = 1f;

    public DesktopSettings Clamped() => this with
    {
        interfaceScalePercent = Math.Clamp(interfaceScalePercent, MinInterfaceScalePercent, MaxInterfaceScalePercent),
        musicVolume = Math.Clamp(musicVolume, 0f, 1f),
        effectsVolume = Math.Clamp(effectsVolume, 0f, 1f),
        zoom = Math.Clamp(zoom, MinZoom, MaxZoom),
    };
}
