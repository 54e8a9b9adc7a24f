using BenchmarkDotNet.Attributes;
using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Content.Buildings;
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.Persistence;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;
using Botworks.Platform.Scenes;

namespace Botworks.Bench;

/// <summary>
/// One frame of a generated chunk with a base of 25 buildings in its middle and 0 or 30 enemies around it,
/// wandering, sweeping their rays over the base and planning their walks on the path grid. The base is
/// armoured (not destroyable), so no fight starts and every frame is a steady one. Goal: the difference
/// between the two, over 30, ≤ 5 µs per enemy per frame, and 0 B per frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class EnemyBench
{
    private const float FrameTime = 1f / 60f;

    private static readonly ItemID[] BaseKinds =
        { ItemID.ChestTier1, ItemID.CleanerTier1, ItemID.ForgeTier1, ItemID.ElectricStolbTier1, ItemID.BioGeneratorTier1 };

    private Scene _scene = null!;

    [Params(0, 30)]
    public int Enemies;

    [GlobalSetup]
    public void Setup()
    {
        GeneratorCtrl generator = BenchWorld.Generator(2, out _scene);
        generator.SpawnChunksInDimensions();
        GeneralCtrl.blackImgDisappearTime = 1f;
        var placement = new BuildingCtrl();
        BuildingTemplates.FillInto(placement);
        _scene.CreateObject("Building").AddBehaviour(placement);
        ChunkCtrl chunk = GeneratorCtrl.currentChunk!;
        Vec2 middle = (Vec2)chunk.transform.position + new Vec2(48.6f, 29.44f);
        BuildBase(chunk, middle);
        ObjectTemplate enemy = EnemyTemplates.Enemy(new RandomSource(5));
        var random = new RandomSource(6);
        for (int i = 0; i < Enemies; i++)
        {
            Vec2 at = middle + random.OnUnitCircle() * random.Range(7f, 14f);
            EnemyCtrl made = _scene.Instantiate(enemy, at).RequireBehaviour<EnemyCtrl>();
            EnemiesCtrl.AddEnemyInDimension(Vec2.zero, made, Vec2.zero);
        }
        // Long enough that every enemy has walked, stood, turned and planned again.
        for (int i = 0; i < 3600; i++)
            _scene.Step(FrameTime);
    }

    [Benchmark]
    public void Frame() => _scene.Step(FrameTime);

    /// <summary>A five-by-five block of buildings on every other column of the lattice, cleared of what stood there.</summary>
    private static void BuildBase(ChunkCtrl chunk, Vec2 middle)
    {
        int kind = 0;
        for (int row = -2; row <= 2; row++)
        {
            for (int column = -2; column <= 2; column++)
            {
                WorldSaveItem? item = chunk.GetWorldSaveItemFromChunkByMouseWorldPos(middle + new Vec2(column * 3.6f, row * 2.56f));
                BlockCtrl? block = item == null ? null : item.blockGO.GetBehaviour<BlockCtrl>();
                if (block == null || block.buildingOnMe != null)
                    continue;
                block.scene.Destroy(block.objectOnMe);
                block.objectOnMe = null;
                BuildigInfoCtrl building = GeneratorCtrl.CreateBuildingAtHitByItemID(block, BaseKinds[kind++ % BaseKinds.Length], 0);
                building.destroyable = false;
                block.isWalkable = false;
                chunk.RecalculatePathfindingGridInArea(block.transform.position);
            }
        }
    }
}
