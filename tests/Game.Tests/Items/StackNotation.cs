/*
 * Turns a line of item:count words into id and count pairs and back, so a test can give and
 * compare container contents as one short string.
 */
using Botworks.Game.Foundation;

namespace Botworks.Game.Tests.Items;

/// <summary>Stacks written as "StoneRes:990 WoodLogRes:5"; "_" is an empty quick slot.</summary>
internal static class StackNotation
{
    public const string Empty = "_";

    public static (ItemID id, int count)[] Parse(string stacks) =>
        stacks.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(ParseOne)
            .ToArray();

    public static string Write(IEnumerable<(ItemID id, int count)> stacks) =>
        string.Join(" ", stacks.Select(s => s.id == ItemID.NOONE ? Empty : $"{s.id}:{s.count}"));

    private static (ItemID, int) ParseOne(string stack)
    {
        if (stack == Empty)
            return (ItemID.NOONE, 0);
        string[] parts = stack.Split(':');
        // A word without a colon throws here, as does an unknown item name.
        return (Enum.Parse<ItemID>(parts[0]), int.Parse(parts[1]));
    }
}
