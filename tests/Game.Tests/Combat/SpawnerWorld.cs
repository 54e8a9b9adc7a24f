using Botworks.Game.Combat;
using Botworks.Game.Content.Art.Structures;
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Combat;

/// <summary>
/// A headless scene with a camera, the chunk at the origin (no blocks: spawners only ask for its bounds),
/// an enemy template that shows a sprite, and spawners made from the game's template. Frames last 1/16 s,
/// so times add up exactly.
/// </summary>
internal sealed class SpawnerWorld
{
    public const float FrameTime = 1f / 16f;

    public SpawnerWorld(bool withChunk = true)
    {
        GameState.ResetAll();
        scene = new Scene();
        scene.MakeActive();
        camera = scene.CreateObject("Main Camera").AddBehaviour<Camera2D>();
        camera.transform.position = new Vec2(-500f, -500f);
        GeneralCtrl._enemyL1Template = new ObjectTemplate("Enemy")
            .With<SpriteRenderer>(r => r.sprite = StructureArt.enemyShot)
            .With<EnemyCtrl>();
        if (withChunk)
            AddChunk();
    }

    public Scene scene { get; }
    public Camera2D camera { get; }

    public void AddChunk() =>
        scene.Instantiate(new ObjectTemplate("Chunk").With<ChunkCtrl>(c => c.chunkSizeInBlocks = WorldTemplates.ChunkSizeInBlocks), Vec2.zero);

    public EnemySpawnerCtrl Spawner(Vec2 at, Vec2 dimension = default)
    {
        EnemySpawnerCtrl spawner = scene.Instantiate(CombatTemplates.EnemySpawnerL1(), at).GetBehaviour<EnemySpawnerCtrl>()!;
        spawner.dimensionCreatedIn = dimension;
        EnemiesCtrl.AddSpawnerInDimension(dimension, spawner);
        return spawner;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            scene.Step(FrameTime);
    }

    /// <summary>Frames run until the spawner's count of live enemies changes, or -1 after <paramref name="limit"/>.</summary>
    public int FramesUntilCountChanges(EnemySpawnerCtrl spawner, int limit = 2000)
    {
        int before = spawner.countSpawned;
        for (int i = 1; i <= limit; i++)
        {
            scene.Step(FrameTime);
            if (spawner.countSpawned != before)
                return i;
        }
        return -1;
    }

    public void Kill(EnemySpawnerCtrl spawner, EnemyCtrl enemy)
    {
        EnemiesCtrl.RemoveEnemy(spawner.dimensionCreatedIn, enemy);
        scene.Destroy(enemy.gameObject);
    }

    public List<EnemyCtrl> EnemiesOf(EnemySpawnerCtrl spawner) =>
        EnemiesCtrl.GetAllEnemiesOfSpawner(spawner.dimensionCreatedIn, spawner.transform.localPosition) ?? new List<EnemyCtrl>();
}
