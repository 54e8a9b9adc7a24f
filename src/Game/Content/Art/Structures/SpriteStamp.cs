using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>Paints finished sprites into a canvas: the crop inside a harvester, an item icon on a sign.</summary>
public static class SpriteStamp
{
    /// <summary>Paints <paramref name="sprite"/> with its pivot at (x, y), shrunk by a whole <paramref name="factor"/>.</summary>
    public static void AtPivot(PixelCanvas c, Sprite sprite, float x, float y, int factor = 1)
    {
        PixelCanvas src = ToCanvas(sprite.image);
        int px = (int)MathF.Round(x - sprite.pivot.x * sprite.image.width / factor);
        int py = (int)MathF.Round(y - (1f - sprite.pivot.y) * sprite.image.height / factor);
        if (factor == 1)
            c.Stamp(src, px, py);
        else
            c.StampShrunk(src, px, py, factor);
    }

    public static PixelCanvas ToCanvas(PixelImage image)
    {
        var c = new PixelCanvas(image.width, image.height);
        for (int y = 0; y < image.height; y++)
            for (int x = 0; x < image.width; x++)
            {
                uint p = image.Get(x, y);
                c.Set(x, y, Rgba.FromBytes((byte)p, (byte)(p >> 8), (byte)(p >> 16), (byte)(p >> 24)));
            }
        return c;
    }
}
