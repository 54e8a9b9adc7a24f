using Botworks.Game.Foundation;

namespace Botworks.Game.Crafting;

/// <summary>
/// The crafting screen's quest memory: which quest was finished last, which decides the recipes it offers. The
/// screen itself and its recipes join it later.
/// </summary>
public static class CraftingUICtrl
{
    /// <summary><see cref="TeleporterQuestID.NOONE"/> until the first quest is finished; saved with the world.</summary>
    public static TeleporterQuestID lastFinishedQuestID = TeleporterQuestID.NOONE;

    static CraftingUICtrl()
    {
        GameState.Register(ResetStatics);
    }

    private static void ResetStatics()
    {
        lastFinishedQuestID = TeleporterQuestID.NOONE;
    }
}
