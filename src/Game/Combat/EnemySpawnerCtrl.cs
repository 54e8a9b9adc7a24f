using Botworks.Game.Buildings;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Persistence;
using Botworks.Game.Persistence.Records;
using Botworks.Game.World;
using Botworks.Platform.Audio;
using Botworks.Platform.Curves;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Tasks;

namespace Botworks.Game.Combat;

/// <summary>
/// The enemies' spawner building: it makes enemies one at a time up to a count, makes them stronger as the
/// quests advance, and ends itself with its unseen enemies once it is an hour old and nobody looks at it.
/// </summary>
public sealed class EnemySpawnerCtrl : Behaviour, ISavedSection<EnemySpawnerRecord>
{
    /// <summary>Game seconds after which an unseen spawner removes itself.</summary>
    public const float MaxAgeSeconds = 3600f;

    /// <summary>A hit spawner calls its idle enemies to within this of itself.</summary>
    public const float GatherRadius = 4f;

    public BuildigInfoCtrl myInfo = null!;
    public int maxCountOfEnemiesAroundSpawner = 3;
    public float timeToSpawnEnemy = 30f;
    public bool isCanProduceEnemies;

    /// <summary>Age in game seconds; saved with the building.</summary>
    public float timeThatSpawnerExists;

    /// <summary>Damage of new enemies over quest progress 0..1.</summary>
    public AnimationCurve enemyDamageCurve = AnimationCurve.Constant(10f);

    /// <summary>The dimension the spawner belongs to; set by whoever creates it.</summary>
    public Vec2 dimensionCreatedIn;

    public ParticleEffect? spawnFX;
    public AudioSource? spawnAudSrc;

    /// <summary>Seconds since the last enemy.</summary>
    public float time;

    public bool isVisibleToCamera;

    public int countSpawned => EnemiesCtrl.GetCountInDimension(dimensionCreatedIn, transform.localPosition);

    public EnemySpawnerRecord SaveSection() => new() { dimensionCreatedIn = dimensionCreatedIn, timeThatSpawnerExists = timeThatSpawnerExists };

    /// <summary>A loaded spawner joins the registry of its dimension, as a placed one does.</summary>
    public void LoadSection(EnemySpawnerRecord record)
    {
        dimensionCreatedIn = record.dimensionCreatedIn;
        timeThatSpawnerExists = record.timeThatSpawnerExists;
        EnemiesCtrl.AddSpawnerInDimension(dimensionCreatedIn, this);
    }

    protected override void OnCreated()
    {
        if (myInfo == null)
            myInfo = RequireBehaviour<BuildigInfoCtrl>();
        if (spawnFX == null)
            spawnFX = GetBehaviourInChildren<ParticleEffect>();
        if (spawnAudSrc == null)
            spawnAudSrc = GetBehaviour<AudioSource>();
    }

    protected override void OnBeforeFirstFrame()
    {
        time = timeToSpawnEnemy;
        StartTask(WaitForChunk());
    }

    protected override void OnFrame()
    {
        GeneratorCtrl? generator = GeneratorCtrl.thisCtrl;
        if ((generator != null && generator.createWholeWorld) || !isCanProduceEnemies)
            return;
        float dt = scene.Time.deltaTime;
        if (!myInfo.isGhost)
        {
            if (!isVisibleToCamera && timeThatSpawnerExists > MaxAgeSeconds)
            {
                EndOfLife();
                return;
            }
            timeThatSpawnerExists += dt;
        }
        if (myInfo.isGhost || countSpawned >= maxCountOfEnemiesAroundSpawner)
            return;
        if (time >= timeToSpawnEnemy)
            SpawnEnemy();
        if (time < timeToSpawnEnemy)
            time += dt;
    }

    protected override void OnBecameVisible() => isVisibleToCamera = true;

    protected override void OnBecameInvisible() => isVisibleToCamera = false;

    /// <summary>Sends each of its enemies that has no target to a spot within <see cref="GatherRadius"/> of the spawner.</summary>
    public void GatherIdleEnemies()
    {
        List<EnemyCtrl>? enemies = EnemiesCtrl.GetAllEnemiesOfSpawner(dimensionCreatedIn, transform.localPosition);
        if (enemies == null)
            return;
        Vec2 at = transform.position;
        for (int i = 0; i < enemies.Count; i++)
        {
            EnemyCtrl enemy = enemies[i];
            if (enemy != null && enemy.currentTarget == null)
                enemy.chooseNewPosition(true, at + GatherRadius * enemy.random.InsideUnitCircle());
        }
    }

    /// <summary>Damage of an enemy made at this quest: the curve at the quest index over 7, truncated.</summary>
    public short DamageAt(TeleporterQuestID quest) => (short)enemyDamageCurve.Evaluate((int)quest / 7f);

    private IEnumerator<Wait> WaitForChunk()
    {
        while (ChunkCtrl.thisCtrl == null)
            yield return Wait.EndOfFrame;
        ChunkCtrl chunk = ChunkCtrl.thisCtrl;
        isCanProduceEnemies = WorldGeometry.IsInsideUsableArea(chunk.transform.position, chunk.chunkSizeInBlocks, transform.position);
    }

    // Without an enemy template the spawner stands and ages but makes nothing.
    private void SpawnEnemy()
    {
        ObjectTemplate? template = GeneralCtrl._enemyL1Template;
        if (template == null)
            return;
        Vec2 localPosition = transform.localPosition;
        SceneObject made = scene.Instantiate(template, transform.position);
        EnemyCtrl enemy = made.RequireBehaviour<EnemyCtrl>();
        enemy.dimensionICreatedIn = dimensionCreatedIn;
        enemy.mySpawnerLocalPos = localPosition;
        enemy.damage = DamageAt(TeleporterUICtrl.currentQuestID);
        EnemiesCtrl.AddEnemyInDimension(dimensionCreatedIn, enemy, localPosition);
        if (spawnFX != null)
            spawnFX.Play();
        if (spawnAudSrc != null)
            spawnAudSrc.Play();
        time = 0f;
    }

    // Enemies on screen are left alone: they stay registered under a spawner that is gone.
    private void EndOfLife()
    {
        List<EnemyCtrl>? enemies = EnemiesCtrl.GetAllEnemiesOfSpawner(dimensionCreatedIn, transform.localPosition);
        if (enemies != null)
        {
            for (int i = enemies.Count - 1; i >= 0; i--)
            {
                EnemyCtrl enemy = enemies[i];
                if (enemy == null || enemy.isVisibleToCamera)
                    continue;
                EnemiesCtrl.RemoveEnemy(dimensionCreatedIn, enemy);
                scene.Destroy(enemy.gameObject);
            }
        }
        myInfo.health = 0;
        myInfo.CheckHealth(false, false, false);
    }
}
