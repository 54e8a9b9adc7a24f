using Botworks.Game.Foundation;
using Botworks.Platform.Curves;
using Botworks.Platform.Maths;

namespace Botworks.Game.World;

/// <summary>Where and how many enemy spawners a chunk may hold.</summary>
public static class EnemySpawnerSites
{
    /// <summary>No spawner stands this close to the world's centre, where the starting base is.</summary>
    public const float KeepAwayFromCenter = 36f;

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
