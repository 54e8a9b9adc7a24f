using Botworks.Game.Foundation;
using Botworks.Game.Logistics;
using Botworks.Platform.Maths;

namespace Botworks.Game.Buildings;

/// <summary>
/// Which variant of its template array a new ghost takes, and where a belt ghost stands: the next-variant
/// button steps through the variants, and a fresh belt ghost moves one block on in its running direction, so
/// the ghost after a placed belt waits on the following block of the line.
/// </summary>
public static class GhostVariants
{
    /// <summary>One diagonal block step in each of the belts' four running directions (0 south-west .. 3 south-east).</summary>
    public static readonly Vec2[] BeltSteps = { new(-0.9f, -0.64f), new(-0.9f, 0.64f), new(0.9f, 0.64f), new(0.9f, -0.64f) };

    /// <summary>The end parts at the back of the underground belt's array are never offered by themselves.</summary>
    public const int UndergroundEndParts = 4;

    /// <param name="position">Where the ghost would stand; a belt ghost made without <paramref name="nextVariant"/> moves on.</param>
    public static byte Choose(ItemID item, byte current, int variants, bool nextVariant, ref Vec2 position)
    {
        if (current >= variants)
            current = 0;
        switch (item)
        {
            case ItemID.ConveyorBeltTier1 when !nextVariant:
                int straight = BeltVariants.ExitDirection(current);
                if (straight < BeltSteps.Length)
                    position += BeltSteps[straight];
                return (byte)straight;
            case ItemID.UndergConveyorTier1:
                return nextVariant ? Wrapped(current + 1, variants - UndergroundEndParts) : current;
            default:
                return nextVariant ? Wrapped(current + 1, variants) : current;
        }
    }

    private static byte Wrapped(int variant, int limit) => variant >= limit ? (byte)0 : (byte)variant;
}
