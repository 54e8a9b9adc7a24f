using Botworks.Platform.Drawing;

namespace Botworks.Game.Content.Art.Painting;

/// <summary>
/// A canvas for something that stands on a block: its pivot is the foot, at the centre of the block. The
/// foot sits <c>footFromBottom</c> pixels above the bottom row so that a shadow or roots can reach below it.
/// Widths should be odd so the foot column is the middle one.
/// </summary>
public sealed class StandingCanvas
{
    public StandingCanvas(int width, int height, int footFromBottom)
    {
        canvas = new PixelCanvas(width, height);
        footX = width / 2f;
        footY = height - footFromBottom;
    }

    public PixelCanvas canvas { get; }

    /// <summary>The foot in pixel-edge coordinates from the top-left.</summary>
    public float footX { get; }
    public float footY { get; }

    /// <summary>Outlines the shapes, lays a translucent shadow under the foot and makes the world sprite.</summary>
    public Sprite Finish(string name, float shadowRadiusX, float shadowRadiusY)
    {
        Outliner.RimShade(canvas, 0.12f);
        Outliner.Outline(canvas);
        if (shadowRadiusX > 0f)
            Outliner.GroundShadow(canvas, footX, footY, shadowRadiusX, shadowRadiusY);
        return canvas.ToSprite(name, ArtScale.PixelsPerUnit, footX, footY);
    }
}
