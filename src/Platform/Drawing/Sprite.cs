using Botworks.Platform.Maths;

namespace Botworks.Platform.Drawing;

/// <summary>
/// A named picture with a pivot and a pixels-per-unit scale. Its pixels go into the texture atlas when the
/// backend builds it (every sprite registers itself in <see cref="SpriteRegistry"/>); <see cref="atlasX"/>/<see cref="atlasY"/> are set then.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, PixelImage image, float pixelsPerUnit, Vec2 pivot)
    {
        this.name = name;
        this.image = image;
        this.pixelsPerUnit = pixelsPerUnit;
        this.pivot = pivot;
        SpriteRegistry.Register(this);
    }

    /// <summary>A sprite pivoted at the centre of its image.</summary>
    public Sprite(string name, PixelImage image, float pixelsPerUnit) : this(name, image, pixelsPerUnit, new Vec2(0.5f, 0.5f)) { }

    public string name { get; }
    public PixelImage image { get; }
    public float pixelsPerUnit { get; }

    /// <summary>Pivot in 0..1 of the image, (0, 0) bottom-left, (0.5, 0.5) centre.</summary>
    public Vec2 pivot { get; }

    /// <summary>Size in world units.</summary>
    public Vec2 size => new(image.width / pixelsPerUnit, image.height / pixelsPerUnit);

    /// <summary>Place in the atlas (pixels, top-left), or -1 before the atlas is built.</summary>
    public int atlasX { get; internal set; } = -1;
    public int atlasY { get; internal set; } = -1;

    /// <summary>Index of the atlas page holding this sprite.</summary>
    public int atlasPage { get; internal set; }

    public override string ToString() => name;
}
