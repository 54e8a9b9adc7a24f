using Botworks.Game.Foundation;

namespace Botworks.Game.Persistence.Records;

/// <summary>The section of a splitter: a filter per side, and the item inside with its waiting time.</summary>
public sealed class SplitterRecord
{
    public const int FilterCount = 4;

    public readonly ItemID[] filters = new ItemID[FilterCount];
    public SplitterItemRecord? currentItem;
}
