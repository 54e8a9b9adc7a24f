using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Foundation.Localization;
using Botworks.Game.Items;
using Botworks.Game.Persistence;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Tasks;
using Botworks.Platform.Ui;

namespace Botworks.Game.Guidance;

/// <summary>
/// The tutorial tips: the texts of the chosen language (row i is tip i), where the chain stands, the panel that
/// shows a tip and pauses the game until it is closed, the arrows that point at what a tip speaks of, and, after
/// the chain, a further tip of the table every three minutes of play until the table runs out.
/// </summary>
public sealed class TipsCtrl : Behaviour
{
    /// <summary>Canvas units per unit of an on-screen arrow's offset.</summary>
    public const float ArrowOffsetScale = 52f;

    /// <summary>Game seconds between two timed tips after the chain.</summary>
    public const float TimedTipInterval = 180f;

    public static string[] tipsString = Array.Empty<string>();
    public static TipsCtrl? thisCtrl;

    /// <summary>Where the tip chain stands; it changes only when a tip is shown, or when a screen event sets it.</summary>
    public static TipID currentTipID = TipID.NewGame;

    /// <summary>
    /// Game seconds since the last timed tip; saved with the world. Kept with the chain's position rather than on the
    /// panel, so a loaded world keeps it whether or not the panel exists.
    /// </summary>
    public static float timeToShow;

    /// <summary>The tip panel, its screen rectangle (touches on it are touches on the interface) and its text.</summary>
    public SceneObject? mainGO;
    public UiRect? mainBoundsTr;
    public UiText? textTip;

    /// <summary>The panel's "do not show again" box; it shows the switch's opposite whenever a tip appears.</summary>
    public UiToggle? dontShowToggle;

    /// <summary>The scanner's button, which the scanner tip's arrow points at; no arrow without one.</summary>
    public UiRect? scanerBtnRt;

    /// <summary>The arrow that marks an ore for the tutorial, or none.</summary>
    public SceneObject? currentMarkedOre;

    static TipsCtrl()
    {
        GameState.Register(ResetStatics);
    }

    /// <summary>Whether a tip is on the screen.</summary>
    public bool isShown => mainGO != null && mainGO.activeSelf;

    /// <summary>Reads the tips table of a language code ("EN", "RU", "UA").</summary>
    public static void LoadLocalization(string lang)
    {
        tipsString = LocalizationTables.LoadTips(lang);
    }

    /// <summary>After <paramref name="delay"/> real seconds, pauses the game and shows the tip; nothing while tips are off.</summary>
    public static void ShowTipByID(TipID tip_ID, float delay)
    {
        TipsCtrl? tips = thisCtrl;
        if (!OptionsCtrl.showTips || tips == null || !tips.gameObject.activeInHierarchy)
            return;
        tips.StartTask(tips.ShowAfter(tip_ID, delay));
    }

    /// <summary>
    /// Shows or hides the on-screen arrow; nothing while tips are off. Shown, it stands in <paramref name="parent"/>
    /// (the interface canvas when none) at the parent-local point <paramref name="pos"/> (canvas units from the
    /// parent's top-left corner, y down) moved by <paramref name="arrowOffset"/> × 52 (x right, y up), and points
    /// back at <paramref name="pos"/>. An offset that would put the arrow off the screen is turned to the other side.
    /// </summary>
    public static void ShowTipArrowUI(Vec2 pos, Vec2 arrowOffset, bool show, UiRect? parent = null)
    {
        if (!OptionsCtrl.showTips)
            return;
        TipScreenArrow.Show(pos, arrowOffset, show, parent);
    }

    /// <summary>The on-screen arrow beside a control, as <see cref="ShowTipArrowUI"/> with that control's middle.</summary>
    public static void ShowTipArrowAt(UiRect? control, Vec2 arrowOffset, UiRect? parent = null)
    {
        if (control == null)
            return;
        ShowTipArrowUI(TipScreenArrow.LocalPointOf(control, parent), arrowOffset, true, parent);
    }

    /// <summary>The panel's close button: the game runs on, and the chain takes its next step for the closed tip.</summary>
    public void OnBtnClose()
    {
        if (mainGO != null)
            mainGO.SetActive(false);
        GamePause.Release(this);
        if (OptionsCtrl.showTips)
            TipChain.AfterClosing(this, currentTipID);
        else
            TipMarks.RemoveEveryArrow(scene);
    }

    /// <summary>The panel's check box: ticked means no more tips.</summary>
    public void OnToggleCheckboxDontShow(UiToggle toggle)
    {
        OptionsCtrl.showTips = !toggle.isOn;
    }

    public void UnmarkCurrentOre()
    {
        if (currentMarkedOre != null)
            currentMarkedOre.SetActive(false);
        currentMarkedOre = null;
    }

    /// <summary>The bobbing arrow over the first teleporter; nothing while tips are off.</summary>
    public void findAndMarkHUB()
    {
        if (OptionsCtrl.showTips)
            TipMarks.SetBuildingArrow(scene, ItemID.TeleporterTier1, true);
    }

    /// <summary>The bobbing arrow over the first crafting terminal; nothing while tips are off.</summary>
    public void findAndMarkCraftTerminal()
    {
        if (OptionsCtrl.showTips)
            TipMarks.SetBuildingArrow(scene, ItemID.CraftTerminalTier1, true);
    }

    /// <summary>
    /// The arrow over the ore of kind <paramref name="oreID"/> nearest to this controller, if it lies within reach of
    /// the teleporter; nothing while tips are off. An ore marked before loses its arrow.
    /// </summary>
    public void findAndMarkClosestOre(ObjectID oreID)
    {
        if (!OptionsCtrl.showTips)
            return;
        SceneObject? arrow = TipMarks.ArrowOfClosestOre(scene, oreID, transform.position);
        if (arrow == null)
            return;
        if (currentMarkedOre != arrow)
            UnmarkCurrentOre();
        arrow.SetActive(true);
        currentMarkedOre = arrow;
    }

    /// <summary>The on-screen arrow at the scanner button.</summary>
    public void ShowScanerArrow() => ShowTipArrowAt(scanerBtnRt, TipChain.ScanerArrowOffset);

    protected override void OnCreated()
    {
        thisCtrl = this;
        if (mainGO != null)
            mainGO.SetActive(false);
    }

    protected override void OnBeforeFirstFrame() => StartTask(ResumeWhenLoaded());

    /// <summary>After the chain, a further tip of the table every three minutes of unpaused play.</summary>
    protected override void OnFrame()
    {
        if (Input.GetKeyDown(KeyBindings.Of(KeyAction.CloseTip)) && isShown)
            OnBtnClose();
        if (!OptionsCtrl.showTips || GeneralCtrl.currentState != GameStateType.Game)
            return;
        if (currentTipID >= TipID.BetweenMachines && !isShown)
        {
            if (timeToShow > TimedTipInterval)
            {
                int next = (int)currentTipID + 1;
                if (next >= tipsString.Length)
                {
                    OptionsCtrl.showTips = false;
                    return;
                }
                Show((TipID)next);
                timeToShow = 0f;
            }
            timeToShow += scene.Time.deltaTime;
        }
    }

    private IEnumerator<Wait> ResumeWhenLoaded()
    {
        while (!SaveLoadManager.isGameFullyLoaded || !LoadingFade.isFinished)
            yield return Wait.NextFrame;
        if (OptionsCtrl.showTips)
            TipChain.OnPlayResumed(this, currentTipID);
    }

    private IEnumerator<Wait> ShowAfter(TipID tip, float delay)
    {
        yield return Wait.RealSeconds(delay);
        // Switched off while this one waited (the box on another tip): it stays away.
        if (OptionsCtrl.showTips)
            Show(tip);
    }

    private void Show(TipID tip)
    {
        // Its own request, so the pause panel's Resume leaves the tip's pause alone; closing the tip releases it.
        GamePause.Request(this);
        currentTipID = tip;
        if (textTip != null)
            textTip.text = (uint)tip < (uint)tipsString.Length ? tipsString[(int)tip] : string.Empty;
        if (dontShowToggle != null)
            dontShowToggle.SetIsOnWithoutNotify(!OptionsCtrl.showTips);
        if (mainGO != null)
            mainGO.SetActive(true);
    }

    private static void ResetStatics()
    {
        tipsString = Array.Empty<string>();
        thisCtrl = null;
        currentTipID = TipID.NewGame;
        timeToShow = 0f;
    }
}
