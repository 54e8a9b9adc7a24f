using Botworks.Platform.Maths;

namespace Botworks.Platform.Drawing;

/// <summary>
/// Coloured triangles in three dimensions (x right, y up, z forward, away from the viewer): vertices, three
/// vertex indices per triangle and one colour per vertex. A triangle's front is the side from which its
/// corners a, b, c make (b − a) × (c − a) point at the viewer; <see cref="RecalculateNormals"/> follows that
/// rule. Platform-neutral data: a backend draws it through a <see cref="MeshView3D"/>.
/// </summary>
public sealed class Mesh3D
{
    private Vec3[] _vertices = Array.Empty<Vec3>();
    private int[] _triangles = Array.Empty<int>();
    private Rgba[] _colors = Array.Empty<Rgba>();
    private Vec3[] _normals = Array.Empty<Vec3>();

    public ReadOnlySpan<Vec3> vertices => _vertices;
    public ReadOnlySpan<int> triangles => _triangles;
    public ReadOnlySpan<Rgba> colors => _colors;

    /// <summary>One per vertex once <see cref="RecalculateNormals"/> ran; empty before.</summary>
    public ReadOnlySpan<Vec3> normals => _normals;

    /// <summary>The corners of the box around the vertices, once <see cref="RecalculateBounds"/> ran.</summary>
    public Vec3 boundsMin { get; private set; }
    public Vec3 boundsMax { get; private set; }

    /// <summary>Grows with every change, so that a backend can tell a mesh it has seen from a changed one.</summary>
    public int version { get; private set; }

    /// <summary>Replaces the mesh; the arrays are kept, not copied, and the normals are cleared. Throws when the indices or counts do not fit.</summary>
    public void SetMesh(Vec3[] vertices, int[] triangles, Rgba[] colors)
    {
        MeshChecks.Check(vertices.Length, triangles, colors.Length);
        _vertices = vertices;
        _triangles = triangles;
        _colors = colors;
        _normals = Array.Empty<Vec3>();
        version++;
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            boundsMin = boundsMax = Vec3.zero;
            return;
        }
        Vec3 min = _vertices[0], max = _vertices[0];
        for (int i = 1; i < _vertices.Length; i++)
        {
            min = Vec3.Min(min, _vertices[i]);
            max = Vec3.Max(max, _vertices[i]);
        }
        boundsMin = min;
        boundsMax = max;
        version++;
    }

    /// <summary>Each vertex gets the unit sum of the front directions of the triangles that use it, weighted by their areas.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vec3[_vertices.Length];
        for (int i = 0; i + 2 < _triangles.Length; i += 3)
        {
            int a = _triangles[i], b = _triangles[i + 1], c = _triangles[i + 2];
            Vec3 face = Vec3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].normalized;
        _normals = normals;
        version++;
    }
}
