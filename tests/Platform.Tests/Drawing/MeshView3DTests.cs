/*
 * Checks which meshes a 3D view takes in, the box it frames around them, and the index checks of a
 * mesh. The first test hangs meshes on the view, its children and a grandchild, placing those that
 * must not count far away so that including one would visibly stretch the box. Child and
 * UnitTriangle build that tree.
 */
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Tests.Drawing;

public sealed class MeshView3DTests
{
    [Fact]
    public void A_view_shows_the_meshes_on_itself_and_its_shown_children_and_frames_them_at_their_places()
    {
        var drawing = new DrawingScene();
        SceneObject viewObject = drawing.scene.CreateObject("View");
        MeshView3D view = viewObject.AddBehaviour<MeshView3D>();
        viewObject.AddBehaviour(new MeshRenderer3D { mesh = UnitTriangle(), position = new Vec3(-2f, 0f, 0f) });
        Child(viewObject, "Right", UnitTriangle(), new Vec3(5f, 1f, 3f));
        Child(viewObject, "Empty", new Mesh3D(), new Vec3(50f, 0f, 0f));
        Child(viewObject, "Hidden", UnitTriangle(), new Vec3(-50f, 0f, 0f)).SetActive(false);
        // The grandchild hangs under a holder without a mesh. At y = 90 it would lift the top of
        // the box, so this shows that the view looks no deeper than its direct children.
        Child(Child(viewObject, "Holder", null, Vec3.zero), "Grandchild", UnitTriangle(), new Vec3(0f, 90f, 0f));

        // The two are the view's own mesh and the one on Right; Empty has no triangles and Hidden
        // is inactive.
        Assert.Equal(2, view.CountMeshes());
        Assert.True(view.TryGetBounds(out Vec3 min, out Vec3 max));
        Assert.Equal(new Vec3(-2f, 0f, 0f), min);
        // The triangle spans 0 to 1 in x and y, so at (5, 1, 3) it reaches (6, 2, 3).
        Assert.Equal(new Vec3(6f, 2f, 3f), max);
    }

    [Fact]
    public void A_view_without_meshes_has_nothing_to_frame()
    {
        var drawing = new DrawingScene();
        MeshView3D view = drawing.scene.CreateObject("View").AddBehaviour<MeshView3D>();
        Assert.False(view.TryGetBounds(out _, out _));
    }

    /// <summary>
    /// Two indices do not fill a triangle. In the second row index 3 is one past the last of three
    /// vertices, numbered 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, new float[] { 0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f, 0f }, "threes")]
    [InlineData(new[] { 0, 1, 3 }, new float[] { 0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f, 0f }, "outside")]
    public void A_mesh_refuses_indices_that_do_not_make_triangles_of_its_vertices(int[] triangles, float[] corners, string message)
    {
        var vertices = new Vec3[corners.Length / 3];
        for (int i = 0; i < vertices.Length; i++)
            vertices[i] = new Vec3(corners[3 * i], corners[3 * i + 1], corners[3 * i + 2]);
        // The colour array matches the vertex count, so only the indices can be the cause of the
        // refusal.
        var e = Assert.ThrowsAny<ArgumentException>(() => new Mesh3D().SetMesh(vertices, triangles, new Rgba[vertices.Length]));
        Assert.Contains(message, e.Message);
    }

    private static Mesh3D UnitTriangle()
    {
        var mesh = new Mesh3D();
        mesh.SetMesh(new[] { new Vec3(0f, 0f, 0f), new Vec3(1f, 0f, 0f), new Vec3(0f, 1f, 0f) }, new[] { 0, 1, 2 }, new[] { Rgba.white, Rgba.white, Rgba.white });
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// A null mesh leaves the object bare, which is how the holder is made.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name, Mesh3D? mesh, Vec3 at)
    {
        SceneObject o = parent.scene.CreateObject(name, parent);
        if (mesh is not null)
            o.AddBehaviour(new MeshRenderer3D { mesh = mesh, position = at });
        return o;
    }
}
