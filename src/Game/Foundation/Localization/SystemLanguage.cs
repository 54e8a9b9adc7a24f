namespace Botworks.Game.Foundation.Localization;

/// <summary>
/// The platform's system-language values the game knows, the table code each one reads, and their
/// places in the language drop-down.
/// </summary>
public static class SystemLanguage
{
    public const int English = 10;
    public const int Russian = 30;
    public const int Ukrainian = 38;

    /// <summary>Drop-down entries, each in its own language.</summary>
    public static readonly IReadOnlyList<string> dropdownEntries = new[] { "English", "Русский", "Українська" };

    /// <summary>Any value other than Russian or Ukrainian reads the English tables.</summary>
    public static string TableCode(int language) => language switch
    {
        Russian => "RU",
        Ukrainian => "UA",
        _ => "EN",
    };

    public static int FromDropdownEntry(int entry) => entry switch
    {
        2 => Ukrainian,
        1 => Russian,
        _ => English,
    };

    public static int DropdownEntryOf(int language) => language switch
    {
        Russian => 1,
        Ukrainian => 2,
        _ => 0,
    };
}
