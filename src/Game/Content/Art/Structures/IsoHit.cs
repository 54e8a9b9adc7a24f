using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>
/// Where a pixel's view ray meets a solid: the pixel, the lattice point (a along north-east, b along
/// north-west, both −1..1 across the block), the height in pixels, whether it is the top face, and the light there.
/// </summary>
public readonly struct IsoHit
{
    public IsoHit(int x, int y, float a, float b, float h, bool isTop, float level)
    {
        this.x = x;
        this.y = y;
        this.a = a;
        this.b = b;
        this.h = h;
        this.isTop = isTop;
        this.level = level;
    }

    public int x { get; }
    public int y { get; }
    public float a { get; }
    public float b { get; }
    public float h { get; }
    public bool isTop { get; }
    public float level { get; }

    /// <summary>The dithered shade of a ramp for this pixel's light, brightened or darkened by <paramref name="bias"/>.</summary>
    public Rgba Shade(Ramp ramp, float bias = 0f) => ramp.Lit(level + bias, x, y);
}
