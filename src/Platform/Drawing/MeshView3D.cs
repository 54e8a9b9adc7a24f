using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Drawing;

/// <summary>
/// A rectangle of the world, <see cref="size"/> world units around its object's position, through which the
/// meshes of the <see cref="MeshRenderer3D"/>s on its object and its direct children are seen in perspective:
/// the camera looks at the middle of their joint bounds from <see cref="yaw"/> and <see cref="pitch"/>, far
/// enough back to see them whole. Faces are lit from <see cref="lightDirection"/> by their normals.
/// </summary>
public sealed class MeshView3D : Renderer
{
    public Vec2 size = new(8f, 6f);

    /// <summary>Degrees about the vertical axis; 0 looks along +z, growing turns the camera to the right.</summary>
    public float yaw = 30f;

    /// <summary>Degrees above the horizon, 0..89.</summary>
    public float pitch = 35f;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 35f;

    public Rgba background = new(0.08f, 0.1f, 0.12f, 1f);

    /// <summary>Towards the light; a face turned straight at it shows its full colour, one turned away only the ambient part.</summary>
    public Vec3 lightDirection = new(0.35f, 1f, -0.55f);

    public float ambient = 0.45f;

    /// <summary>The meshes to show with their placements, in child order (its own first); without allocating.</summary>
    public int CountMeshes()
    {
        int count = Has(gameObject) ? 1 : 0;
        for (int i = 0; i < transform.childCount; i++)
        {
            if (Has(transform.GetChild(i).gameObject))
                count++;
        }
        return count;
    }

    /// <summary>The <paramref name="index"/>-th shown mesh renderer of <see cref="CountMeshes"/>.</summary>
    public MeshRenderer3D MeshAt(int index)
    {
        if (Has(gameObject) && index-- == 0)
            return gameObject.GetBehaviour<MeshRenderer3D>()!;
        for (int i = 0; i < transform.childCount; i++)
        {
            SceneObject child = transform.GetChild(i).gameObject;
            if (Has(child) && index-- == 0)
                return child.GetBehaviour<MeshRenderer3D>()!;
        }
        throw new ArgumentOutOfRangeException(nameof(index));
    }

    /// <summary>The box around every shown mesh at its placement; false when there is nothing to show.</summary>
    public bool TryGetBounds(out Vec3 min, out Vec3 max)
    {
        min = max = Vec3.zero;
        bool any = false;
        int count = CountMeshes();
        for (int i = 0; i < count; i++)
        {
            MeshRenderer3D r = MeshAt(i);
            Vec3 lo = r.position + r.mesh!.boundsMin, hi = r.position + r.mesh.boundsMax;
            min = any ? Vec3.Min(min, lo) : lo;
            max = any ? Vec3.Max(max, hi) : hi;
            any = true;
        }
        return any;
    }

    public override WorldBounds GetBounds() => WorldBounds.FromCenter(transform.position, size * 0.5f);

    public override void DrawWith(IWorldDrawer drawer) => drawer.DrawMeshView(this);

    private static bool Has(SceneObject o)
    {
        if (!o.activeInHierarchy)
            return false;
        MeshRenderer3D? r = o.GetBehaviour<MeshRenderer3D>();
        return r != null && r.enabled && r.mesh is not null && r.mesh.vertices.Length > 0;
    }
}
