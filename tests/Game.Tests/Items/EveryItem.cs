/*
 * Casts each number from 0 up to ItemID.lenght, exclusive, to an ItemID.
 */
using Botworks.Game.Foundation;

namespace Botworks.Game.Tests.Items;

internal static class EveryItem
{
    public static IEnumerable<ItemID> Ids => Enumerable.Range(0, (int)ItemID.lenght).Select(i => (ItemID)i);
}
