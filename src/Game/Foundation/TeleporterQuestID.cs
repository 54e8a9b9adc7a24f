namespace Botworks.Game.Foundation;

/// <summary>Stage of the teleporter quest chain.</summary>
public enum TeleporterQuestID
{
    NOONE = -1,
    Quest_1 = 0,
    Quest_2 = 1,
    Quest_3 = 2,
    Quest_4 = 3,
    Quest_5 = 4,
    Quest_6 = 5,
    Quest_7 = 6,
    lenght = 7,
}
