using Botworks.Game.Foundation;
using Botworks.Game.Guidance;
using Botworks.Platform.Maths;
using Botworks.Platform.Ui;

namespace Botworks.Game.Items;

/// <summary>What opening and closing the inventory screen, and showing its tabs, tells the tutorial chain.</summary>
public static class InventoryTutorial
{
    public const float TipDelay = 0.25f;

    public static void OnScreenOpening()
    {
        if (TipsCtrl.currentTipID == TipID.Scaner)
            HideScreenArrow();
    }

    /// <summary>Only once the loading fade is over: a screen closed by the start of play tells nothing.</summary>
    public static void OnScreenClosed()
    {
        if (GeneralCtrl.blackImgDisappearTime < 1f)
            return;
        switch (TipsCtrl.currentTipID)
        {
            case TipID.ItemSelection:
                TipsCtrl.ShowTipByID(TipID.ObjectsSelection, TipDelay);
                break;
            case TipID.CraftTerminal:
            case TipID.ContainerOfCraftTerminal:
                HideScreenArrow();
                break;
            case TipID.Scaner:
                TipsCtrl.ShowTipByID(TipID.Scaner, TipDelay);
                if (TipsCtrl.thisCtrl != null)
                    TipsCtrl.thisCtrl.ShowScanerArrow();
                break;
        }
    }

    /// <summary>A tab has just been shown: the teleporter's, the terminal's crafting tab and its container move the chain on.</summary>
    public static void OnTabShown(TabIndex tab)
    {
        switch (tab)
        {
            case TabIndex.Teleporter when TipsCtrl.currentTipID is TipID.HUB or TipID.HUB_Description:
                HideWorldArrow(ItemID.TeleporterTier1);
                Show(TipID.HUB_Description);
                break;
            case TabIndex.Crafting when TipsCtrl.currentTipID is TipID.ObjectsSelection or TipID.CraftTerminal:
                HideWorldArrow(ItemID.CraftTerminalTier1);
                Show(TipID.CraftTerminal);
                PointAtContainerTab();
                break;
            case TabIndex.Container when InventoryCtrl.craftingTerminalCtrl != null:
                if (TipsCtrl.currentTipID is TipID.CraftTerminal or TipID.ContainerOfCraftTerminal)
                {
                    Show(TipID.ContainerOfCraftTerminal);
                    HideScreenArrow();
                }
                else if (TipsCtrl.currentTipID is TipID.SplitingOfItems or TipID.Rokirovka)
                {
                    TipsCtrl.ShowTipByID(TipsCtrl.currentTipID, TipDelay);
                }
                break;
        }
    }

    /// <summary>The chain moves to <paramref name="tip"/> at once; the tip itself shows after the delay.</summary>
    private static void Show(TipID tip)
    {
        TipsCtrl.currentTipID = tip;
        TipsCtrl.ShowTipByID(tip, TipDelay);
    }

    /// <summary>The arrow stands by the second tab button, inside the tab bar, so it goes when the screen closes.</summary>
    private static void PointAtContainerTab()
    {
        TabsCtrl? tabs = TabsCtrl.thisCtrl;
        UiRect? button = tabs == null || tabs.tabsBtns.Length <= (int)TabIndex.Container ? null : tabs.tabsBtns[(int)TabIndex.Container];
        UiRect? bar = button == null || button.transform.parent == null ? null : button.transform.parent.gameObject.GetBehaviour<UiRect>();
        TipsCtrl.ShowTipArrowAt(button, TipChain.ContainerTabArrowOffset, bar);
    }

    private static void HideWorldArrow(ItemID building)
    {
        if (TipsCtrl.thisCtrl != null)
            TipMarks.SetBuildingArrow(TipsCtrl.thisCtrl.scene, building, false);
    }

    private static void HideScreenArrow() => TipsCtrl.ShowTipArrowUI(Vec2.zero, Vec2.zero, false);
}
