namespace Botworks.Game.World;

/// <summary>What the streaming does with the player in one step.</summary>
public enum ChunkEdgeStepKind
{
    /// <summary>The player is inside the usable area.</summary>
    Stay,

    /// <summary>The player crossed an edge of the world: put back on the chunk edge, no chunk change.</summary>
    Clamp,

    /// <summary>The player crossed into a neighbouring chunk.</summary>
    ChangeChunk,
}
