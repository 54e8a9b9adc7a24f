using Botworks.Game.Foundation;

namespace Botworks.Game.Crafting;

/// <summary>
/// One quest of the teleporter: the items it asks for (count and kind) and the items whose recipes sending it
/// unlocks (count 1 each), both in order. Nobody changes these stacks; a sending counts down copies of its own.
/// </summary>
public sealed class TeleporterQuest
{
    public TeleporterQuest(InventoryFeedItem[] targets, InventoryFeedItem[] rewards)
    {
        this.targets = targets;
        this.rewards = rewards;
    }

    public InventoryFeedItem[] targets { get; set; }
    public InventoryFeedItem[] rewards { get; }
}
