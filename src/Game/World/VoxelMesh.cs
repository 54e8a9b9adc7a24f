using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.World;

/// <summary>
/// Collects the faces of a voxel table one voxel at a time: a solid voxel gets each face (back, up, right, left,
/// front, in that order) whose neighbour is empty or outside the table, with four copies of its colour.
/// </summary>
public sealed class VoxelMesh
{
    private readonly List<Vec3> _vertices = new();
    private readonly List<int> _triangles = new();
    private readonly List<Rgba> _colors = new();

    public int faceCount => _vertices.Count / 4;

    public void AddFacesOf(Voxel[,,] voxels, int x, int y, int z)
    {
        if (!voxels[x, y, z].value)
            return;
        var at = new Vec3(x, y, z);
        Rgba color = voxels[x, y, z].color;
        if (IsOpen(voxels, x, y, z - 1))
            AddFace(at, Voxel.backFace, Voxel.backTriangles, color);
        if (IsOpen(voxels, x, y + 1, z))
            AddFace(at, Voxel.upFace, Voxel.upTriangles, color);
        if (IsOpen(voxels, x + 1, y, z))
            AddFace(at, Voxel.rightFace, Voxel.rightTriangles, color);
        if (IsOpen(voxels, x - 1, y, z))
            AddFace(at, Voxel.leftFace, Voxel.leftTriangles, color);
        if (IsOpen(voxels, x, y, z + 1))
            AddFace(at, Voxel.frontFace, Voxel.frontTriangles, color);
    }

    /// <summary>Hands the faces to <paramref name="mesh"/> with its bounds and normals.</summary>
    public void PutInto(Mesh3D mesh)
    {
        mesh.SetMesh(_vertices.ToArray(), _triangles.ToArray(), _colors.ToArray());
        mesh.RecalculateBounds();
        mesh.RecalculateNormals();
    }

    private static bool IsOpen(Voxel[,,] voxels, int x, int y, int z) =>
        x < 0 || y < 0 || z < 0 || x >= voxels.GetLength(0) || y >= voxels.GetLength(1) || z >= voxels.GetLength(2)
        || !voxels[x, y, z].value;

    private void AddFace(Vec3 at, Vec3[] corners, int[] triangles, Rgba color)
    {
        int first = _vertices.Count;
        for (int i = 0; i < corners.Length; i++)
        {
            _vertices.Add(at + corners[i]);
            _colors.Add(color);
        }
        for (int i = 0; i < triangles.Length; i++)
            _triangles.Add(first + triangles[i]);
    }
}
