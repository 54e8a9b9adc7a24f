using System.Numerics;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Raylib_cs;

namespace Botworks.Rendering;

/// <summary>
/// Draws a <see cref="MeshView3D"/>: its meshes go into an off-screen picture of the view's size through a
/// perspective camera, with depth, and the picture is then laid on the screen where the view stands.
/// One picture serves every view in turn (it is made again only when the size changes).
/// </summary>
public sealed class RaylibMeshViews : IDisposable
{
    private RenderTexture2D _target;
    private bool _hasTarget;

    /// <summary>Draws <paramref name="view"/> into the screen rectangle at (<paramref name="left"/>, <paramref name="top"/>), in pixels.</summary>
    public void Draw(MeshView3D view, float left, float top, int width, int height)
    {
        if (width < 2 || height < 2 || !view.TryGetBounds(out Vec3 min, out Vec3 max))
            return;
        Prepare(width, height);
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(RaylibColors.From(view.background));
        Raylib.BeginMode3D(CameraFor(view, min, max, width / (float)height));
        // The meshes are closed where it matters and open where the camera never looks, so both sides are drawn.
        Rlgl.DisableBackfaceCulling();
        Vec3 light = view.lightDirection.normalized;
        int count = view.CountMeshes();
        // The 1 × 1 white texture, so that untextured vertices show their own colours.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        for (int i = 0; i < count; i++)
            DrawMesh(view.MeshAt(i), light, view.ambient, view.color);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        // A render target is stored upside down.
        var source = new Rectangle(0f, 0f, width, -height);
        Raylib.DrawTexturePro(_target.Texture, source, new Rectangle(left, top, width, height), Vector2.Zero, 0f, Color.White);
    }

    public void Dispose()
    {
        if (_hasTarget)
            Raylib.UnloadRenderTexture(_target);
        _hasTarget = false;
    }

    private void Prepare(int width, int height)
    {
        if (_hasTarget && _target.Texture.Width == width && _target.Texture.Height == height)
            return;
        Dispose();
        _target = Raylib.LoadRenderTexture(width, height);
        _hasTarget = true;
    }

    /// <summary>
    /// The game's z runs away from the viewer and raylib's towards it, so z is negated on the way: the picture
    /// keeps its handedness instead of coming out mirrored.
    /// </summary>
    private static Vector3 ToRaylib(Vec3 v) => new(v.x, v.y, -v.z);

    private static Camera3D CameraFor(MeshView3D view, Vec3 min, Vec3 max, float aspect)
    {
        Vec3 centre = (min + max) * 0.5f;
        float radius = MathF.Max(0.5f, (max - min).magnitude * 0.5f);
        float halfFov = MathF.Min(view.fieldOfView, view.fieldOfView * aspect) * 0.5f * MathF.PI / 180f;
        // The bounding sphere is generous for a flat box, so the camera comes a little closer than it.
        float distance = radius / MathF.Sin(halfFov) * 0.85f;
        float yaw = view.yaw * MathF.PI / 180f, pitch = Math.Clamp(view.pitch, 0f, 89f) * MathF.PI / 180f;
        // Behind the centre (towards −z at yaw 0) and up.
        var back = new Vec3(-MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), -MathF.Cos(yaw) * MathF.Cos(pitch));
        return new Camera3D
        {
            Position = ToRaylib(centre + back * distance),
            Target = ToRaylib(centre),
            Up = Vector3.UnitY,
            FovY = view.fieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }

    private static void DrawMesh(MeshRenderer3D renderer, Vec3 light, float ambient, Rgba tint)
    {
        Mesh3D mesh = renderer.mesh!;
        ReadOnlySpan<Vec3> vertices = mesh.vertices;
        ReadOnlySpan<int> triangles = mesh.triangles;
        ReadOnlySpan<Rgba> colors = mesh.colors;
        ReadOnlySpan<Vec3> normals = mesh.normals;
        Vec3 at = renderer.position;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(3);
            Rlgl.Begin(DrawMode.Triangles);
            for (int k = 0; k < 3; k++)
            {
                int v = triangles[i + k];
                float shade = normals.Length == 0 ? 1f : ambient + (1f - ambient) * MathF.Max(0f, Vec3.Dot(normals[v], light));
                // Opaque whatever the mesh's alpha: depth alone sorts these faces, and blending would need them in order.
                Rgba c = colors[v] * tint;
                Color lit = RaylibColors.From(new Rgba(c.r * shade, c.g * shade, c.b * shade, 1f));
                Rlgl.Color4ub(lit.R, lit.G, lit.B, lit.A);
                Vector3 p = ToRaylib(at + vertices[v]);
                Rlgl.Vertex3f(p.X, p.Y, p.Z);
            }
            Rlgl.End();
        }
    }
}
