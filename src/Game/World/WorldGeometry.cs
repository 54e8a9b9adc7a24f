using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.World;

/// <summary>
/// The block lattice, the chunk's usable area and the bounds tests that every part converting between
/// world positions, blocks and chunks shares. A chunk position is the lower-left corner of its usable area.
/// </summary>
public static class WorldGeometry
{
    public const float ColumnStep = 1.8f;
    public const float RowStep = 0.64f;
    public const float OddRowShift = 0.9f;

    /// <summary>Gray columns on the left and on the right of a chunk.</summary>
    public const int GrayColumns = 3;

    /// <summary>Gray rows at the bottom and at the top of a chunk.</summary>
    public const int GrayRows = 6;

    /// <summary>Chunks per side of the world.</summary>
    public const int WorldSize = 4;

    // Single-precision products 6 × 1.8, 12 × 1.8, 12 × 0.64 and 24 × 0.64, written out so that
    // constant folding cannot turn them into the exact decimals; saved positions depend on these bits.
    private const float SixColumns = 10.799999f;
    private const float TwelveColumns = 21.599998f;
    private const float TwelveRows = 7.68f;
    private const float TwentyFourRows = 15.36f;

    /// <summary>Wc: width of a chunk's usable area.</summary>
    public static float UsableWidth(Vec2i chunkSizeInBlocks) => chunkSizeInBlocks.x * ColumnStep - SixColumns;

    /// <summary>Hc: height of a chunk's usable area.</summary>
    public static float UsableHeight(Vec2i chunkSizeInBlocks) => chunkSizeInBlocks.y * RowStep - TwelveRows;

    /// <summary>World position of block [x, y] of the chunk at <paramref name="chunkPosition"/>.</summary>
    public static Vec2 BlockPosition(Vec2 chunkPosition, Vec2 blocksOffset, int x, int y)
    {
        float shift = (y & 1) == 1 ? OddRowShift : 0f;
        return new Vec2(
            chunkPosition.x + (x * ColumnStep + shift) - blocksOffset.x,
            chunkPosition.y + y * RowStep - blocksOffset.y);
    }

    /// <summary>
    /// The rectangle that the chunk's ground diamonds cover without a gap, gray margin included: from the centre of
    /// the first block to the centre of the last one in the row and column that reach farthest (each diamond reaches
    /// half a column and a row beyond its centre, which closes the gaps between the centres).
    /// </summary>
    public static WorldBounds GroundCover(Vec2 chunkPosition, Vec2i chunkSizeInBlocks, Vec2 blocksOffset)
    {
        Vec2 first = BlockPosition(chunkPosition, blocksOffset, 0, 0);
        float shift = chunkSizeInBlocks.y > 1 ? OddRowShift : 0f;
        return new WorldBounds(first.x, first.y,
            first.x + (chunkSizeInBlocks.x - 1) * ColumnStep + shift,
            first.y + (chunkSizeInBlocks.y - 1) * RowStep);
    }

    /// <summary>Whether block [x, y] lies in the margin that repeats the neighbouring chunks' edges.</summary>
    public static bool IsGrayBlock(Vec2i chunkSizeInBlocks, int x, int y) =>
        y < GrayRows || x < GrayColumns || x >= chunkSizeInBlocks.x - GrayColumns || y >= chunkSizeInBlocks.y - GrayRows;

    /// <summary>
    /// Inside the usable areas of all chunk positions, less half a block at the right and the top.
    /// Boundaries are inclusive.
    /// </summary>
    public static bool IsInsideWorld(Vec2 point, Vec2i chunkSizeInBlocks)
    {
        float xm = WorldSize * 0.5f * (chunkSizeInBlocks.x * ColumnStep) - TwelveColumns - 0.9f;
        float ym = WorldSize * 0.5f * (chunkSizeInBlocks.y * RowStep) - TwentyFourRows - 0.32f;
        return point.x >= -(xm + 0.9f) && point.x <= xm && point.y >= -(ym + 0.32f) && point.y <= ym;
    }

    /// <summary>Inside the chunk's usable area, boundaries included.</summary>
    public static bool IsInsideUsableArea(Vec2 chunkPosition, Vec2i chunkSizeInBlocks, Vec2 point)
    {
        return point.x >= chunkPosition.x && point.x <= chunkPosition.x + UsableWidth(chunkSizeInBlocks)
            && point.y >= chunkPosition.y && point.y <= chunkPosition.y + UsableHeight(chunkSizeInBlocks);
    }

    /// <summary>The usable area shrunk by 4 columns at the sides and 7 rows at the bottom and top: where buildings go.</summary>
    public static bool IsInsideBuildableArea(Vec2 chunkPosition, Vec2i chunkSizeInBlocks, Vec2 point)
    {
        return point.x >= chunkPosition.x + 7.2f && point.x <= chunkPosition.x + chunkSizeInBlocks.x * ColumnStep - 18f
            && point.y >= chunkPosition.y + 4.48f && point.y <= chunkPosition.y + chunkSizeInBlocks.y * RowStep - 12.16f;
    }

    /// <summary>The whole chunk, gray margin included, boundaries included.</summary>
    public static bool IsInsideFullChunk(Vec2 chunkPosition, Vec2i chunkSizeInBlocks, Vec2 blocksOffset, Vec2 point)
    {
        return point.x >= chunkPosition.x - blocksOffset.x && point.x <= chunkPosition.x + chunkSizeInBlocks.x * ColumnStep
            && point.y >= chunkPosition.y - blocksOffset.y && point.y <= chunkPosition.y + chunkSizeInBlocks.y * RowStep;
    }
}
