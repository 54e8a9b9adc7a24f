using Botworks.Game.Foundation;

namespace Botworks.Game.Persistence;

/// <summary>
/// What the file leaves to the building kinds and the reader must know to find its way through a building record:
/// how many wire ends the electric node of each kind has and how many holding slots a merger has. Both are fixed by
/// the templates; the content that builds the templates gives these numbers.
/// </summary>
public sealed class BuildingSectionShapes
{
    /// <summary>More wire ends than any building could carry.</summary>
    public const int MaxWireEnds = 16;

    private readonly int[] _wireEnds = new int[(int)ItemID.lenght];

    public BuildingSectionShapes(Func<ItemID, int> wireEndsOf, int mergerSlots)
    {
        for (int i = 0; i < _wireEnds.Length; i++)
            _wireEnds[i] = Math.Clamp(wireEndsOf((ItemID)i), 0, MaxWireEnds);
        this.mergerSlots = mergerSlots;
    }

    public int mergerSlots { get; }

    /// <summary>Wire ends of a kind's electric node; the reader has checked the kind before it asks.</summary>
    public int WireEndsOf(ItemID kind) => _wireEnds[(int)kind];
}
