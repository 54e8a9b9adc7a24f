using Botworks.Platform.Maths;

namespace Botworks.Platform.Drawing;

/// <summary>
/// A straight line between two points, in world space or in the object's local space; with an
/// <see cref="endWidth"/> it widens or narrows evenly from point 0 to point 1 (a wedge).
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vec2 _start;
    private Vec2 _end;
    private bool _useWorldSpace = true;
    private float _width = 0.1f;
    private float? _endWidth;

    /// <summary>When false the points are local to the object and move with it.</summary>
    public bool useWorldSpace
    {
        get => _useWorldSpace;
        set
        {
            if (value == _useWorldSpace)
                return;
            _useWorldSpace = value;
            BoundsChanged();
        }
    }

    /// <summary>Thickness in world units (at point 0 when <see cref="endWidth"/> is set).</summary>
    public float width
    {
        get => _width;
        set
        {
            if (value == _width)
                return;
            _width = value;
            BoundsChanged();
        }
    }

    /// <summary>Thickness at point 1 in world units; null keeps <see cref="width"/> all along.</summary>
    public float? endWidth
    {
        get => _endWidth;
        set
        {
            if (value == _endWidth)
                return;
            _endWidth = value;
            BoundsChanged();
        }
    }

    /// <summary>Sets point 0 (start) or 1 (end).</summary>
    public void SetPosition(int index, Vec2 point)
    {
        if (index == 0)
            _start = point;
        else if (index == 1)
            _end = point;
        else
            throw new ArgumentOutOfRangeException(nameof(index), "A line has the points 0 and 1.");
        BoundsChanged();
    }

    /// <summary>Point 0 or 1 as set (world or local, see <see cref="useWorldSpace"/>).</summary>
    public Vec2 GetPosition(int index) => index switch
    {
        0 => _start,
        1 => _end,
        _ => throw new ArgumentOutOfRangeException(nameof(index), "A line has the points 0 and 1."),
    };

    /// <summary>Point 0 or 1 in world units.</summary>
    public Vec2 GetWorldPosition(int index)
    {
        Vec2 p = GetPosition(index);
        return useWorldSpace ? p : transform.TransformPoint(p);
    }

    public override WorldBounds GetBounds()
    {
        Vec2 a = GetWorldPosition(0);
        Vec2 b = GetWorldPosition(1);
        float h = MathF.Max(width, endWidth ?? width) * 0.5f;
        return new WorldBounds(MathF.Min(a.x, b.x) - h, MathF.Min(a.y, b.y) - h, MathF.Max(a.x, b.x) + h, MathF.Max(a.y, b.y) + h);
    }

    public override void DrawWith(IWorldDrawer drawer) => drawer.DrawLine(this);
}
