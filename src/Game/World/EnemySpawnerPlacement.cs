using System.Diagnostics.CodeAnalysis;
using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Persistence;
using Botworks.Platform.Curves;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.World;

/// <summary>How a chunk adds enemy spawners over time: when, how many, and on which blocks.</summary>
public static class EnemySpawnerPlacement
{
    /// <summary>No spawner stands this close to the world's centre, where the starting base is.</summary>
    public const float KeepAwayFromCenter = 36f;

    /// <summary>One frame of the current dimension's spawner timer.</summary>
    public static void Tick(ChunkCtrl chunk, float deltaTime)
    {
        SpawnersData? data = EnemiesCtrl.GetSpawnersDataFromDimension(GeneratorCtrl.dimension);
        if (data == null)
        {
            if (TryPlace(chunk, ref data))
                data.timeToRespawn = 0f;
            return;
        }
        if (data.timeToRespawn >= Constants.TIME_BETWEEN_SPAWN_SPAWNERS_IN_SECONDS)
        {
            // The record stays the same one whether a spawner fits or not; the interval starts again either way.
            SpawnersData? same = data;
            TryPlace(chunk, ref same);
            data.timeToRespawn = 0f;
        }
        data.timeToRespawn += deltaTime;
    }

    /// <summary>
    /// Within the dimension's limit, draws one block of the chunk's inner area; on grass that fits, the grass gives
    /// way to a spawner of the current dimension, registered in <paramref name="data"/> (made when it was none).
    /// </summary>
    public static bool TryPlace(ChunkCtrl chunk, [NotNullWhen(true)] ref SpawnersData? data)
    {
        ObjectTemplate? template = chunk.enemySpawnerTemplate;
        if (template == null)
            return false;
        if (data != null && data.spawnersList.Count >= Limit(chunk.enemySpawnersAgressionCurve, GeneratorCtrl.dimension,
                GeneratorCtrl.centerOfWorld, chunk.chunkSizeInBlocks, TeleporterUICtrl.currentQuestID))
            return false;
        int x = chunk.random.Range(6, chunk.chunkSizeInBlocks.x - 7);
        int y = chunk.random.Range(12, chunk.chunkSizeInBlocks.y - 13);
        SceneObject?[,,] blocks = chunk.blocks;
        // A chunk still being laid out has no block there yet.
        SceneObject? blockGO = x < blocks.GetLength(0) && y < blocks.GetLength(2) ? blocks[x, ChunkCtrl.BlockLayer, y] : null;
        if (blockGO == null)
            return false;
        BlockCtrl block = blockGO.GetBehaviour<BlockCtrl>()!;
        if (!IsSite(block, GeneratorCtrl.centerOfWorld))
            return false;
        data = PlaceOn(chunk, block, template);
        return true;
    }

    /// <summary>A spawner of the current dimension on <paramref name="block"/>, whatever stands there giving way; its record is returned.</summary>
    public static SpawnersData PlaceOn(ChunkCtrl chunk, BlockCtrl block, ObjectTemplate template)
    {
        SceneObject?[,,] blocks = chunk.blocks;
        int x = block.myIndex.x, y = block.myIndex.y;
        chunk.scene.Destroy(block.objectOnMe);
        block.objectOnMe = null;
        blocks[x, ChunkCtrl.ObjectLayer, y] = null;
        SceneObject building = chunk.scene.Instantiate(template, block.transform.position);
        BuildingsOnBlocks.PutOnBlock(building.RequireBehaviour<BuildigInfoCtrl>(), block);
        EnemySpawnerCtrl spawner = building.RequireBehaviour<EnemySpawnerCtrl>();
        spawner.dimensionCreatedIn = GeneratorCtrl.dimension;
        return EnemiesCtrl.AddSpawnerInDimension(GeneratorCtrl.dimension, spawner);
    }

    /// <summary>
    /// Spawners a dimension may hold: the aggression curve over the distance across the world, truncated,
    /// plus a bonus that grows with the quests, plus one.
    /// </summary>
    public static int Limit(AnimationCurve agression, Vec2 dimension, Vec2 centerOfWorld, Vec2i chunkSizeInBlocks, TeleporterQuestID quest)
    {
        float across = chunkSizeInBlocks.x * WorldGeometry.ColumnStep * WorldGeometry.WorldSize;
        float e = agression.Evaluate(Vec2.Distance(centerOfWorld, dimension) / across);
        return (int)e + QuestBonus(quest) + 1;
    }

    public static int QuestBonus(TeleporterQuestID quest) =>
        quest < TeleporterQuestID.Quest_3 ? 0 : quest <= TeleporterQuestID.Quest_5 ? 1 : 2;

    /// <summary>Only grass on dry ground, far enough from the centre and without a building, makes room for a spawner.</summary>
    public static bool IsSite(BlockCtrl block, Vec2 centerOfWorld)
    {
        if (Vec2.Distance(block.transform.position, centerOfWorld) <= KeepAwayFromCenter)
            return false;
        if (block.myBiom == BiomID.waterBlock || block.buildingOnMe != null || block.objectOnMe == null)
            return false;
        UpperObjectCtrl? upper = block.objectOnMe.GetBehaviour<UpperObjectCtrl>();
        return upper != null && upper.myGlobalType == GlobalObjectType.Grass;
    }
}
