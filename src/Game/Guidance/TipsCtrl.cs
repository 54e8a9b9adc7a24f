using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Localization;
using Botworks.Game.Items;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Tasks;
using Botworks.Platform.Ui;

namespace Botworks.Game.Guidance;

/// <summary>
/// The tutorial tips: the tip texts of the chosen language (row i is tip i), the chain's position, and showing a
/// tip on its panel, which pauses the game until it is closed.
/// </summary>
public sealed class TipsCtrl : Behaviour
{
    /// <summary>Canvas units per unit of an on-screen arrow's offset.</summary>
    public const float ArrowOffsetScale = 52f;

    public static TipsCtrl? thisCtrl;
    public static string[] tipsString = Array.Empty<string>();
    public static TipID currentTipID = TipID.NewGame;

    public SceneObject? mainGO;
    public UiText? textTip;

    static TipsCtrl()
    {
        GameState.Register(ResetStatics);
    }

    /// <summary>Reads the tips table of a language code ("EN", "RU", "UA").</summary>
    public static void LoadLocalization(string lang)
    {
        tipsString = LocalizationTables.LoadTips(lang);
    }

    /// <summary>
    /// Shows the tip after <paramref name="delay"/> seconds of real time. Nothing happens while tips are off or
    /// while the scene has no tip panel; the chain moves only when the tip is shown.
    /// </summary>
    public static void ShowTipByID(TipID tip_ID, float delay)
    {
        TipsCtrl? tips = thisCtrl;
        if (!OptionsCtrl.showTips || tips == null || tips.mainGO == null)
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

    protected override void OnCreated()
    {
        thisCtrl = this;
    }

    private IEnumerator<Wait> ShowAfter(TipID tip, float delay)
    {
        yield return Wait.RealSeconds(delay);
        scene.Time.timeScale = 0f;
        currentTipID = tip;
        if (textTip != null)
            textTip.text = (uint)tip < (uint)tipsString.Length ? tipsString[(int)tip] : string.Empty;
        if (mainGO != null)
            mainGO.SetActive(true);
    }

    private static Transform? CanvasOf(InventoryCtrl? inventory) =>
        inventory == null || inventory.parentCanvas == null ? null : inventory.parentCanvas.transform;

    private static void ResetStatics()
    {
        thisCtrl = null;
        tipsString = Array.Empty<string>();
        currentTipID = TipID.NewGame;
    }
}
