/*
 * Tests voxels at three levels: the biome chosen from two noise heights, the faces VoxelMesh
 * builds from a table, and a whole Chunk3DCtrl stepped in a scene. The face tests need no scene:
 * they fill a table, call AddFacesOf for its cells and then PutInto to move the result into a
 * Mesh3D. The chunk tests go through VoxelWorld, which resets the static game state and gives the
 * chunk a renderer on the same object.
 */
using Botworks.Game.Foundation;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.World;

/// <summary>The voxel chunk: its fill from noise, the faces between solid and empty cells, and the mesh a voxel per frame.</summary>
public sealed class VoxelChunkTests
{
    /// <summary>A stretch of the noise where some columns rise above 6 and some do not.</summary>
    private static readonly Vec3 MixedStretch = new(690f, 0f, 1630f);

    /// <summary>
    /// A lone voxel gives 5 faces because the bottom is left out. Two side by side lose the pair
    /// that touches: 2 × 5 − 2 = 8. In a stack the lower one keeps its 4 sides and the upper one
    /// has 5, which makes 9. The ring has 8 tops, 12 outer sides and 4 sides towards the hole, 24
    /// in all.
    /// </summary>
    public static TheoryData<string, string[], int> Tables => new()
    {
        // Layers from the bottom, rows of z from the front, '#' solid: expected face count.
        { "one voxel: no bottom face", new[] { "#" }, 5 },
        { "two side by side hide the faces between them", new[] { "##" }, 8 },
        { "stacked: the lower one's top is hidden", new[] { "#", "#" }, 9 },
        { "a ring faces its empty middle", new[] { "###\n#.#\n###" }, 24 },
        // Floor: back and front of each, both ends, the two uncovered tops; the block on it: all but its bottom.
        { "a block on a floor covers one top", new[] { "###", ".#." }, 6 + 2 + 2 + 5 },
        { "nothing solid, nothing drawn", new[] { "..\n.." }, 0 },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Only_faces_between_a_solid_voxel_and_an_empty_cell_or_the_outside_are_built(string _, string[] layers, int expectedFaces)
    {
        Voxel[,,] table = Parse(layers);
        var faces = new VoxelMesh();

        // Empty cells are passed in as well, so AddFacesOf must add nothing for them; the table
        // with nothing solid relies on this.
        for (int x = 0; x < table.GetLength(0); x++)
            for (int y = 0; y < table.GetLength(1); y++)
                for (int z = 0; z < table.GetLength(2); z++)
                    faces.AddFacesOf(table, x, y, z);
        var mesh = new Mesh3D();
        faces.PutInto(mesh);

        Assert.Equal(expectedFaces, faces.faceCount);
        // Faces share no vertices: each brings 4 corners with their colours and two triangles of 3
        // indices. A lone voxel with 5 faces therefore has 20 vertices and 30 indices.
        Assert.Equal(4 * expectedFaces, mesh.vertices.Length);
        Assert.Equal(6 * expectedFaces, mesh.triangles.Length);
        Assert.Equal(4 * expectedFaces, mesh.colors.Length);
    }

    [Fact]
    public void Every_face_of_a_lone_voxel_looks_away_from_it_back_first_and_none_looks_down()
    {
        var table = new Voxel[1, 1, 1];
        table[0, 0, 0] = new Voxel(true, BiomID.Desert);
        var faces = new VoxelMesh();
        faces.AddFacesOf(table, 0, 0, 0);
        var mesh = new Mesh3D();
        faces.PutInto(mesh);

        // In the order the faces are tried: back, up, right, left, front.
        Vec3[] outward = { new(0f, 0f, -1f), new(0f, 1f, 0f), new(1f, 0f, 0f), new(-1f, 0f, 0f), new(0f, 0f, 1f) };
        for (int face = 0; face < outward.Length; face++)
        {
            for (int corner = 0; corner < 4; corner++)
            {
                Vec3 n = mesh.normals[face * 4 + corner];
                // The dot product of two unit vectors is 1 when they point the same way; the small
                // margin allows for rounding in the normals.
                Assert.True(Vec3.Dot(n, outward[face]) > 0.999f, $"face {face} corner {corner} faces {n}");
                Assert.Equal(new Rgba(1f, 235f / 255f, 4f / 255f, 1f), mesh.colors[face * 4 + corner]);
            }
        }
        // The voxel at index 0 reaches half a unit to each side, so a cell's index is the centre
        // of its voxel and not its corner.
        Assert.Equal(new Vec3(-0.5f, -0.5f, -0.5f), mesh.boundsMin);
        Assert.Equal(new Vec3(0.5f, 0.5f, 0.5f), mesh.boundsMax);
    }

    /// <summary>
    /// The rows sit on the edges between biomes. With t at 0, l = 4 and l = 10 are both Jungle
    /// while 11 and −1 give Grassland. At l = 2, raising t from 5 to 6 turns waterBlock into
    /// Arctic, yet l = 3 stays waterBlock even with t = 9.
    /// </summary>
    [Theory]
    [InlineData(0, 0, BiomID.waterBlock)]
    [InlineData(3, 9, BiomID.waterBlock)]
    [InlineData(4, 0, BiomID.Jungle)]
    [InlineData(10, 0, BiomID.Jungle)]
    [InlineData(11, 0, BiomID.Grassland)]
    [InlineData(-1, 0, BiomID.Grassland)]
    [InlineData(2, 6, BiomID.Arctic)]
    [InlineData(1, 7, BiomID.Arctic)]
    [InlineData(2, 5, BiomID.waterBlock)]
    public void The_biome_of_a_voxel_follows_its_two_noise_heights(int l, int t, BiomID expected)
    {
        Assert.Equal(expected, Voxel.BiomOf(l, t));
    }

    [Fact]
    public void A_chunk_of_ten_by_two_by_ten_is_solid_at_the_bottom_and_on_top_only_where_the_height_passes_six()
    {
        var world = new VoxelWorld(MixedStretch, new Vec3i(10, 2, 10));
        world.scene.Step(0.02f);
        Voxel[,,] voxels = world.chunk.voxelsData;

        int raised = 0;
        for (int x = 0; x < 10; x++)
            for (int z = 0; z < 10; z++)
            {
                Assert.True(voxels[x, 0, z].value);
                // Repeats the height rule on its own: the world position divided by 64 is sampled,
                // scaled by 10 and rounded up. A sample of 0.61 gives 7 and raises the column,
                // while 0.6 or less does not.
                int l = (int)MathF.Ceiling(PerlinNoise.Sample((MixedStretch.x + x) / 64f, (MixedStretch.z + z) / 64f) * 10f);
                Assert.Equal(l > 6, voxels[x, 1, z].value);
                raised += voxels[x, 1, z].value ? 1 : 0;
            }
        // With 100 columns, 1 to 99 raised ones prove that both outcomes occurred, so the
        // comparison above was not one-sided.
        Assert.InRange(raised, 1, 99);
    }

    [Fact]
    public void The_mesh_comes_after_one_frame_per_voxel_and_serves_drawing_and_collision()
    {
        var world = new VoxelWorld(MixedStretch, new Vec3i(4, 2, 3));
        int voxels = 4 * 2 * 3;

        // The 24 voxels take a frame each, and after exactly that many the mesh must still be
        // missing from the chunk and the renderer. It has to be there two frames later.
        world.Frames(voxels);
        Assert.False(world.chunk.isMeshReady);
        Assert.Null(world.renderer.mesh);
        world.Frames(2);

        Assert.True(world.chunk.isMeshReady);
        // Renderer and collision must hold the very same mesh object, not equal copies.
        Assert.Same(world.chunk.mesh, world.renderer.mesh);
        Assert.Same(world.chunk.mesh, world.chunk.collisionMesh);
        Assert.Equal(MixedStretch, world.renderer.position);
        Assert.True(world.chunk.mesh!.vertices.Length > 0);
        Assert.Equal(world.chunk.mesh.vertices.Length, world.chunk.mesh.normals.Length);
    }

    /// <summary>
    /// The first row of the first layer sets the width and the first layer sets the depth, so later
    /// layers may not be larger. Text is read as layer, row, character but stored as x, y, z. The
    /// biome is the same everywhere because the face counts don't depend on it.
    /// </summary>
    private static Voxel[,,] Parse(string[] layers)
    {
        string[][] rows = layers.Select(l => l.Split('\n')).ToArray();
        var table = new Voxel[rows[0][0].Length, layers.Length, rows[0].Length];
        for (int y = 0; y < layers.Length; y++)
            for (int z = 0; z < rows[y].Length; z++)
                for (int x = 0; x < rows[y][z].Length; x++)
                    table[x, y, z] = new Voxel(rows[y][z][x] == '#', BiomID.Jungle);
        return table;
    }

    /// <summary>
    /// The chunk's position and size are set in the initializer, so they are in place before the
    /// behaviour is added to the object and before the first step.
    /// </summary>
    private sealed class VoxelWorld
    {
        public VoxelWorld(Vec3 position, Vec3i size)
        {
            GameState.ResetAll();
            scene = new Scene();
            scene.MakeActive();
            SceneObject o = scene.CreateObject("Chunk3D");
            renderer = o.AddBehaviour<MeshRenderer3D>();
            chunk = o.AddBehaviour(new Chunk3DCtrl { chunkPosition = position, chunkSizeInBlocks = size });
        }

        public Scene scene { get; }
        public Chunk3DCtrl chunk { get; }
        public MeshRenderer3D renderer { get; }

        public void Frames(int count)
        {
            for (int i = 0; i < count; i++)
                scene.Step(0.02f);
        }
    }
}
