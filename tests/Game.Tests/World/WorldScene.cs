/*
 * Sets up world generation for tests with a chosen seed and turn, so that its outcome can be
 * repeated and compared. The constructor resets the static state, activates the scene, adds
 * GeneralCtrl and then the generator with its templates. After that a test either lets the
 * generator spawn its chunks or calls GenerateChunkAt for a single one, and reads the blocks
 * through the static helpers.
 */
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.World;

/// <summary>A fresh scene with the sprite tables, a generator set to one seed and turn, and the world templates.</summary>
public sealed class WorldScene
{
    public WorldScene(int seed, int quarterTurn)
    {
        GameState.ResetAll();
        scene = new Scene();
        scene.MakeActive();
        scene.Instantiate(new ObjectTemplate("General").With<GeneralCtrl>(), Vec2.zero);
        SceneObject generatorObject = scene.Instantiate(new ObjectTemplate("Generator").With<GeneratorCtrl>(g =>
        {
            g.chunkSizeInBlocks = WorldTemplates.ChunkSizeInBlocks;
            g.chunkTemplate = WorldTemplates.Chunk();
            g.blockTemplate = WorldTemplates.Block();
            g.upperObjectTemplate = WorldTemplates.UpperObject(null, null);
        }), Vec2.zero);
        generator = generatorObject.GetBehaviour<GeneratorCtrl>()!;
        // The seed and the turned positions are static, so they belong to the scene set up last.
        // Worlds with different seeds must be generated one after the other, each before the next
        // is constructed.
        GeneratorCtrl.globalSeed = seed;
        WorldAnchors.Rotate(GeneratorCtrl.biomPositionsPermanent, quarterTurn, GeneratorCtrl.biomsPositions);
        WorldAnchors.Rotate(GeneratorCtrl.oresPermanentPositions, quarterTurn, GeneratorCtrl.oresPositions);
    }

    public Scene scene { get; }
    public GeneratorCtrl generator { get; }

    public float usableWidth => generator.usableWidth;
    public float usableHeight => generator.usableHeight;

    /// <summary>A chunk built and generated at <paramref name="position"/>, as the generator builds one.</summary>
    public ChunkCtrl GenerateChunkAt(Vec2 position)
    {
        // The chunk is instantiated under the generator's object, and its blocks are read only
        // after GenerateChunk has run.
        SceneObject chunkObject = scene.Instantiate(generator.chunkTemplate, position, generator.gameObject);
        ChunkCtrl chunk = chunkObject.GetBehaviour<ChunkCtrl>()!;
        chunk.GenerateChunk();
        return chunk;
    }

    /// <summary>
    /// The row is the third index and the layer the second. The cell must hold a block, as an empty
    /// one throws here.
    /// </summary>
    public static BlockCtrl BlockAt(ChunkCtrl chunk, int x, int y) =>
        chunk.blocks[x, ChunkCtrl.BlockLayer, y]!.GetBehaviour<BlockCtrl>()!;

    /// <summary>
    /// Goes row by row from the bottom and looks each block up only when the caller asks for it, so
    /// changes made during the loop are seen.
    /// </summary>
    public static IEnumerable<BlockCtrl> AllBlocks(ChunkCtrl chunk)
    {
        for (int y = 0; y < chunk.chunkSizeInBlocks.y; y++)
            for (int x = 0; x < chunk.chunkSizeInBlocks.x; x++)
                yield return BlockAt(chunk, x, y);
    }

    /// <summary>
    /// Gives null for a bare block, which callers must expect.
    /// </summary>
    public static UpperObjectCtrl? ObjectOn(BlockCtrl block) =>
        block.objectOnMe == null ? null : block.objectOnMe.GetBehaviour<UpperObjectCtrl>();

    /// <summary>What generation decides about a block, in one comparable line.</summary>
    public static string Describe(BlockCtrl block)
    {
        // Two blocks give equal text only if both biomes, the object with its sprite and resource
        // count, and walkability agree. Positions are left out, so blocks of different chunks can
        // be compared.
        UpperObjectCtrl? upper = ObjectOn(block);
        string thing = upper == null ? "nothing" : $"{upper.myObjectID}#{upper.spriteID} r{upper.resourcesCount}";
        return $"{block.myBiom}/{block.myGlobalBiom} {thing} walk={block.isWalkable}";
    }
}
