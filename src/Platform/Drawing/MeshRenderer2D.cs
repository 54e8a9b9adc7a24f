using Botworks.Platform.Maths;

namespace Botworks.Platform.Drawing;

/// <summary>
/// Coloured triangles in the object's local space: vertices, three vertex indices per triangle and one colour
/// per vertex (blended across each triangle), tinted with <see cref="Renderer.color"/>.
/// </summary>
public sealed class MeshRenderer2D : Renderer
{
    private Vec2[] _vertices = Array.Empty<Vec2>();
    private int[] _triangles = Array.Empty<int>();
    private Rgba[] _colors = Array.Empty<Rgba>();
    private WorldBounds _localBounds;

    public ReadOnlySpan<Vec2> vertices => _vertices;
    public ReadOnlySpan<int> triangles => _triangles;
    public ReadOnlySpan<Rgba> colors => _colors;

    /// <summary>Replaces the mesh; the arrays are kept, not copied. Throws when the indices or counts do not fit.</summary>
    public void SetMesh(Vec2[] vertices, int[] triangles, Rgba[] colors)
    {
        MeshChecks.Check(vertices.Length, triangles, colors.Length);
        _vertices = vertices;
        _triangles = triangles;
        _colors = colors;
        _localBounds = vertices.Length == 0 ? default : new WorldBounds(vertices[0].x, vertices[0].y, vertices[0].x, vertices[0].y);
        for (int i = 1; i < vertices.Length; i++)
            _localBounds.Encapsulate(vertices[i]);
        BoundsChanged();
    }

    public override WorldBounds GetBounds()
    {
        Vec2 a = transform.TransformPoint(new Vec2(_localBounds.xMin, _localBounds.yMin));
        var world = new WorldBounds(a.x, a.y, a.x, a.y);
        world.Encapsulate(transform.TransformPoint(new Vec2(_localBounds.xMax, _localBounds.yMin)));
        world.Encapsulate(transform.TransformPoint(new Vec2(_localBounds.xMin, _localBounds.yMax)));
        world.Encapsulate(transform.TransformPoint(new Vec2(_localBounds.xMax, _localBounds.yMax)));
        return world;
    }

    public override void DrawWith(IWorldDrawer drawer) => drawer.DrawMesh(this);
}
