using Botworks.Platform.Maths;

namespace Botworks.Platform.Drawing;

/// <summary>
/// Draws one sprite at its object's position (the sprite's pivot sits there), scaled and rotated with the
/// transform. A child object gives a local offset.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private Sprite? _sprite;
    private bool _flipX;
    private bool _flipY;

    public Sprite? sprite
    {
        get => _sprite;
        set
        {
            if (value == _sprite)
                return;
            // Pictures of one size and pivot cover the same rectangle, as animation frames usually do.
            bool sameRectangle = value is not null && _sprite is not null && value.size == _sprite.size && value.pivot == _sprite.pivot;
            _sprite = value;
            if (!sameRectangle)
                BoundsChanged();
        }
    }

    /// <summary>Mirrors the sprite about its pivot, left to right.</summary>
    public bool flipX
    {
        get => _flipX;
        set
        {
            if (value == _flipX)
                return;
            _flipX = value;
            BoundsChanged();
        }
    }

    /// <summary>Mirrors the sprite about its pivot, top to bottom.</summary>
    public bool flipY
    {
        get => _flipY;
        set
        {
            if (value == _flipY)
                return;
            _flipY = value;
            BoundsChanged();
        }
    }

    /// <summary>Size in world units after the transform's scale (always positive).</summary>
    public Vec2 worldSize
    {
        get
        {
            if (sprite is null)
                return Vec2.zero;
            Vec2 s = sprite.size;
            Vec2 scale = transform.lossyScale;
            return new Vec2(s.x * MathF.Abs(scale.x), s.y * MathF.Abs(scale.y));
        }
    }

    /// <summary>Whether the picture is mirrored horizontally, by <see cref="flipX"/> or by a negative scale.</summary>
    public bool isMirroredX => flipX != transform.lossyScale.x < 0f;

    public bool isMirroredY => flipY != transform.lossyScale.y < 0f;

    /// <summary>The pivot in 0..1 after mirroring, (0, 0) bottom-left of the drawn picture.</summary>
    public Vec2 drawnPivot
    {
        get
        {
            Vec2 p = sprite is null ? new Vec2(0.5f, 0.5f) : sprite.pivot;
            return new Vec2(isMirroredX ? 1f - p.x : p.x, isMirroredY ? 1f - p.y : p.y);
        }
    }

    public override WorldBounds GetBounds()
    {
        Vec2 at = transform.position;
        Vec2 scale = transform.lossyScale;
        Vec2 s = _sprite is null ? Vec2.zero : _sprite.size;
        Vec2 size = new(s.x * MathF.Abs(scale.x), s.y * MathF.Abs(scale.y));
        Vec2 p = _sprite is null ? new Vec2(0.5f, 0.5f) : _sprite.pivot;
        if (_flipX != scale.x < 0f)
            p.x = 1f - p.x;
        if (_flipY != scale.y < 0f)
            p.y = 1f - p.y;
        var local = new WorldBounds(-p.x * size.x, -p.y * size.y, (1f - p.x) * size.x, (1f - p.y) * size.y);
        float rotation = transform.rotation;
        if (rotation == 0f)
            return new WorldBounds(at.x + local.xMin, at.y + local.yMin, at.x + local.xMax, at.y + local.yMax);
        // Rotated about the pivot: the box around the four turned corners.
        float rad = rotation * (MathF.PI / 180f);
        float c = MathF.Cos(rad), sn = MathF.Sin(rad);
        float ax = MathF.Abs(c), ay = MathF.Abs(sn);
        float cx = (local.xMin + local.xMax) * 0.5f, cy = (local.yMin + local.yMax) * 0.5f;
        float hx = (local.xMax - local.xMin) * 0.5f, hy = (local.yMax - local.yMin) * 0.5f;
        var center = new Vec2(at.x + cx * c - cy * sn, at.y + cx * sn + cy * c);
        return WorldBounds.FromCenter(center, new Vec2(hx * ax + hy * ay, hx * ay + hy * ax));
    }

    public override void DrawWith(IWorldDrawer drawer) => drawer.DrawSprite(this);
}
