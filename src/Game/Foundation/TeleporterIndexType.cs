namespace Botworks.Game.Foundation;

/// <summary>Quest or reward side of a teleporter stage.</summary>
public enum TeleporterIndexType
{
    Quest = 0,
    Reward = 1,
    lenght = 2,
}
