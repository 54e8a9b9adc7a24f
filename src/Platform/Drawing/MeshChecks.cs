namespace Botworks.Platform.Drawing;

/// <summary>What every mesh must hold: whole triangles of its own vertices and a colour per vertex.</summary>
internal static class MeshChecks
{
    public static void Check(int vertexCount, int[] triangles, int colorCount)
    {
        if (triangles.Length % 3 != 0)
            throw new ArgumentException("Triangles come in threes of vertex indices.", nameof(triangles));
        if (colorCount != vertexCount)
            throw new ArgumentException("A mesh needs one colour per vertex.", nameof(colorCount));
        for (int i = 0; i < triangles.Length; i++)
        {
            if ((uint)triangles[i] >= (uint)vertexCount)
                throw new ArgumentOutOfRangeException(nameof(triangles), $"Vertex index {triangles[i]} at {i} is outside the {vertexCount} vertices.");
        }
    }
}
