using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>
/// One of the four diagonal directions of the lattice, in the order of the belts' running directions:
/// 0 south-west, 1 north-west, 2 north-east, 3 south-east. Models are written in a local frame (u forward,
/// towards the output side; v to the side) and placed on the lattice through it.
/// </summary>
public readonly struct Facing
{
    public const int Count = 4;

    private static readonly Vec2[] Forward = { new(-1f, 0f), new(0f, 1f), new(1f, 0f), new(0f, -1f) };

    public Facing(int direction)
    {
        this.direction = ((direction % Count) + Count) % Count;
    }

    public int direction { get; }

    /// <summary>The unit step towards the neighbouring block on this side, as (a, b).</summary>
    public Vec2 forward => Forward[direction];

    /// <summary>Forward turned a quarter to the right on the ground.</summary>
    public Vec2 side => new(forward.y, -forward.x);

    public Facing opposite => new(direction + 2);

    public Vec2 ToLattice(float u, float v) => forward * u + side * v;

    public IsoBox Box(float u0, float u1, float v0, float v1, float bottom, float top, Ramp ramp, float slopeU = 0f, float slopeV = 0f)
    {
        Vec2 p = ToLattice(u0, v0), q = ToLattice(u1, v1);
        Vec2 slope = forward * slopeU + side * slopeV;
        return new IsoBox(p.x, q.x, p.y, q.y, bottom, top, ramp, slope.x, slope.y);
    }

    public IsoCylinder Cylinder(float u, float v, float radius, float bottom, float top, Ramp ramp, float dome = 0f)
    {
        Vec2 p = ToLattice(u, v);
        return new IsoCylinder(p.x, p.y, radius, bottom, top, ramp, dome);
    }

    public IsoDome Dome(float u, float v, float radiusU, float radiusV, float bottom, float height, Ramp ramp)
    {
        Vec2 p = ToLattice(u, v);
        bool alongA = forward.x != 0f;
        return new IsoDome(p.x, p.y, alongA ? radiusU : radiusV, alongA ? radiusV : radiusU, bottom, height, ramp);
    }

    public IsoPrism Prism(float bottom, float top, Ramp ramp, params Vec2[] local)
    {
        var pts = new Vec2[local.Length];
        for (int i = 0; i < local.Length; i++)
            pts[i] = ToLattice(local[i].x, local[i].y);
        return new IsoPrism(bottom, top, ramp, pts);
    }

    /// <summary>The local frame of a lattice point: (u, v).</summary>
    public Vec2 ToLocal(float a, float b)
    {
        var p = new Vec2(a, b);
        return new Vec2(Vec2.Dot(p, forward), Vec2.Dot(p, side));
    }
}
