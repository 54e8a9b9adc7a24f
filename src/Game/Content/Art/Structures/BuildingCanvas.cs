using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>
/// A canvas for something built on one block: the block's diamond sits at the bottom with a pixel to spare on
/// each side, and the sprite's pivot is the block's centre, so the sprite stands where the building stands.
/// Build the <see cref="model"/>, <see cref="Render"/> it, add flat details, then <see cref="Finish"/>.
/// </summary>
public sealed class BuildingCanvas
{
    public const int Width = ArtScale.BlockWidth + 2;

    public BuildingCanvas(int height, int width = Width)
    {
        canvas = new PixelCanvas(width, height);
        cx = width / 2f;
        cy = height - ArtScale.BlockHeight / 2f - 1f;
    }

    public PixelCanvas canvas { get; }
    public IsoModel model { get; } = new();

    /// <summary>The block's centre in pixel-edge coordinates from the top-left.</summary>
    public float cx { get; }
    public float cy { get; }

    public Vec2 Point(float a, float b, float h) => IsoModel.Point(cx, cy, a, b, h);

    public void Render() => model.Render(canvas, cx, cy);

    /// <summary>Renders another model over what is painted: parts in front of a stamped picture.</summary>
    public void Render(IsoModel front) => front.Render(canvas, cx, cy);

    /// <summary>A flat shape on a level surface: the lattice points are turned into screen points at height <paramref name="h"/>.</summary>
    public void Flat(float h, Rgba colour, params Vec2[] lattice)
    {
        var pts = new Vec2[lattice.Length];
        for (int i = 0; i < lattice.Length; i++)
            pts[i] = Point(lattice[i].x, lattice[i].y, h);
        canvas.FillPolygon(colour, pts);
    }

    /// <summary>
    /// Rims the shapes with their darkened hue and lays a soft shadow on the ground to the lower right, over
    /// the lattice square of half-size <paramref name="shadowReach"/> (0 for none).
    /// </summary>
    public Sprite Finish(string name, float shadowReach = 0.95f)
    {
        Outliner.RimShade(canvas, 0.1f);
        Outliner.Outline(canvas);
        if (shadowReach > 0f)
            Shadow(shadowReach);
        return canvas.ToSprite(name, ArtScale.PixelsPerUnit, cx, cy);
    }

    /// <summary>Ends a flat piece without an outline (belts, floor marks), keeping its own edges.</summary>
    public Sprite FinishFlat(string name) => canvas.ToSprite(name, ArtScale.PixelsPerUnit, cx, cy);

    private void Shadow(float reach)
    {
        var core = new Rgba(0.07f, 0.06f, 0.16f, 0.3f);
        for (int y = 0; y < canvas.height; y++)
            for (int x = 0; x < canvas.width; x++)
            {
                float dx = (x + 0.5f - cx - 2.5f) / IsoModel.UnitX, up = (cy - y - 0.5f + 1.5f) / IsoModel.UnitY;
                float a = (dx + up) / 2f, b = (up - dx) / 2f;
                float edge = MathF.Max(MathF.Abs(a), MathF.Abs(b));
                if (edge <= reach)
                    canvas.Under(x, y, edge > reach - 0.12f ? core.WithAlpha(0.16f) : core);
            }
    }
}
