/*
 * Builds terrain rules for tests from the world geometry alone, with no scene or chunks. The
 * constructor places biome and ore anchors in the corners, turns them by the quarter-turn and
 * passes them to TerrainRules with the centre and the biome edge radius. The two lattice walks
 * yield block positions lazily, with odd rows shifted sideways, and callers feed them to rules.At
 * or rules.GlobalBiomAt.
 */
using Botworks.Game.Foundation;
using Botworks.Game.World;
using Botworks.Game.World.Terrain;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.World;

/// <summary>The terrain rules of a 60 × 104-block world with a given seed and quarter-turn, and walks over its lattice.</summary>
public sealed class TerrainWorld
{
    public static readonly Vec2i ChunkSize = new(60, 104);
    public const float SizeOfFirstOres = 2f;

    public TerrainWorld(int seed, int quarterTurn)
    {
        float wc = WorldGeometry.UsableWidth(ChunkSize);
        float hc = WorldGeometry.UsableHeight(ChunkSize);
        var biomePermanent = new Vec3[4];
        var orePermanent = new Vec3[4];
        WorldAnchors.FillCorners(biomePermanent, wc, hc, WorldGeometry.WorldSize, WorldAnchors.BiomeDivisor);
        WorldAnchors.FillCorners(orePermanent, wc, hc, WorldGeometry.WorldSize, WorldAnchors.OreDivisor);
        biomsPositions = new Vec3[4];
        oresPositions = new Vec3[4];
        WorldAnchors.Rotate(biomePermanent, quarterTurn, biomsPositions);
        WorldAnchors.Rotate(orePermanent, quarterTurn, oresPositions);
        // The middle of the chunk at column 0, row 0: with a usable area of 97.2 × 58.88 that is
        // 48.6, 29.44.
        centerOfWorld = new Vec3(wc * 0.5f, hc * 0.5f, 0f);
        // Measured between unturned anchors, so the turn cannot change it. Dividing by more than 2
        // keeps the two circles apart before noise: anchors 220 apart get a radius of 100 each,
        // leaving 20 between them.
        float edge = Vec2.Distance(biomePermanent[0], biomePermanent[1]) / 2.2f;
        rules = new TerrainRules(new TerrainSettings(seed, biomsPositions, oresPositions, centerOfWorld, edge,
            SizeOfFirstOres, UpperObjectSprites.TableLengths(new GeneralCtrl())));
    }

    public TerrainRules rules { get; }
    public Vec3[] biomsPositions { get; }
    public Vec3[] oresPositions { get; }
    public Vec3 centerOfWorld { get; }

    /// <summary>Every lattice position of the 4 × 4 chunk field, gray margins of the outer chunks included.</summary>
    public IEnumerable<Vec2> LatticePositions()
    {
        for (int row = -214; row <= 214; row++)
        {
            // The bit test also works for negative rows: -3 & 1 is 1, whereas -3 % 2 would be -1.
            float shift = (row & 1) != 0 ? WorldGeometry.OddRowShift : 0f;
            for (int column = -112; column <= 112; column++)
                yield return new Vec2(column * WorldGeometry.ColumnStep + shift, row * WorldGeometry.RowStep);
        }
    }

    /// <summary>Lattice positions within <paramref name="radius"/> of <paramref name="centre"/>.</summary>
    public static IEnumerable<Vec2> LatticeAround(Vec2 centre, float radius)
    {
        int rowFrom = (int)MathF.Floor((centre.y - radius) / WorldGeometry.RowStep);
        int rowTo = (int)MathF.Ceiling((centre.y + radius) / WorldGeometry.RowStep);
        for (int row = rowFrom; row <= rowTo; row++)
        {
            float shift = (row & 1) != 0 ? WorldGeometry.OddRowShift : 0f;
            // The row shift moves positions off the plain column grid, so one spare column is
            // taken on either side. The distance check below drops what lies outside the radius
            // and keeps positions exactly on it.
            int columnFrom = (int)MathF.Floor((centre.x - radius) / WorldGeometry.ColumnStep) - 1;
            int columnTo = (int)MathF.Ceiling((centre.x + radius) / WorldGeometry.ColumnStep) + 1;
            for (int column = columnFrom; column <= columnTo; column++)
            {
                var p = new Vec2(column * WorldGeometry.ColumnStep + shift, row * WorldGeometry.RowStep);
                if (Vec2.Distance(p, centre) <= radius)
                    yield return p;
            }
        }
    }
}
