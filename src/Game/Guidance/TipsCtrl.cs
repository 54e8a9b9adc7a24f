using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Foundation.Localization;
using Botworks.Platform.Scenes;
using Botworks.Platform.Tasks;
using Botworks.Platform.Ui;

namespace Botworks.Game.Guidance;

/// <summary>
/// The tutorial tips: the texts of the chosen language (row i is tip i), where the chain stands, and the
/// calls by which other parts of the game show the next tip or drop an ore marker.
/// </summary>
public sealed class TipsCtrl : Behaviour
{
    public static string[] tipsString = Array.Empty<string>();
    public static TipsCtrl? thisCtrl;

    /// <summary>Where the tip chain stands; it changes only when a tip is shown.</summary>
    public static TipID currentTipID = TipID.NewGame;

    /// <summary>The tip panel and its text; a tip is shown only where the scene has them.</summary>
    public SceneObject? mainGO;
    public UiText? textTip;

    /// <summary>The arrow that marks an ore for the tutorial, or none.</summary>
    public SceneObject? currentMarkedOre;

    static TipsCtrl()
    {
        GameState.Register(ResetStatics);
    }

    /// <summary>Reads the tips table of a language code ("EN", "RU", "UA").</summary>
    public static void LoadLocalization(string lang)
    {
        tipsString = LocalizationTables.LoadTips(lang);
    }

    /// <summary>After <paramref name="delay"/> real seconds, pauses the game and shows the tip; nothing while tips are off.</summary>
    public static void ShowTipByID(TipID tip_ID, float delay)
    {
        TipsCtrl? tips = thisCtrl;
        if (!OptionsCtrl.showTips || tips == null)
            return;
        tips.StartTask(tips.ShowAfter(tip_ID, delay));
    }

    public void UnmarkCurrentOre()
    {
        if (currentMarkedOre != null)
            currentMarkedOre.SetActive(false);
        currentMarkedOre = null;
    }

    protected override void OnCreated() => thisCtrl = this;

    private IEnumerator<Wait> ShowAfter(TipID tip, float delay)
    {
        yield return Wait.RealSeconds(delay);
        // Its own request, so the pause panel's Resume leaves the tip's pause alone; closing the tip releases it.
        GamePause.Request(this);
        currentTipID = tip;
        if (textTip != null && (int)tip < tipsString.Length)
            textTip.text = tipsString[(int)tip];
        if (mainGO != null)
            mainGO.SetActive(true);
    }

    private static void ResetStatics()
    {
        tipsString = Array.Empty<string>();
        thisCtrl = null;
        currentTipID = TipID.NewGame;
    }
}
