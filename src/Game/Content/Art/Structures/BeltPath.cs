using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>
/// The centre line of a belt across its block, from the edge where items come in to the edge where they leave:
/// straight between opposite edges, or a quarter circle round the corner between two neighbouring edges.
/// A lattice point is located by its progress (0 at the entry, 1 at the exit) and its side offset.
/// </summary>
public sealed class BeltPath
{
    private readonly Facing _in, _out;
    private readonly Vec2 _corner, _toEntry, _toExit;

    /// <param name="inDirection">The running direction of the items that come in.</param>
    /// <param name="outDirection">The running direction of the items that leave.</param>
    public BeltPath(int inDirection, int outDirection)
    {
        _in = new Facing(inDirection);
        _out = new Facing(outDirection);
        if (isTurn)
        {
            _corner = _out.forward - _in.forward;
            _toEntry = -_in.forward - _corner;
            _toExit = _out.forward - _corner;
        }
    }

    public bool isTurn => _in.direction != _out.direction;
    public int inDirection => _in.direction;
    public int outDirection => _out.direction;

    /// <summary>Length of the centre line in lattice units.</summary>
    public float length => isTurn ? MathF.PI / 2f : 2f;

    /// <summary>The progress along the line and the side offset (lattice units, positive to the right of travel on a straight).</summary>
    public void Locate(float a, float b, out float progress, out float offset)
    {
        var p = new Vec2(a, b);
        if (!isTurn)
        {
            progress = (Vec2.Dot(p, _in.forward) + 1f) / 2f;
            offset = Vec2.Dot(p, _in.side);
            return;
        }
        Vec2 d = p - _corner;
        progress = MathF.Atan2(Vec2.Dot(d, _toExit), Vec2.Dot(d, _toEntry)) / (MathF.PI / 2f);
        offset = d.magnitude - 1f;
    }

    /// <summary>The lattice point at a progress along the centre line.</summary>
    public Vec2 At(float progress)
    {
        if (!isTurn)
            return _in.forward * (progress * 2f - 1f);
        float angle = progress * MathF.PI / 2f;
        return _corner + _toEntry * MathF.Cos(angle) + _toExit * MathF.Sin(angle);
    }
}
