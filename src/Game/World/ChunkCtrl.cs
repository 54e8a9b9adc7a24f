using Botworks.Game.Foundation;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.World;

/// <summary>One chunk of ground blocks: fills itself from the seed and hands registered blocks back when it goes.</summary>
public sealed class ChunkCtrl : Behaviour
{
    /// <summary>The one chunk that exists, or none.</summary>
    public static ChunkCtrl? thisCtrl;

    static ChunkCtrl()
    {
        GameState.Register(ResetStatics);
    }

    /// <summary>Columns × rows; the template replaces this class default.</summary>
    public Vec2i chunkSizeInBlocks = new(5, 10);

    /// <summary>From the chunk's first block to the chunk position (3 columns, 6 rows).</summary>
    public Vec2 blocksOffset = new(3f * 1.8f, 6f * 0.64f);

    public void GenerateChunk()
    {
    }

    public void OnCustomDestroy()
    {
    }

    private static void ResetStatics()
    {
        thisCtrl = null;
    }
}
