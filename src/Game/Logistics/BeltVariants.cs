namespace Botworks.Game.Logistics;

/// <summary>
/// The twelve belt variants: 0..3 run straight in the four lattice directions (0 south-west, 1 north-west,
/// 2 north-east, 3 south-east), and the turn pieces 4..11 each take items in running one way and give them out
/// running another. A belt template's array index is its variant.
/// </summary>
public static class BeltVariants
{
    public const int StraightCount = 4;
    public const int Count = 12;

    // Running direction of the items that come in, and of those that leave, by variant.
    private static readonly int[] Entry = { 0, 1, 2, 3, 3, 2, 1, 0, 0, 1, 2, 3 };
    private static readonly int[] Exit = { 0, 1, 2, 3, 2, 1, 0, 3, 1, 2, 3, 0 };

    public static bool IsTurn(int variant) => variant >= StraightCount;

    /// <summary>The direction in which the items of a variant leave; anything beyond the twelve keeps its number.</summary>
    public static int ExitDirection(int variant) => (uint)variant < Count ? Exit[variant] : variant;

    /// <summary>The direction in which items come onto a variant; anything beyond the twelve keeps its number.</summary>
    public static int EntryDirection(int variant) => (uint)variant < Count ? Entry[variant] : variant;

    /// <summary>The turn piece that takes items in running <paramref name="entry"/> and gives them out running <paramref name="exit"/>, or -1 when the two do not cross.</summary>
    public static int TurnPiece(int entry, int exit)
    {
        for (int v = StraightCount; v < Count; v++)
        {
            if (Entry[v] == entry && Exit[v] == exit)
                return v;
        }
        return -1;
    }
}
