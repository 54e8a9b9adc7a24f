/*
 * Checks the pure arithmetic of the block lattice and of the areas measured from a chunk: where a
 * block stands, which blocks are margin and which points lie inside each area. The expected values
 * are written out as numbers, apart from the usable size, which comes from WorldGeometry and is
 * itself pinned by the first test. Bounds and Inside pair each area's limits with the method under
 * test, so one theory covers all four.
 */
using Botworks.Game.World;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.World;

public class WorldGeometryTests
{
    /// <summary>
    /// The margin takes 3 columns and 6 rows on each side, which leaves (60 − 6) × 1.8 = 97.2 by
    /// (104 − 12) × 0.64 = 58.88.
    /// </summary>
    private static readonly Vec2i Size = new(60, 104);
    /// <summary>
    /// The margin on the lower left: 3 columns of 1.8 and 6 rows of 0.64. Block (3, 6) therefore
    /// lands on the chunk position.
    /// </summary>
    private static readonly Vec2 Offset = new(5.4f, 3.84f);
    private static readonly float Wc = WorldGeometry.UsableWidth(Size);
    private static readonly float Hc = WorldGeometry.UsableHeight(Size);

    // A chunk away from the origin, so that every test must add the chunk position.
    private static readonly Vec2 P = new(Wc, -Hc);

    [Fact]
    public void The_design_chunk_has_a_usable_area_of_97_2_by_58_88()
    {
        Assert.Equal(97.2f, Wc, 4);
        Assert.Equal(58.88f, Hc, 4);
    }

    [Theory]
    [InlineData(3, 6, 0f, 0f)] // first usable block sits on the chunk position
    [InlineData(4, 6, 1.8f, 0f)]
    [InlineData(3, 7, 0.9f, 0.64f)] // odd row shifted by half a column
    [InlineData(0, 0, -5.4f, -3.84f)]
    [InlineData(59, 103, 59 * 1.8f + 0.9f - 5.4f, 103 * 0.64f - 3.84f)]
    public void Block_positions_follow_the_staggered_lattice(int x, int y, float expectedDx, float expectedDy)
    {
        Vec2 p = WorldGeometry.BlockPosition(P, Offset, x, y);

        Assert.Equal(P.x + expectedDx, p.x, 3);
        Assert.Equal(P.y + expectedDy, p.y, 3);
    }

    /// <summary>
    /// Each pair of rows straddles one edge of the margin: usable columns run from 3 to 56 and
    /// usable rows from 6 to 97.
    /// </summary>
    [Theory]
    [InlineData(2, 50, true)]
    [InlineData(3, 50, false)]
    [InlineData(56, 50, false)]
    [InlineData(57, 50, true)]
    [InlineData(30, 5, true)]
    [InlineData(30, 6, false)]
    [InlineData(30, 97, false)]
    [InlineData(30, 98, true)]
    public void The_gray_margin_is_three_columns_and_six_rows_wide(int x, int y, bool gray)
    {
        Assert.Equal(gray, WorldGeometry.IsGrayBlock(Size, x, y));
    }

    public enum Area { Usable, Buildable, FullChunk, World }

    /// <summary>Left, right, bottom and top of each area, as the rules state them.</summary>
    private static (float left, float right, float bottom, float top) Bounds(Area area) => area switch
    {
        Area.Usable => (P.x, P.x + Wc, P.y, P.y + Hc),
        Area.Buildable => (P.x + 7.2f, P.x + 60 * 1.8f - 18f, P.y + 4.48f, P.y + 104 * 0.64f - 12.16f),
        Area.FullChunk => (P.x - Offset.x, P.x + 60 * 1.8f, P.y - Offset.y, P.y + 104 * 0.64f),
        _ => (-(Wc + Wc), Wc + Wc - 0.9f, -(Hc + Hc), Hc + Hc - 0.32f),
    };

    private static bool Inside(Area area, Vec2 point) => area switch
    {
        Area.Usable => WorldGeometry.IsInsideUsableArea(P, Size, point),
        Area.Buildable => WorldGeometry.IsInsideBuildableArea(P, Size, point),
        Area.FullChunk => WorldGeometry.IsInsideFullChunk(P, Size, Offset, point),
        _ => WorldGeometry.IsInsideWorld(point, Size),
    };

    [Theory]
    [InlineData(Area.Usable)]
    [InlineData(Area.Buildable)]
    [InlineData(Area.FullChunk)]
    [InlineData(Area.World)]
    public void Bounds_include_their_edges_and_nothing_beyond(Area area)
    {
        var (left, right, bottom, top) = Bounds(area);
        float midX = (left + right) * 0.5f, midY = (bottom + top) * 0.5f;

        Assert.True(Inside(area, new Vec2(left, midY)), "left edge");
        Assert.True(Inside(area, new Vec2(right, midY)), "right edge");
        Assert.True(Inside(area, new Vec2(midX, bottom)), "bottom edge");
        Assert.True(Inside(area, new Vec2(midX, top)), "top edge");
        Assert.True(Inside(area, new Vec2(left, bottom)), "corner");
        // BitDecrement and BitIncrement give the neighbouring float, the smallest possible step
        // over the edge; the other coordinate stays in the middle so that only one limit is
        // tested.
        Assert.False(Inside(area, new Vec2(MathF.BitDecrement(left), midY)), "beyond left");
        Assert.False(Inside(area, new Vec2(MathF.BitIncrement(right), midY)), "beyond right");
        Assert.False(Inside(area, new Vec2(midX, MathF.BitDecrement(bottom))), "beyond bottom");
        Assert.False(Inside(area, new Vec2(midX, MathF.BitIncrement(top))), "beyond top");
    }
}
