/*
 * Turns the world's renderers into raylib draw calls in screen pixels. DrawWorld stores the camera
 * and its scale, collects the draw list and lets each entry call back into the draw method that
 * suits it. Those methods read the stored camera and scale, so they work only once DrawWorld has
 * set them. World y runs up and screen y runs down, which is why vertical pivots, rotations and
 * box corners are flipped along the way. Three-dimensional views are handed to a helper that
 * renders them off screen first.
 */
using System.Numerics;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Raylib_cs;
using Camera2D = Botworks.Platform.Drawing.Camera2D;

namespace Botworks.Rendering;

/// <summary>
/// Draws the world's renderers with raylib, converting every point through the main camera. Sprites and
/// particles come from the atlas pages, so consecutive sprites of one page share a batch.
/// </summary>
public sealed class RaylibWorldDrawer : IWorldDrawer, IDisposable
{
    private readonly RaylibMeshViews _meshViews = new();
    private readonly AtlasTextures _atlas;
    private readonly Font _font;
    private readonly DrawList _drawList = new();
    private Camera2D _camera = null!;
    private float _pixelsPerUnit;

    public RaylibWorldDrawer(AtlasTextures atlas, Font font)
    {
        _atlas = atlas;
        _font = font;
    }

    /// <summary>Draws the renderers of <paramref name="scene"/> that the camera saw at the last visibility pass, back to front.</summary>
    public void DrawWorld(Platform.Scenes.Scene scene, Camera2D camera)
    {
        // Both fields must be set before the loop, because every draw method called back from it
        // converts through them.
        _camera = camera;
        _pixelsPerUnit = camera.pixelsPerUnit;
        _drawList.Collect(scene);
        for (int i = 0; i < _drawList.Count; i++)
            _drawList[i].DrawWith(this);
    }

    public void DrawSprite(SpriteRenderer renderer)
    {
        Sprite? s = renderer.sprite;
        // A negative atlasX means the sprite has no place on a page, so there is no texture to
        // draw from.
        if (s is null || s.atlasX < 0)
            return;
        Vec2 size = renderer.worldSize * _pixelsPerUnit;
        Vec2 pivot = renderer.drawnPivot;
        Vec2 at = _camera.WorldToScreen(renderer.transform.position);
        float rotation = -renderer.transform.rotation;
        // The top-left corner is rounded, not the pivot, and the pivot offset is added back. With
        // x 100.3, width 33 and pivot 0.5, the left edge 83.8 becomes 84 and the pivot 100.5. A
        // turned sprite has no edge along the pixel grid, so it is left alone.
        if (rotation == 0f)
        {
            // Whole pixels keep the pixel art crisp while the camera glides.
            at = new Vec2(MathF.Round(at.x - pivot.x * size.x) + pivot.x * size.x, MathF.Round(at.y - (1f - pivot.y) * size.y) + (1f - pivot.y) * size.y);
        }
        // raylib flips the picture when the source width or height is negative; the destination
        // stays the same, so mirroring does not move the sprite.
        var source = new Rectangle(s.atlasX, s.atlasY, renderer.isMirroredX ? -s.image.width : s.image.width, renderer.isMirroredY ? -s.image.height : s.image.height);
        var dest = new Rectangle(at.x, at.y, size.x, size.y);
        // raylib places this point of the rectangle at dest's position and turns about it. It is
        // measured from the top, hence 1 - pivot.y.
        var origin = new Vector2(pivot.x * size.x, (1f - pivot.y) * size.y);
        Raylib.DrawTexturePro(_atlas.Page(s.atlasPage), source, dest, origin, rotation, RaylibColors.From(renderer.color));
        if (RaylibColors.Brightens(renderer.color))
        {
            // A second, additive pass carries the tint above 1 (a highlight), at the cost of one batch break.
            Raylib.BeginBlendMode(BlendMode.Additive);
            Raylib.DrawTexturePro(_atlas.Page(s.atlasPage), source, dest, origin, rotation, RaylibColors.Above(renderer.color));
            Raylib.EndBlendMode();
        }
    }

    public void DrawLine(LineRenderer renderer)
    {
        Vec2 a = _camera.WorldToScreen(renderer.GetWorldPosition(0));
        Vec2 b = _camera.WorldToScreen(renderer.GetWorldPosition(1));
        Color color = RaylibColors.From(renderer.color);
        // Without an end width the line keeps one thickness. Widths are world units, held to at
        // least one pixel so that a thin line does not vanish when zoomed out.
        if (renderer.endWidth is not float endWidth)
        {
            Raylib.DrawLineEx(new Vector2(a.x, a.y), new Vector2(b.x, b.y), MathF.Max(1f, renderer.width * _pixelsPerUnit), color);
            return;
        }
        DrawWedge(a, b, MathF.Max(1f, renderer.width * _pixelsPerUnit), MathF.Max(1f, endWidth * _pixelsPerUnit), color);
    }

    /// <summary>A line from <paramref name="a"/> to <paramref name="b"/> that changes its thickness evenly, as two triangles.</summary>
    private static void DrawWedge(Vec2 a, Vec2 b, float startPixels, float endPixels, Color color)
    {
        Vec2 along = b - a;
        float length = along.magnitude;
        // Points this close give no usable direction, and dividing by a zero length would produce
        // invalid corners.
        if (length < 1e-3f)
            return;
        // A unit vector at right angles to the line; half of each thickness goes to either side.
        // From (0,0) to (10,0) it is (0,1), so widths 4 and 2 give corners (0,2), (0,-2), (10,1)
        // and (10,-1).
        var side = new Vec2(-along.y / length, along.x / length);
        Vector2 a0 = ToVector(a + side * (startPixels * 0.5f)), a1 = ToVector(a - side * (startPixels * 0.5f));
        Vector2 b0 = ToVector(b + side * (endPixels * 0.5f)), b1 = ToVector(b - side * (endPixels * 0.5f));
        // The two triangles share the diagonal from a0 to b1, so together they cover the wedge
        // without a gap or overlap.
        Triangle(a0, a1, b1, color);
        Triangle(a0, b1, b0, color);
    }

    /// <summary>raylib draws only triangles that run counter-clockwise on screen; turn the others round.</summary>
    private static void Triangle(Vector2 p, Vector2 q, Vector2 r, Color color)
    {
        // With y running down, a positive cross product means clockwise: (0,0), (1,0), (0,1) gives
        // 1, so the last two corners swap.
        if ((q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X) > 0f)
            (q, r) = (r, q);
        Raylib.DrawTriangle(p, q, r, color);
    }

    private static Vector2 ToVector(Vec2 v) => new(v.x, v.y);

    public void DrawParticles(ParticleEffect effect)
    {
        ReadOnlySpan<Particle> particles = effect.particles;
        Sprite? s = effect.sprite;
        // Decided once for the whole effect: without a sprite on the atlas, particles are drawn as
        // plain coloured squares.
        bool textured = s is not null && s.atlasX >= 0;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly Particle p = ref particles[i];
            float side = effect.SizeAt(p) * _pixelsPerUnit;
            Vec2 at = _camera.WorldToScreen(p.position);
            Color tint = RaylibColors.From(effect.ColorAt(p));
            // The particle's position is its centre, so the square starts half a side up and to
            // the left.
            var dest = new Rectangle(at.x - side * 0.5f, at.y - side * 0.5f, side, side);
            if (textured)
                Raylib.DrawTexturePro(_atlas.Page(s!.atlasPage), new Rectangle(s.atlasX, s.atlasY, s.image.width, s.image.height), dest, Vector2.Zero, 0f, tint);
            else
                Raylib.DrawRectangleRec(dest, tint);
        }
    }

    public unsafe void DrawText(WorldText text)
    {
        float fontSize = text.size * _pixelsPerUnit;
        // Text less than one pixel high could not be read, so measuring and drawing are skipped.
        if (fontSize < 1f)
            return;
        Vec2 at = _camera.WorldToScreen(text.transform.position);
        // Centres the block of lines on the text's position: three lines of 20 pixels around y 100
        // start at 70, 90 and 110.
        float top = at.y - text.lineCount * fontSize * 0.5f;
        Color tint = RaylibColors.From(text.color);
        for (int i = 0; i < text.lineCount; i++)
        {
            // raylib reads the characters through a raw pointer up to a zero byte, so each line
            // must end in one, and it stays pinned until its last draw call.
            fixed (byte* line = text.GetLineUtf8(i))
            {
                var utf8 = (sbyte*)line;
                // Left-aligned text starts at its position and needs no width, which saves
                // measuring it.
                float width = text.alignment == WorldTextAlignment.Left ? 0f : Raylib.MeasureTextEx(_font, utf8, fontSize, 0f).X;
                float left = text.alignment switch
                {
                    WorldTextAlignment.Left => at.x,
                    WorldTextAlignment.Right => at.x - width,
                    _ => at.x - width * 0.5f,
                };
                var position = new Vector2(MathF.Round(left), MathF.Round(top + i * fontSize));
                if (text.shadowColor.a > 0f)
                {
                    // A dark copy one pixel down and right keeps light letters readable on snow and sand.
                    float offset = MathF.Max(1f, MathF.Round(fontSize / 14f));
                    // The shadow goes first so that the letters cover it. Its offset grows with
                    // the font: 28 pixels gives 2.
                    Raylib.DrawTextEx(_font, utf8, position + new Vector2(offset, offset), fontSize, 0f, RaylibColors.From(text.shadowColor));
                }
                Raylib.DrawTextEx(_font, utf8, position, fontSize, 0f, tint);
            }
        }
    }

    public void DrawMesh(MeshRenderer2D mesh)
    {
        ReadOnlySpan<Vec2> vertices = mesh.vertices;
        ReadOnlySpan<int> triangles = mesh.triangles;
        ReadOnlySpan<Rgba> colors = mesh.colors;
        var transform = mesh.transform;
        Rgba tint = mesh.color;
        // The 1 × 1 white texture, so that untextured vertices show their own colours.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        // Three indexes make one triangle; one or two left over at the end are ignored.
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int i0 = triangles[i], i1 = triangles[i + 1], i2 = triangles[i + 2];
            Vec2 a = _camera.WorldToScreen(transform.TransformPoint(vertices[i0]));
            Vec2 b = _camera.WorldToScreen(transform.TransformPoint(vertices[i1]));
            Vec2 c = _camera.WorldToScreen(transform.TransformPoint(vertices[i2]));
            // raylib culls triangles that are clockwise on screen; flip those instead of losing them.
            if ((b.x - a.x) * (c.y - a.y) - (b.y - a.y) * (c.x - a.x) > 0f)
            {
                (b, c) = (c, b);
                (i1, i2) = (i2, i1);
            }
            // Indexes were swapped along with the points, so each corner keeps its own colour.
            Vertex(a, colors[i0] * tint);
            Vertex(b, colors[i1] * tint);
            Vertex(c, colors[i2] * tint);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawMeshView(MeshView3D view)
    {
        WorldBounds area = view.GetBounds();
        // The box's highest world y is its top on screen, so the top-left corner pairs xMin with
        // yMax.
        Vec2 topLeft = _camera.WorldToScreen(new Vec2(area.xMin, area.yMax));
        Vec2 bottomRight = _camera.WorldToScreen(new Vec2(area.xMax, area.yMin));
        float left = MathF.Round(topLeft.x), top = MathF.Round(topLeft.y);
        // Sizes are measured from the rounded corner to give whole pixels: edges at 10.4 and 50.3
        // give left 10 and width 40.
        _meshViews.Draw(view, left, top, (int)MathF.Round(bottomRight.x - left), (int)MathF.Round(bottomRight.y - top));
    }

    /// <summary>
    /// Only the mesh views' off-screen picture belongs to this class; the atlas and the font come
    /// from the caller, who releases them.
    /// </summary>
    public void Dispose() => _meshViews.Dispose();

    private static void Vertex(Vec2 screen, Rgba color)
    {
        Color c = RaylibColors.From(color);
        // The colour must be set before the vertex, because rlgl gives each vertex the colour
        // current at that moment.
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(screen.x, screen.y);
    }
}
