using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Content.Gallery;

/// <summary>
/// Nine voxel chunks side by side in a turning 3D view: water, ground and raised blocks from the noise of a
/// stretch that has all three. Each chunk builds its mesh a voxel per frame, so the picture comes after 300 frames.
/// </summary>
public static class VoxelGalleryPage
{
    public const int ChunksPerSide = 3;
    public static readonly Vec3i ChunkSize = new(10, 3, 10);

    /// <summary>Water on the left, ground across the middle, raised blocks at the right.</summary>
    public static readonly Vec3 Origin = new(670f, 0f, 1630f);

    private static readonly Vec2 ViewSize = new(23.2f, 12.4f);
    private static readonly Vec2 ViewCentre = new(0f, -0.55f);
    private const float TurnSpeed = 9f;

    public static readonly GalleryPage Page = new("Voxel chunks: 3 × 3 chunks of 10 × 3 × 10 from noise, in a 3D view", Array.Empty<string>(), 1f, Build);

    private static void Build(Botworks.Platform.Scenes.Scene scene, SceneObject root)
    {
        SceneObject view = scene.CreateObject("VoxelView", root);
        view.transform.position = ViewCentre;
        view.AddBehaviour(new MeshView3D { size = ViewSize, yaw = 35f, pitch = 38f });
        view.AddBehaviour(new MeshViewTurn { degreesPerSecond = TurnSpeed });
        for (int i = 0; i < ChunksPerSide; i++)
            for (int j = 0; j < ChunksPerSide; j++)
            {
                SceneObject chunk = scene.CreateObject("Chunk3D " + i + "," + j, view);
                chunk.AddBehaviour<MeshRenderer3D>();
                chunk.AddBehaviour(new Chunk3DCtrl
                {
                    chunkSizeInBlocks = ChunkSize,
                    chunkPosition = Origin + new Vec3(i * ChunkSize.x, 0f, j * ChunkSize.z),
                });
            }
        GalleryLayout.Label(scene, root, "blue: water (l <= 3), green: jungle (4..10), raised where l > 6, white: arctic", GalleryLayout.Left, -6.55f);
    }
}
