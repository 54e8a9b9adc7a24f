using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>
/// A building as a few solids on the block's lattice, rendered by casting each pixel's view ray: the nearest
/// solid wins, so overlaps and hidden faces need no drawing order. Lit like the rest of the art: tops
/// brightest, the south-west walls lit, the south-east walls in shade, curved faces in between.
/// </summary>
public sealed class IsoModel
{
    /// <summary>Screen pixels of one lattice unit: half a block across, along x and along y.</summary>
    public const float UnitX = ArtScale.BlockWidth / 4f;
    public const float UnitY = ArtScale.BlockHeight / 4f;

    private const float Step = 0.5f;
    private const float Eps = 0.01f;
    private readonly List<IsoSolid> _solids = new();

    public T Add<T>(T solid) where T : IsoSolid
    {
        _solids.Add(solid);
        return solid;
    }

    /// <summary>The screen point of a lattice point at a height, for a block centred at (cx, cy).</summary>
    public static Vec2 Point(float cx, float cy, float a, float b, float h) => new(cx + (a - b) * UnitX, cy - (a + b) * UnitY - h);

    public void Render(PixelCanvas c, float cx, float cy)
    {
        for (int y = 0; y < c.height; y++)
            for (int x = 0; x < c.width; x++)
            {
                float dx = (x + 0.5f - cx) / UnitX, up = (cy - y - 0.5f) / UnitY;
                float a0 = (dx + up) / 2f, b0 = (up - dx) / 2f;
                IsoSolid? best = null;
                float bestH = float.MinValue;
                foreach (IsoSolid s in _solids)
                {
                    // Along the ray a and b both fall by 1/(2·UnitY) per pixel of height.
                    float k = 2f * UnitY;
                    float hi = MathF.Min(s.top, MathF.Min(k * (a0 - s.aMin), k * (b0 - s.bMin)));
                    float lo = MathF.Max(s.bottom, MathF.Max(k * (a0 - s.aMax), k * (b0 - s.bMax)));
                    lo = MathF.Max(lo, bestH);
                    if (hi < lo)
                        continue;
                    float h = FirstHit(s, a0, b0, hi, lo, k);
                    if (h >= bestH && !float.IsNaN(h))
                    {
                        bestH = h;
                        best = s;
                    }
                }
                if (best == null)
                    continue;
                float k2 = 2f * UnitY;
                float a = a0 - bestH / k2, b = b0 - bestH / k2;
                float above = bestH + 0.15f;
                bool isTop = best.Distance(a0 - above / k2, b0 - above / k2) <= 0f;
                float level = isTop ? TopLevel(best, a, b) : WallLevel(best, a, b);
                c.Set(x, y, best.Colour(new IsoHit(x, y, a, b, bestH, isTop, level)));
            }
    }

    private static float FirstHit(IsoSolid s, float a0, float b0, float hi, float lo, float k)
    {
        for (float h = hi; h >= lo; h -= Step)
        {
            if (!s.Contains(a0 - h / k, b0 - h / k, h))
                continue;
            if (h >= hi)
                return h;
            float inside = h, outside = MathF.Min(h + Step, hi);
            for (int i = 0; i < 6; i++)
            {
                float mid = (inside + outside) / 2f;
                if (s.Contains(a0 - mid / k, b0 - mid / k, mid))
                    inside = mid;
                else
                    outside = mid;
            }
            return inside;
        }
        return float.NaN;
    }

    private static float WallLevel(IsoSolid s, float a, float b)
    {
        float ga = s.Distance(a + Eps, b) - s.Distance(a - Eps, b);
        float gb = s.Distance(a, b + Eps) - s.Distance(a, b - Eps);
        return Level(ga, gb, 0f);
    }

    private static float TopLevel(IsoSolid s, float a, float b)
    {
        // Heights are in pixels; one lattice unit of height is UnitX pixels.
        float ga = (s.TopAt(a + Eps, b) - s.TopAt(a - Eps, b)) / (2f * Eps * UnitX);
        float gb = (s.TopAt(a, b + Eps) - s.TopAt(a, b - Eps)) / (2f * Eps * UnitX);
        return Level(-ga, -gb, 1f);
    }

    /// <summary>Light of a surface normal given on the lattice (a, b) and up, seen from the south at about 45°.</summary>
    private static float Level(float na, float nb, float nh)
    {
        const float r2 = 0.70710678f;
        float east = (na - nb) * r2, north = (na + nb) * r2;
        float light = Light.Of(east, -(north + nh) * r2, (nh - north) * r2);
        return 0.25f + 0.75f * light;
    }
}
