/*
 * Paints small pixel images by formula and wraps each one in a Sprite. Each public method fills a
 * new PixelImage and returns a fresh sprite; nothing is cached, so a caller that shows many copies
 * should share one. Solid shapes go through Rect and Disc, brightness through Scaled. Later
 * strokes cover earlier ones, so the order of calls is part of the picture. Row 0 is the top of an
 * image, while the BottomCentre pivot measures from the bottom.
 */
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.TestScene;

/// <summary>A handful of simple pictures painted in code for the test scene, at 25 pixels per world unit.</summary>
public static class TestArt
{
    public const float PixelsPerUnit = 25f;
    private static readonly Vec2 BottomCentre = new(0.5f, 0f);

    /// <summary>A ground diamond of 45 × 32 pixels (1.8 × 1.28 units) with a lit upper and a shaded lower edge.</summary>
    public static Sprite Ground(string name, Rgba colour, uint seed)
    {
        var image = new PixelImage(45, 32);
        // Adding 1 keeps seed 0 from starting the xorshift below at zero, a state it could never
        // leave. Equal seeds give equal speckles.
        uint dice = seed * 2654435761u + 1u;
        for (int y = 0; y < 32; y++)
        {
            for (int x = 0; x < 45; x++)
            {
                float dx = MathF.Abs(x - 22f) / 22.5f, dy = MathF.Abs(y - 15.5f) / 16f;
                // In the top row dy = 15.5 / 16 = 0.969, which leaves room only for x = 22: a
                // one-pixel tip. Skipped pixels do not advance the dice.
                if (dx + dy > 1f)
                    continue;
                dice ^= dice << 13; dice ^= dice >> 17; dice ^= dice << 5;
                float shade = (dice & 7) == 0 ? 0.9f : 1f;
                // The rim overrides the one-in-eight dark speckle.
                if (dx + dy > 0.9f)
                    shade = y < 16 ? 1.15f : 0.7f;
                image.Set(x, y, Scaled(colour, shade));
            }
        }
        return new Sprite(name, image, PixelsPerUnit);
    }

    /// <summary>A round tree on a trunk, pivoted at the foot of the trunk.</summary>
    public static Sprite Tree(Rgba leaves)
    {
        var image = new PixelImage(30, 44);
        Rect(image, 13, 28, 4, 16, new Rgba(0.45f, 0.3f, 0.18f));
        Rect(image, 13, 28, 1, 16, new Rgba(0.32f, 0.2f, 0.12f));
        // The discs must follow the trunk, whose top at row 28 the largest one hides; the lighter
        // two then shift up and left, towards the light.
        Disc(image, 15f, 15f, 14f, Scaled(leaves, 0.7f));
        Disc(image, 13.5f, 13.5f, 12f, leaves);
        Disc(image, 11f, 10f, 5f, Scaled(leaves, 1.25f));
        return new Sprite("test tree", image, PixelsPerUnit, BottomCentre);
    }

    /// <summary>A wooden crate seen from above at an angle.</summary>
    public static Sprite Crate()
    {
        var image = new PixelImage(20, 22);
        var wood = new Rgba(0.72f, 0.52f, 0.3f);
        Rect(image, 0, 6, 20, 16, Scaled(wood, 0.75f));
        Rect(image, 0, 0, 20, 7, wood);
        Rect(image, 1, 1, 18, 1, Scaled(wood, 1.2f));
        for (int x = 3; x < 20; x += 6)
            Rect(image, x, 7, 1, 15, Scaled(wood, 0.55f));
        return new Sprite("test crate", image, PixelsPerUnit, BottomCentre);
    }

    /// <summary>Frame <paramref name="frame"/> of a little robot walking: the body bobs and the legs swap.</summary>
    public static Sprite Robot(Rgba body, int frame)
    {
        var image = new PixelImage(18, 24);
        int bob = frame % 2;
        var dark = new Rgba(0.2f, 0.22f, 0.26f);
        // The legs ignore the bob: frames 0 and 1 touch the bottom row with the left leg, 2 and 3
        // with the right. The body, painted afterwards, covers their tops.
        Rect(image, 4, 19, 3, frame < 2 ? 5 : 4, dark);
        Rect(image, 11, 19, 3, frame < 2 ? 4 : 5, dark);
        Rect(image, 2, 9 + bob, 14, 11, body);
        Rect(image, 2, 9 + bob, 14, 2, Scaled(body, 1.25f));
        Rect(image, 4, 1 + bob, 10, 8, Scaled(body, 0.85f));
        Rect(image, 6, 3 + bob, 6, 3, new Rgba(0.3f, 0.95f, 1f));
        Rect(image, 8, 0 + bob, 2, 1, Rgba.yellow);
        return new Sprite("test robot " + frame, image, PixelsPerUnit, BottomCentre);
    }

    /// <summary>A wooden pole that carries a wire.</summary>
    public static Sprite Pole()
    {
        var image = new PixelImage(8, 40);
        Rect(image, 3, 4, 3, 36, new Rgba(0.5f, 0.35f, 0.2f));
        Rect(image, 0, 4, 8, 2, new Rgba(0.35f, 0.25f, 0.15f));
        Disc(image, 4f, 2.5f, 2.5f, new Rgba(0.85f, 0.85f, 0.9f));
        return new Sprite("test pole", image, PixelsPerUnit, BottomCentre);
    }

    /// <summary>A soft round puff for smoke particles.</summary>
    public static Sprite Puff()
    {
        var image = new PixelImage(8, 8);
        for (int y = 0; y < 8; y++)
        {
            for (int x = 0; x < 8; x++)
            {
                // Pixel (3, 3) gives d = 0.18 and alpha 0.97, pixel (0, 3) gives 0.88 and 0.22;
                // the corners exceed 1 and stay unpainted.
                float d = MathF.Sqrt((x - 3.5f) * (x - 3.5f) + (y - 3.5f) * (y - 3.5f)) / 4f;
                if (d <= 1f)
                    image.Set(x, y, new Rgba(1f, 1f, 1f, 1f - d * d));
            }
        }
        return new Sprite("test puff", image, PixelsPerUnit);
    }

    /// <summary>A small gem for the benchmark crowd.</summary>
    public static Sprite Gem(Rgba colour)
    {
        var image = new PixelImage(9, 9);
        for (int y = 0; y < 9; y++)
        {
            for (int x = 0; x < 9; x++)
            {
                // Adding the steps along both axes makes a diamond. The rim is tested before the
                // lit upper left quarter, so it stays dark there too.
                int d = Math.Abs(x - 4) + Math.Abs(y - 4);
                if (d <= 4)
                    image.Set(x, y, Scaled(colour, d == 4 ? 0.6f : x < 4 && y < 4 ? 1.3f : 1f));
            }
        }
        return new Sprite("test gem", image, PixelsPerUnit);
    }

    private static void Rect(PixelImage image, int x0, int y0, int w, int h, Rgba c)
    {
        for (int y = y0; y < y0 + h; y++)
        {
            for (int x = x0; x < x0 + w; x++)
                image.Set(x, y, c);
        }
    }

    private static void Disc(PixelImage image, float cx, float cy, float r, Rgba c)
    {
        // The inclusive box is trimmed to the circle by the test below. Nothing is clipped to the
        // image here, so callers must keep the disc inside it.
        for (int y = (int)(cy - r); y <= (int)(cy + r); y++)
        {
            for (int x = (int)(cx - r); x <= (int)(cx + r); x++)
            {
                if ((x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r)
                    image.Set(x, y, c);
            }
        }
    }

    /// <summary>
    /// Caps brightened channels at 1 and keeps alpha: 0.85 × 1.25 = 1.06 becomes 1. Nothing bounds
    /// the result from below.
    /// </summary>
    private static Rgba Scaled(Rgba c, float k) => new(MathF.Min(1f, c.r * k), MathF.Min(1f, c.g * k), MathF.Min(1f, c.b * k), c.a);
}
