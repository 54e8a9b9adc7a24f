using Botworks.Game.Foundation;
using Botworks.Game.Guidance;
using Botworks.Platform.Maths;

namespace Botworks.Game.Items;

/// <summary>What opening and closing the inventory screen tells the tutorial chain.</summary>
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
                // The arrow at the scanner button joins when the scanner exists.
                TipsCtrl.ShowTipByID(TipID.Scaner, TipDelay);
                break;
        }
    }

    /// <summary>The teleporter's tab explains the teleporter while the tutorial is still pointing at it.</summary>
    public static void OnTeleporterTabShown()
    {
        if (TipsCtrl.currentTipID is not (TipID.HUB or TipID.HUB_Description))
            return;
        // The arrow bobbing over the teleporter is hidden here once the tip arrows exist.
        TipsCtrl.ShowTipByID(TipID.HUB_Description, TipDelay);
    }

    private static void HideScreenArrow() => TipsCtrl.ShowTipArrowUI(Vec2.zero, Vec2.zero, false);
}
