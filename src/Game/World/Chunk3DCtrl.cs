using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Tasks;

namespace Botworks.Game.World;

/// <summary>
/// A chunk of coloured blocks in three dimensions, filled from noise and turned into one mesh a voxel per frame;
/// the mesh is then drawn by <see cref="meshRenderer"/> and kept as the collision shape. The game itself never
/// places one; it stands on its own wherever a scene puts it.
/// </summary>
public sealed class Chunk3DCtrl : Behaviour
{
    public Vec3i chunkSizeInBlocks = new(10, 2, 10);

    /// <summary>Where the chunk stands among others (x right, y up, z forward); the noise is read there.</summary>
    public Vec3 chunkPosition;

    public Mesh3D? mesh;
    public MeshRenderer3D? meshRenderer;

    /// <summary>The shape that collides; the same mesh as the one drawn, once it is built.</summary>
    public Mesh3D? collisionMesh;

    public Voxel[,,] voxelsData = new Voxel[0, 0, 0];

    /// <summary>False until the task has put the last voxel's faces into the mesh.</summary>
    public bool isMeshReady { get; private set; }

    protected override void OnBeforeFirstFrame()
    {
        mesh = new Mesh3D();
        if (meshRenderer == null)
            meshRenderer = GetBehaviour<MeshRenderer3D>();
        voxelsData = new Voxel[chunkSizeInBlocks.x, chunkSizeInBlocks.y, chunkSizeInBlocks.z];
        for (int x = 0; x < chunkSizeInBlocks.x; x++)
            for (int y = 0; y < chunkSizeInBlocks.y; y++)
                for (int z = 0; z < chunkSizeInBlocks.z; z++)
                    voxelsData[x, y, z] = Voxel.At(chunkPosition, x, y, z);
        StartTask(BuildMesh());
    }

    private IEnumerator<Wait> BuildMesh()
    {
        var faces = new VoxelMesh();
        for (int x = 0; x < voxelsData.GetLength(0); x++)
            for (int y = 0; y < voxelsData.GetLength(1); y++)
                for (int z = 0; z < voxelsData.GetLength(2); z++)
                {
                    faces.AddFacesOf(voxelsData, x, y, z);
                    yield return Wait.NextFrame;
                }
        faces.PutInto(mesh!);
        if (meshRenderer != null)
        {
            meshRenderer.mesh = mesh;
            meshRenderer.position = chunkPosition;
        }
        collisionMesh = mesh;
        isMeshReady = true;
    }
}
