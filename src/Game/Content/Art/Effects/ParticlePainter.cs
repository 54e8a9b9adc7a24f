using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Effects;

/// <summary>
/// Particle sprites. Dash puffs and gathering pieces are pale grey so the effect's colour tints them;
/// the jet sparks carry their own blue.
/// </summary>
public static class ParticlePainter
{
    /// <summary>Dash trail: soft round puffs in three sizes.</summary>
    public static Sprite[] DashPuffs()
    {
        var sprites = new Sprite[3];
        for (int i = 0; i < 3; i++)
        {
            int size = 5 + i * 2;
            var c = new PixelCanvas(size, size);
            float r = size / 2f;
            c.Paint(0, 0, size - 1, size - 1, (x, y) => PixelCanvas.InEllipse(x, y, r, r, r, r),
                (x, y) => new Rgba(1f, 1f, 1f, PixelCanvas.InEllipse(x, y, r - 0.7f, r - 0.9f, r * 0.55f, r * 0.55f) ? 0.95f : 0.55f));
            sprites[i] = c.ToSprite("dashPuff_" + i, ArtScale.PixelsPerUnit);
        }
        return sprites;
    }

    /// <summary>Jet sparks under the flying robot: a bright core with a blue glow, two sizes.</summary>
    public static Sprite[] JetSparks()
    {
        var sprites = new Sprite[2];
        for (int i = 0; i < 2; i++)
        {
            int size = 3 + i * 2;
            var c = new PixelCanvas(size, size);
            float r = size / 2f;
            c.Paint(0, 0, size - 1, size - 1, (x, y) => PixelCanvas.InEllipse(x, y, r, r, r, r),
                (x, y) => PixelCanvas.InEllipse(x, y, r, r, r * 0.5f, r * 0.5f) ? Rgba.white : Materials.Energy[2].WithAlpha(0.8f));
            sprites[i] = c.ToSprite("jetSpark_" + i, ArtScale.PixelsPerUnit);
        }
        return sprites;
    }

    /// <summary>Gathering pieces: a chip, a pebble and a leaf-like flake, grey so the piece colour tints them.</summary>
    public static Sprite[] GatheringPieces()
    {
        Ramp grey = Ramp.Hex("#5a5a5a", "#a8a8a8", "#d0d0d0", "#f0f0f0", "#ffffff");
        var sprites = new Sprite[3];
        for (int i = 0; i < 3; i++)
        {
            var c = new PixelCanvas(7, 7);
            switch (i)
            {
                case 0:
                    Shading.Flat(c, grey, 0.8f, 0.3f, new(1, 2), new(5, 1), new(6, 4), new(2, 6));
                    break;
                case 1:
                    Shading.Dome(c, 3.5f, 3.5f, 2.8f, 2.4f, grey);
                    break;
                default:
                    Shading.Flat(c, grey, 0.85f, 0.4f, new(0.5f, 5), new(3, 1), new(6.5f, 2), new(4, 6));
                    break;
            }
            Outliner.Outline(c, grey.outline);
            sprites[i] = c.ToSprite("gatheringPiece_" + i, ArtScale.PixelsPerUnit);
        }
        return sprites;
    }
}
