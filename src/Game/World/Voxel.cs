using Botworks.Game.Foundation;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;

namespace Botworks.Game.World;

/// <summary>
/// One cell of the voxel chunk: solid or empty, and its biome, which gives its colour. The statics are the cube's
/// faces (no bottom one): four corners each, ±0.5 on every axis (x right, y up, z forward), and two triangles
/// whose numbers count from the face's first corner.
/// </summary>
public struct Voxel
{
    public bool value;
    public BiomID biomID;

    public static readonly Vec3[] backFace = { new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f) };
    public static readonly Vec3[] upFace = { new(0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, 0.5f) };
    public static readonly Vec3[] rightFace = { new(0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, -0.5f), new(0.5f, 0.5f, 0.5f), new(0.5f, -0.5f, 0.5f) };
    public static readonly Vec3[] leftFace = { new(-0.5f, -0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, 0.5f), new(-0.5f, -0.5f, 0.5f) };
    public static readonly Vec3[] frontFace = { new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f), new(0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f) };

    public static readonly int[] backTriangles = { 0, 2, 1, 0, 3, 2 };
    public static readonly int[] upTriangles = { 2, 3, 0, 1, 2, 0 };
    public static readonly int[] rightTriangles = { 2, 3, 0, 1, 2, 0 };
    public static readonly int[] leftTriangles = { 0, 2, 1, 0, 3, 2 };
    public static readonly int[] frontTriangles = { 2, 3, 0, 1, 2, 0 };

    public Voxel(bool value, BiomID biomID)
    {
        this.value = value;
        this.biomID = biomID;
    }

    public readonly Rgba color => ColorOf(biomID);

    public static Rgba ColorOf(BiomID biom) => biom switch
    {
        BiomID.Grassland => new Rgba(0f, 1f / 1.2f, 0f, 1f / 1.2f),
        BiomID.Jungle => new Rgba(0f, 1f, 0f, 1f),
        BiomID.Desert => new Rgba(1f, 235f / 255f, 4f / 255f, 1f),
        BiomID.Arctic => Rgba.white,
        BiomID.waterBlock => new Rgba(0f, 0f, 1f, 1f),
        _ => new Rgba(1f, 0f, 0f, 1f),
    };

    /// <summary>The cell at (x, y, z) of a chunk at <paramref name="chunkPosition"/>, from the two noise heights l and t.</summary>
    public static Voxel At(Vec3 chunkPosition, int x, int y, int z)
    {
        float px = chunkPosition.x + x, pz = chunkPosition.z + z;
        int l = (int)MathF.Ceiling(PerlinNoise.Sample(px / 64f, pz / 64f) * 10f);
        int t = (int)MathF.Ceiling(PerlinNoise.Sample((px - 4000f) * 0.0625f, (pz + 3000f) * 0.0625f) * 10f);
        return new Voxel(y == 0 || l > 6, BiomOf(l, t));
    }

    public static BiomID BiomOf(int l, int t)
    {
        if (t > 0.6f && l >= 1 && l <= 2 && l + t >= 8)
            return BiomID.Arctic;
        if (l >= 0 && l <= 3)
            return BiomID.waterBlock;
        if (l >= 4 && l <= 10)
            return BiomID.Jungle;
        return BiomID.Grassland;
    }
}
