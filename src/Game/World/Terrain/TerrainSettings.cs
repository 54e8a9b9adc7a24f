using Botworks.Game.Foundation;
using Botworks.Platform.Maths;

namespace Botworks.Game.World.Terrain;

/// <summary>Everything generation reads besides a block's position: the seed, the anchors and the picture table lengths.</summary>
public sealed class TerrainSettings
{
    /// <param name="biomsPositions">Slots 0 Arctic, 1 Desert, 2 Jungle, 3 Grassland.</param>
    /// <param name="oresPositions">The first-ore anchors in the same slots.</param>
    /// <param name="biomEdgeRadius">Distance between the first two permanent biome corners ÷ 2.2.</param>
    /// <param name="tableLengths">Picture table length per <see cref="ObjectID"/>.</param>
    public TerrainSettings(int globalSeed, Vec3[] biomsPositions, Vec3[] oresPositions, Vec3 centerOfWorld,
        float biomEdgeRadius, float sizeOfFirstOres, int[] tableLengths)
    {
        if (biomsPositions.Length != 4 || oresPositions.Length != 4)
            throw new ArgumentException("Four biome and four ore anchors are needed.");
        if (tableLengths.Length != (int)ObjectID.lenght)
            throw new ArgumentException("One table length per object kind is needed.", nameof(tableLengths));
        this.globalSeed = globalSeed;
        this.biomsPositions = Flatten(biomsPositions);
        this.oresPositions = Flatten(oresPositions);
        this.centerOfWorld = centerOfWorld;
        this.biomEdgeRadius = biomEdgeRadius;
        this.sizeOfFirstOres = sizeOfFirstOres;
        _tableLengths = tableLengths;
    }

    private readonly int[] _tableLengths;

    public int globalSeed { get; }
    public Vec2[] biomsPositions { get; }
    public Vec2[] oresPositions { get; }
    public Vec2 centerOfWorld { get; }
    public float biomEdgeRadius { get; }
    public float sizeOfFirstOres { get; }

    public int TableLength(ObjectID id) => _tableLengths[(int)id];

    /// <summary>Whether both give every block the same terrain: equal values throughout.</summary>
    public bool SameAs(TerrainSettings other) =>
        globalSeed == other.globalSeed && centerOfWorld == other.centerOfWorld && biomEdgeRadius == other.biomEdgeRadius
        && sizeOfFirstOres == other.sizeOfFirstOres && biomsPositions.AsSpan().SequenceEqual(other.biomsPositions)
        && oresPositions.AsSpan().SequenceEqual(other.oresPositions) && _tableLengths.AsSpan().SequenceEqual(other._tableLengths);

    // Anchors are compared on the ground plane only; copies keep later anchor changes out of a running generation.
    private static Vec2[] Flatten(Vec3[] points)
    {
        var flat = new Vec2[points.Length];
        for (int i = 0; i < points.Length; i++)
            flat[i] = points[i];
        return flat;
    }
}
