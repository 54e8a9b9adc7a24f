using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Drawing;

/// <summary>
/// A <see cref="Mesh3D"/> placed in three dimensions. It is not drawn in the world by itself: the
/// <see cref="MeshView3D"/> that is its object's parent (or its own object) shows it.
/// </summary>
public sealed class MeshRenderer3D : Behaviour
{
    public Mesh3D? mesh;

    /// <summary>Where the mesh's origin stands in the view's three-dimensional space.</summary>
    public Vec3 position;
}
