using Botworks.Platform.Maths;

namespace Botworks.Game.World;

/// <summary>
/// The biome and first-ore anchors: four corners of a rectangle centred on the world origin, and the
/// quarter-turn that a new world applies to them. Slot order stays Arctic, Desert, Jungle, Grassland.
/// </summary>
public static class WorldAnchors
{
    public const int Count = 4;

    /// <summary>Biome corners sit at Wc × worldSize ÷ 3.2 (and Hc likewise) from the origin.</summary>
    public const float BiomeDivisor = 3.2f;

    /// <summary>First-ore corners sit closer in, at ÷ 6.2.</summary>
    public const float OreDivisor = 6.2f;

    /// <summary>Writes the corners (−A, B), (A, B), (A, −B), (−A, −B) with A = Wc × worldSize ÷ divisor.</summary>
    public static void FillCorners(Vec3[] into, float usableWidth, float usableHeight, int worldSize, float divisor)
    {
        float a = usableWidth * worldSize / divisor;
        float b = usableHeight * worldSize / divisor;
        into[0] = new Vec3(-a, b, 0f);
        into[1] = new Vec3(a, b, 0f);
        into[2] = new Vec3(a, -b, 0f);
        into[3] = new Vec3(-a, -b, 0f);
    }

    /// <summary>Slot i takes corner (quarterTurn + i) mod 4; 0 keeps the permanent order.</summary>
    public static void Rotate(Vec3[] permanent, int quarterTurn, Vec3[] into)
    {
        for (int i = 0; i < Count; i++)
            into[i] = permanent[(quarterTurn + i) % Count];
    }
}
