using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Foundation.Localization;
using Botworks.Game.Items;
using Botworks.Platform.Maths;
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
    /// <summary>Canvas units per unit of an on-screen arrow's offset.</summary>
    public const float ArrowOffsetScale = 52f;

    public static string[] tipsString = Array.Empty<string>();
    public static TipsCtrl? thisCtrl;

    /// <summary>Where the tip chain stands; it changes only when a tip is shown.</summary>
    public static TipID currentTipID = TipID.NewGame;

    /// <summary>
    /// Game seconds since the last timed tip; saved with the world. Kept with the chain's position rather than on the
    /// panel, so a loaded world keeps it whether or not the panel exists.
    /// </summary>
    public static float timeToShow;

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

    /// <summary>
    /// Shows or hides the on-screen arrow. Shown, it stands at <paramref name="pos"/> + <paramref name="arrowOffset"/>
    /// × 52 in <paramref name="parent"/> (the interface canvas when none) and points back at <paramref name="pos"/>.
    /// </summary>
    public static void ShowTipArrowUI(Vec2 pos, Vec2 arrowOffset, bool show, UiRect? parent = null)
    {
        GeneralCtrl? general = GeneralCtrl.thisCtrl;
        UiRect? arrow = general == null ? null : general.tipsArrowUIRt;
        if (!OptionsCtrl.showTips || arrow == null)
            return;
        arrow.gameObject.SetActive(show);
        if (!show)
            return;
        Transform? target = parent != null ? parent.transform : CanvasOf(InventoryCtrl.thisCtrl);
        if (target != null && arrow.transform.parent != target)
            arrow.transform.SetParent(target, keepWorldPosition: false);
        Vec2 at = pos + arrowOffset * ArrowOffsetScale;
        arrow.anchoredPosition = at;
        arrow.transform.localRotation = GeneralCtrl.point_direction(at, pos);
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

    private static Transform? CanvasOf(InventoryCtrl? inventory) =>
        inventory == null || inventory.parentCanvas == null ? null : inventory.parentCanvas.transform;

    private static void ResetStatics()
    {
        tipsString = Array.Empty<string>();
        thisCtrl = null;
        currentTipID = TipID.NewGame;
        timeToShow = 0f;
    }
}
