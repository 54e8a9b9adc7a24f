using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>
/// One solid of a building model: a footprint on the lattice plane raised from <see cref="bottom"/> to its top
/// (heights in pixels). Walls take <see cref="ramp"/>, the top <see cref="topRamp"/>; a <see cref="decal"/>
/// may paint over any pixel (grilles, arrows, glass) by returning a colour.
/// </summary>
public abstract class IsoSolid
{
    protected IsoSolid(float bottom, float top, Ramp ramp)
    {
        this.bottom = bottom;
        this.top = top;
        this.ramp = ramp;
        topRamp = ramp;
    }

    public float bottom { get; }
    /// <summary>The highest point of the solid, in pixels.</summary>
    public float top { get; }
    public Ramp ramp { get; }
    public Ramp topRamp { get; set; }
    public Func<IsoHit, Rgba?>? decal { get; set; }

    public abstract float aMin { get; }
    public abstract float aMax { get; }
    public abstract float bMin { get; }
    public abstract float bMax { get; }

    /// <summary>Signed distance to the footprint's edge in lattice units, negative inside.</summary>
    public abstract float Distance(float a, float b);

    /// <summary>Height of the top face over a footprint point; flat unless a shape bulges or slopes.</summary>
    public virtual float TopAt(float a, float b) => top;

    /// <summary>Height of the underside over a footprint point; on the ground or a base unless a shape hangs (blades, discs).</summary>
    public virtual float BottomAt(float a, float b) => bottom;

    public bool Contains(float a, float b, float h) => Distance(a, b) <= 0f && h <= TopAt(a, b) && h >= BottomAt(a, b);

    public Rgba Colour(in IsoHit hit)
    {
        Rgba? over = decal?.Invoke(hit);
        return over ?? hit.Shade(hit.isTop ? topRamp : ramp);
    }
}
