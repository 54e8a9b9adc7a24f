/*
 * Compares how a sprite looks plain and under the selection tint. The theory takes a table name,
 * averages the first sprite's pixels with Mean once under white and once under the selection
 * colour, and turns both averages into hue, saturation and value with Hsv. The assertions then
 * compare those figures, with HueDistance measuring hue around the colour circle.
 */
using Botworks.Game.Content.Art;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Art;

/// <summary>A selected object is tinted; it must still read as what it is: lighter, its hue and greyness kept.</summary>
public sealed class SelectionTintTests
{
    public static TheoryData<string> Materials => new()
    {
        nameof(ArtLibrary.GrasslandStones), nameof(ArtLibrary.TundraStones), nameof(ArtLibrary.DesertStones),
        nameof(ArtLibrary.ironOres), nameof(ArtLibrary.copperOres), nameof(ArtLibrary.coalOres), nameof(ArtLibrary.goldOres),
        nameof(ArtLibrary.DesertCactus1), nameof(ArtLibrary.GrasslandTrees), nameof(ArtLibrary.TundraTrees1),
        nameof(ArtLibrary.foregroundArctic), nameof(ArtLibrary.foregroundSand), nameof(ArtLibrary.foregroundDesert),
        nameof(ArtLibrary.DesertQuarz),
    };

    [Theory]
    [MemberData(nameof(Materials))]
    public void A_selected_object_gets_lighter_and_keeps_its_hue_and_greyness(string table)
    {
        // Reflection finds a public field by name, and the null target means it must be static; a
        // renamed or non-public field fails here before any colour is measured.
        Sprite sprite = ((Sprite[])typeof(ArtLibrary).GetField(table)!.GetValue(null)!)[0];
        (float hue, float saturation, float value) plain = Hsv(Mean(sprite, Rgba.white));
        (float hue, float saturation, float value) tinted = Hsv(Mean(sprite, ArtLibrary.selectionColor));

        Assert.True(tinted.value > plain.value, $"{table}: value {plain.value:F2} -> {tinted.value:F2}");
        Assert.True(MathF.Abs(tinted.saturation - plain.saturation) <= 0.12f, $"{table}: saturation {plain.saturation:F2} -> {tinted.saturation:F2}");
        // A hue only means something where there is colour to speak of.
        if (plain.saturation >= 0.2f)
            Assert.True(HueDistance(plain.hue, tinted.hue) <= 15f, $"{table}: hue {plain.hue:F0} -> {tinted.hue:F0}");
    }

    /// <summary>The mean colour of the opaque pixels as drawn under <paramref name="tint"/>, each channel clamped to 1 like the screen.</summary>
    private static Rgba Mean(Sprite sprite, Rgba tint)
    {
        float r = 0f, g = 0f, b = 0f;
        int count = 0;
        foreach (uint packed in sprite.image.pixels)
        {
            Rgba p = PixelImage.Unpack(packed);
            // Mostly transparent pixels are left out. If none remain, the division below gives
            // NaN, and the brightness comparison then fails.
            if (p.a < 0.5f)
                continue;
            // Clamping comes before averaging: 0.9 under a tint of 1.5 counts as 1, not 1.35, so
            // bright pixels wash out as they would when drawn.
            r += MathF.Min(1f, p.r * tint.r);
            g += MathF.Min(1f, p.g * tint.g);
            b += MathF.Min(1f, p.b * tint.b);
            count++;
        }
        return new Rgba(r / count, g / count, b / count);
    }

    private static (float hue, float saturation, float value) Hsv(Rgba c)
    {
        float max = MathF.Max(c.r, MathF.Max(c.g, c.b)), min = MathF.Min(c.r, MathF.Min(c.g, c.b));
        float chroma = max - min;
        // Grey has no hue, so 0 stands in and avoids dividing by zero. Red 1, green 0, blue 0.5
        // gives 60 * -0.5 = -30, which the return line wraps to 330.
        float hue = chroma <= 0f ? 0f
            : max == c.r ? 60f * ((c.g - c.b) / chroma % 6f)
            : max == c.g ? 60f * ((c.b - c.r) / chroma + 2f)
            : 60f * ((c.r - c.g) / chroma + 4f);
        return ((hue + 360f) % 360f, max <= 0f ? 0f : chroma / max, max);
    }

    private static float HueDistance(float a, float b)
    {
        // Hues 350 and 10 differ by 340 directly, but by 20 the short way round.
        float d = MathF.Abs(a - b) % 360f;
        return d > 180f ? 360f - d : d;
    }
}
