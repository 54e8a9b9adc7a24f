/*
 * Writes the world section as one JSON object: the generator's seed, turn and start biome first,
 * then the contents of the current chunk if there is one. WriteChunk makes a single pass over the
 * chunk's blocks, tallying them into arrays indexed by enum value, and WriteCounts turns each
 * array into a nested object keyed by enum names. The section only reads the state of
 * GeneratorCtrl and ChunkCtrl.
 */
using System.Text.Json;
using Botworks.Game.Foundation;
using Botworks.Platform.Hosting;
using Botworks.Platform.Scenes;

namespace Botworks.Game.World;

/// <summary>
/// The current chunk in the run report: seed, layout turn, start biome and what the chunk holds. Nothing in it
/// depends on timing, so two runs of one seed write the same section.
/// </summary>
public sealed class WorldReportSection : IReportSection
{
    public string name => "world";

    public void Write(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        json.WriteNumber("seed", GeneratorCtrl.globalSeed);
        json.WriteNumber("quarterTurn", QuarterTurn());
        json.WriteString("firstBiomID", GeneratorCtrl.firstBiomID.ToString());
        ChunkCtrl? chunk = ChunkCtrl.thisCtrl;
        // Without a current chunk the section ends after the three generator values, and the
        // chunk's properties are absent rather than zero.
        if (chunk != null)
            WriteChunk(json, chunk);
        json.WriteEndObject();
    }

    /// <summary>Which corner the Arctic anchor took: the turn a new world drew.</summary>
    public static int QuarterTurn()
    {
        // WorldAnchors.Rotate puts permanent corner number turn into slot 0, so comparing that
        // slot alone recovers the turn: if slot 0 holds corner 2, the result is 2. The lowest
        // matching index wins, and -1 means no corner matched.
        for (int turn = 0; turn < WorldAnchors.Count; turn++)
        {
            if (GeneratorCtrl.biomsPositions[0] == GeneratorCtrl.biomPositionsPermanent[turn])
                return turn;
        }
        return -1;
    }

    private static void WriteChunk(Utf8JsonWriter json, ChunkCtrl chunk)
    {
        // The extra last slot collects biome values outside the enum's range, see Slot. The
        // objects array has none, because only kinds that pass IsKnown are counted.
        var biomes = new int[(int)BiomID.lenght + 1];
        var globalBiomes = new int[(int)BiomID.lenght + 1];
        var objects = new int[(int)ObjectID.lenght];
        int blockCount = 0;
        int walkable = 0;
        SceneObject?[,,] blocks = chunk.blocks;
        for (int y = 0; y < blocks.GetLength(2); y++)
        {
            for (int x = 0; x < blocks.GetLength(0); x++)
            {
                // The block grid is indexed [x, layer, y], which is why the loops take their
                // limits from dimensions 0 and 2.
                SceneObject? blockGO = blocks[x, ChunkCtrl.BlockLayer, y];
                BlockCtrl? block = blockGO == null ? null : blockGO.GetBehaviour<BlockCtrl>();
                // Empty cells are left out of every tally, so each of the two biome counts adds up
                // to blockCount.
                if (block == null)
                    continue;
                blockCount++;
                biomes[Slot(block.myBiom)]++;
                globalBiomes[Slot(block.myGlobalBiom)]++;
                if (block.isWalkable)
                    walkable++;
                UpperObjectCtrl? upper = block.objectOnMe == null ? null : block.objectOnMe.GetBehaviour<UpperObjectCtrl>();
                if (upper != null && UpperObjectKinds.IsKnown(upper.myObjectID))
                    objects[(int)upper.myObjectID]++;
            }
        }
        json.WriteNumber("chunkX", chunk.transform.position.x);
        json.WriteNumber("chunkY", chunk.transform.position.y);
        json.WriteNumber("blocks", blockCount);
        json.WriteNumber("walkableBlocks", walkable);
        WriteCounts<BiomID>(json, "blocksByBiom", biomes);
        WriteCounts<BiomID>(json, "blocksByGlobalBiom", globalBiomes);
        WriteCounts<ObjectID>(json, "upperObjectsByObjectID", objects);
    }

    /// <summary>
    /// A negative value or one above lenght goes to index lenght, so an odd biome is still counted
    /// instead of throwing.
    /// </summary>
    private static int Slot(BiomID biom) => biom >= 0 && biom <= BiomID.lenght ? (int)biom : (int)BiomID.lenght;

    private static void WriteCounts<TEnum>(Utf8JsonWriter json, string property, int[] counts) where TEnum : struct, Enum
    {
        json.WriteStartObject(property);
        for (int i = 0; i < counts.Length; i++)
        {
            // Zero counts are skipped, so a missing name means none were found. An index without
            // an enum name is written as its number.
            if (counts[i] > 0)
                json.WriteNumber(Enum.GetName(typeof(TEnum), i) ?? i.ToString(), counts[i]);
        }
        json.WriteEndObject();
    }
}
