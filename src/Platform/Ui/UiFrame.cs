using Botworks.Platform.Maths;

namespace Botworks.Platform.Ui;

/// <summary>
/// A laid-out rectangle before scaling: its box in layout units and the mapping of layout units to canvas
/// units (canvas = offset + scale × layout), which carries the local scales of the rectangle and its parents.
/// </summary>
internal readonly struct UiFrame
{
    public UiFrame(UiBox layout, Vec2 offset, Vec2 scale)
    {
        this.layout = layout;
        this.offset = offset;
        this.scale = scale;
    }

    public readonly UiBox layout;
    public readonly Vec2 offset;
    public readonly Vec2 scale;

    /// <summary>The whole canvas, unscaled.</summary>
    public static UiFrame Root(Vec2 canvasSize) => new(new UiBox(0f, 0f, canvasSize.x, canvasSize.y), Vec2.zero, Vec2.one);

    public Vec2 ToCanvas(Vec2 layoutPoint) => new(offset.x + scale.x * layoutPoint.x, offset.y + scale.y * layoutPoint.y);

    public Vec2 FromCanvas(Vec2 canvasPoint) => new(
        scale.x == 0f ? 0f : (canvasPoint.x - offset.x) / scale.x,
        scale.y == 0f ? 0f : (canvasPoint.y - offset.y) / scale.y);

    /// <summary>The frame's box in canvas units.</summary>
    public UiBox canvasBox
    {
        get
        {
            Vec2 a = ToCanvas(layout.min);
            Vec2 b = ToCanvas(layout.max);
            return new UiBox(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Abs(b.x - a.x), MathF.Abs(b.y - a.y));
        }
    }

    /// <summary>This mapping followed by a scale of <paramref name="localScale"/> about a layout point.</summary>
    public UiFrame ScaledAbout(UiBox childLayout, Vec2 pivotPoint, Vec2 localScale)
    {
        if (localScale == Vec2.one)
            return new UiFrame(childLayout, offset, scale);
        var newScale = new Vec2(scale.x * localScale.x, scale.y * localScale.y);
        var newOffset = new Vec2(
            offset.x + scale.x * pivotPoint.x - newScale.x * pivotPoint.x,
            offset.y + scale.y * pivotPoint.y - newScale.y * pivotPoint.y);
        return new UiFrame(childLayout, newOffset, newScale);
    }
}
