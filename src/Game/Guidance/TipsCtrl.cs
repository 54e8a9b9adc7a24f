using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Localization;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Guidance;

/// <summary>The tutorial tips; for now the tip texts of the chosen language, row i being tip i.</summary>
public sealed class TipsCtrl : Behaviour
{
    public static string[] tipsString = Array.Empty<string>();

    static TipsCtrl()
    {
        GameState.Register(ResetStatics);
    }

    /// <summary>Reads the tips table of a language code ("EN", "RU", "UA").</summary>
    public static void LoadLocalization(string lang)
    {
        tipsString = LocalizationTables.LoadTips(lang);
    }

    private static void ResetStatics()
    {
        tipsString = Array.Empty<string>();
    }
}
