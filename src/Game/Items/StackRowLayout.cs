using Botworks.Platform.Maths;

namespace Botworks.Game.Items;

/// <summary>
/// Places stack views in rows, left to right from a start x, wrapping to a new row once x has passed the
/// wrap point. Offsets are canvas units with y down, so each new row lies 4 + h lower.
/// </summary>
public readonly struct StackRowLayout
{
    public const float LeftInset = 26f;
    private const float RowGap = 4f;
    private const float WrapSlack = 40f;

    private readonly float _startX;
    private readonly float _wrapAfterX;
    private readonly Vec2 _viewSize;

    private StackRowLayout(float startX, float wrapAfterX, Vec2 viewSize)
    {
        _startX = startX;
        _wrapAfterX = wrapAfterX;
        _viewSize = viewSize;
    }

    public Vec2 first => new(_startX, 0f);

    /// <summary>Inventory rows: offsets from the area's pivot, which sits at the middle of its width.</summary>
    public static StackRowLayout Centred(float areaWidth, Vec2 viewSize) =>
        new(LeftInset - areaWidth / 2f, LeftInset + areaWidth / 2f - (2f * viewSize.x - WrapSlack), viewSize);

    /// <summary>Container rows: offsets from the area's top-left corner.</summary>
    public static StackRowLayout FromLeft(float areaWidth, Vec2 viewSize) =>
        new(LeftInset, areaWidth - (2f * viewSize.x - WrapSlack), viewSize);

    public Vec2 Next(Vec2 offset)
    {
        offset.x += _viewSize.x;
        if (offset.x > _wrapAfterX)
        {
            offset.x = _startX;
            offset.y += RowGap + _viewSize.y;
        }
        return offset;
    }
}
