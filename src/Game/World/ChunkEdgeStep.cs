using Botworks.Platform.Maths;

namespace Botworks.Game.World;

/// <summary>The outcome of one streaming step: stay, the position to clamp to, or the move of the dimension.</summary>
public readonly struct ChunkEdgeStep
{
    public readonly ChunkEdgeStepKind kind;

    /// <summary>Where the player goes when clamped.</summary>
    public readonly Vec2 clampedPosition;

    /// <summary>The sign of the dimension's move in x and y (one of them is 0).</summary>
    public readonly Vec2i direction;

    private ChunkEdgeStep(ChunkEdgeStepKind kind, Vec2 clampedPosition, Vec2i direction)
    {
        this.kind = kind;
        this.clampedPosition = clampedPosition;
        this.direction = direction;
    }

    public static ChunkEdgeStep Stay => new(ChunkEdgeStepKind.Stay, Vec2.zero, Vec2i.zero);

    public static ChunkEdgeStep Clamp(Vec2 position) => new(ChunkEdgeStepKind.Clamp, position, Vec2i.zero);

    public static ChunkEdgeStep Change(int dx, int dy) => new(ChunkEdgeStepKind.ChangeChunk, Vec2.zero, new Vec2i(dx, dy));
}
