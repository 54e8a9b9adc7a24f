/*
 * Checks ChunkEdgeRule.Decide, which takes a chunk's lower-left corner, the size in blocks and a
 * position, and answers with stay, change chunk or clamp. JustBeyond makes a chunk corner and a
 * point barely outside one edge, and the two theories feed it chunks inside the world and chunks
 * on its rim. The two facts cover the exact edge and the corner.
 */
using Botworks.Game.World;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.World;

public class ChunkEdgeRuleTests
{
    private static readonly Vec2i Size = new(60, 104);
    private static readonly float Wc = WorldGeometry.UsableWidth(Size);
    private static readonly float Hc = WorldGeometry.UsableHeight(Size);

    public enum Edge { Right, Left, Top, Bottom }

    /// <summary>A point one float step beyond the given edge of the chunk at column i, row j, halfway along it.</summary>
    private static (Vec2 chunk, Vec2 point) JustBeyond(int i, int j, Edge edge)
    {
        var p = new Vec2(i * Wc, j * Hc);
        float midX = p.x + Wc * 0.5f, midY = p.y + Hc * 0.5f;
        // One float step is the smallest crossing there is, so a tolerance in the rule would show
        // up as a failure. The other coordinate sits halfway along the edge, which keeps the
        // second axis out of the decision.
        Vec2 q = edge switch
        {
            Edge.Right => new Vec2(MathF.BitIncrement(p.x + Wc), midY),
            Edge.Left => new Vec2(MathF.BitDecrement(p.x), midY),
            Edge.Top => new Vec2(midX, MathF.BitIncrement(p.y + Hc)),
            _ => new Vec2(midX, MathF.BitDecrement(p.y)),
        };
        return (p, q);
    }

    [Theory]
    [InlineData(0, 0, Edge.Right, 1, 0)]
    [InlineData(0, 0, Edge.Left, -1, 0)]
    [InlineData(0, 0, Edge.Top, 0, 1)]
    [InlineData(0, 0, Edge.Bottom, 0, -1)]
    [InlineData(-2, -2, Edge.Right, 1, 0)]
    [InlineData(1, 1, Edge.Bottom, 0, -1)]
    public void Stepping_past_an_inner_edge_changes_to_the_neighbour(int i, int j, Edge edge, int dx, int dy)
    {
        var (chunk, q) = JustBeyond(i, j, edge);

        ChunkEdgeStep step = ChunkEdgeRule.Decide(chunk, Size, q);

        Assert.Equal(ChunkEdgeStepKind.ChangeChunk, step.kind);
        Assert.Equal(new Vec2i(dx, dy), step.direction);
    }

    /// <summary>
    /// Chunk indices run from -2 to 1 on both axes, so 1 has no neighbour to the right or above and
    /// -2 none to the left or below.
    /// </summary>
    [Theory]
    [InlineData(1, 0, Edge.Right)]
    [InlineData(-2, 0, Edge.Left)]
    [InlineData(0, 1, Edge.Top)]
    [InlineData(0, -2, Edge.Bottom)]
    public void Stepping_past_the_world_edge_clamps_onto_the_chunk_edge(int i, int j, Edge edge)
    {
        var (chunk, q) = JustBeyond(i, j, edge);

        ChunkEdgeStep step = ChunkEdgeRule.Decide(chunk, Size, q);

        Assert.Equal(ChunkEdgeStepKind.Clamp, step.kind);
        Vec2 expected = edge switch
        {
            Edge.Right => new Vec2(chunk.x + Wc, q.y),
            Edge.Left => new Vec2(chunk.x, q.y),
            Edge.Top => new Vec2(q.x, chunk.y + Hc),
            _ => new Vec2(q.x, chunk.y),
        };
        Assert.Equal(expected, step.clampedPosition);
        // The clamped point must itself count as inside, or a player held at the rim would be
        // clamped again on the next check.
        Assert.Equal(ChunkEdgeStepKind.Stay, ChunkEdgeRule.Decide(chunk, Size, step.clampedPosition).kind);
    }

    [Fact]
    public void Standing_exactly_on_an_edge_does_not_cross_it()
    {
        var p = new Vec2(0f, 0f);
        Assert.Equal(ChunkEdgeStepKind.Stay, ChunkEdgeRule.Decide(p, Size, new Vec2(Wc, Hc)).kind);
        Assert.Equal(ChunkEdgeStepKind.Stay, ChunkEdgeRule.Decide(p, Size, new Vec2(0f, 0f)).kind);
    }

    [Fact]
    public void A_diagonal_crossing_handles_the_sideways_edge_first()
    {
        var p = new Vec2(0f, 0f);

        // Both axes are crossed here, yet the step must be (1, 0) and not (1, 1).
        ChunkEdgeStep step = ChunkEdgeRule.Decide(p, Size, new Vec2(Wc + 1f, Hc + 1f));

        Assert.Equal(new Vec2i(1, 0), step.direction);
    }
}
