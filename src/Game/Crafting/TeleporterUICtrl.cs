using Botworks.Game.Foundation;

namespace Botworks.Game.Crafting;

/// <summary>
/// The quest chain's progress, which the enemies' strength and the number of spawners grow with. The
/// teleporter's screen and the quests themselves join it later.
/// </summary>
public static class TeleporterUICtrl
{
    /// <summary>The quest in progress; <see cref="TeleporterQuestID.lenght"/> once every quest is finished.</summary>
    public static TeleporterQuestID currentQuestID = TeleporterQuestID.Quest_1;

    static TeleporterUICtrl()
    {
        GameState.Register(ResetStatics);
    }

    private static void ResetStatics()
    {
        currentQuestID = TeleporterQuestID.Quest_1;
    }
}
