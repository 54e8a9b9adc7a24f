namespace Botworks.Game.Foundation;

/// <summary>Origin tag of an item stack.</summary>
public enum FeedItemFromType
{
    NOONE = -1,
    FromAssembling = 0,
}
