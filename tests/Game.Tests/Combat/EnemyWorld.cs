using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.Persistence;
using Botworks.Game.Player;
using Botworks.Game.Tests.Buildings;
using Botworks.Game.Tests.Player;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Combat;

/// <summary>
/// The building world (hand-laid walkable ground around the origin in a chunk of the game's size, every building
/// template, the explosions) with the path grid laid over the chunk and filled, and enemies made from the game's
/// template with a seeded source of random choices. Without the robot unless asked. Frames last one fixed step.
/// </summary>
internal sealed class EnemyWorld : IDisposable
{
    public const int Seed = 2024;

    public EnemyWorld(bool withRobot = false, int seed = Seed, string quickSlots = "_ _ _")
    {
        buildings = new BuildingWorld(quickSlots, withRobot: withRobot);
        random = new RandomSource(seed);
        template = EnemyTemplates.Enemy(random);
        GeneralCtrl._enemyL1Template = template;
        Vec2i size = chunk.chunkSizeInBlocks;
        GeneratorCtrl.worldGridWalkOrNot = new bool[3 * size.x - 29, size.y - 12];
        GeneratorCtrl.worldGrid = new Grid(3 * size.x - 29, size.y - 12, GeneratorCtrl.worldGridWalkOrNot);
        RefreshPathGrid();
    }

    public BuildingWorld buildings { get; }
    public PlayerWorld world => buildings.world;
    public Scene scene => buildings.scene;
    public ChunkCtrl chunk => buildings.chunk;
    public RandomSource random { get; }
    public ObjectTemplate template { get; }
    public PlayerCtrl player => world.player;

    public void Dispose() => buildings.Dispose();

    public void Frames(int count) => world.Frames(count);

    public void Seconds(float seconds) => world.Seconds(seconds);

    /// <summary>One frame of <paramref name="dt"/> seconds, for counts that add up exactly.</summary>
    public void Step(float dt)
    {
        world.input.BeginFrame();
        scene.Step(dt);
    }

    public BlockCtrl BlockAt(Vec2 at) => world.BlockAt(at);

    public PlayerCtrl SpawnRobot(Vec2 at) => world.Spawn(at);

    /// <summary>A new enemy, registered under a spawner at <paramref name="spawnerLocalPos"/> of the home dimension.</summary>
    public EnemyCtrl Enemy(Vec2 at, Vec2 spawnerLocalPos = default)
    {
        EnemyCtrl enemy = scene.Instantiate(template, at).RequireBehaviour<EnemyCtrl>();
        enemy.mySpawnerLocalPos = spawnerLocalPos;
        EnemiesCtrl.AddEnemyInDimension(Vec2.zero, enemy, spawnerLocalPos);
        return enemy;
    }

    /// <summary>
    /// An enemy past its first frame, back where it was put and facing down and to the left as at construction,
    /// with no wish to walk for a long while.
    /// </summary>
    public EnemyCtrl StandingEnemy(Vec2 at, Vec2 spawnerLocalPos = default)
    {
        EnemyCtrl enemy = Enemy(at, spawnerLocalPos);
        Frames(1);
        enemy.transform.position = at;
        Face(enemy, new Vec2(0f, -1f));
        Stand(enemy);
        return enemy;
    }

    public static void Stand(EnemyCtrl enemy)
    {
        enemy.path.Clear();
        enemy.timeToChoose = 0f;
        enemy.timeBetweenPos = 1e6f;
    }

    /// <summary>Turns the enemy as walking that way would: its look, its animation and its ray's holder.</summary>
    public static void Face(EnemyCtrl enemy, Vec2 direction)
    {
        enemy.dir = direction;
        enemy.sprRend.flipX = direction.x > 0f;
        enemy.animType = enemy.animType;
    }

    /// <summary>
    /// A building the game put on the block at <paramref name="at"/>, which stands in the way as a placed one does.
    /// An enemy spawner built so makes no enemies of its own.
    /// </summary>
    public BuildigInfoCtrl Build(ItemID kind, Vec2 at)
    {
        BlockCtrl block = BlockAt(at);
        BuildigInfoCtrl made = GeneratorCtrl.CreateBuildingAtHitByItemID(block, kind, 0);
        EnemySpawnerCtrl? spawner = made.GetBehaviour<EnemySpawnerCtrl>();
        if (spawner != null)
            spawner.maxCountOfEnemiesAroundSpawner = 0;
        block.isWalkable = PlacementRules.LeavesBlockWalkable(kind);
        chunk.RecalculatePathfindingGridInArea(block.transform.position);
        return made;
    }

    /// <summary>An upper object of the kind on the block, standing in the way as generation leaves it.</summary>
    public UpperObjectCtrl PlaceObject(ObjectID id, Vec2 at, bool walkable = false)
    {
        UpperObjectCtrl upper = buildings.PlaceObject(id, at);
        BlockAt(at).isWalkable = walkable;
        chunk.RecalculatePathfindingGridInArea(at);
        return upper;
    }

    public void RefreshPathGrid() => chunk.RecalculatePathfindingGrid();

    /// <summary>Every block whose centre lies within <paramref name="radius"/> of <paramref name="centre"/>.</summary>
    public List<BlockCtrl> BlocksAround(Vec2 centre, float radius)
    {
        var found = new List<BlockCtrl>();
        foreach (WorldSaveItem item in chunk.chunkDataDict.Values)
        {
            if (Vec2.Distance(item.blockGO.transform.position, centre) <= radius)
                found.Add(item.blockGO.GetBehaviour<BlockCtrl>()!);
        }
        return found;
    }

    public List<EnemyBlasterCtrl> Shots()
    {
        var shots = new List<EnemyBlasterCtrl>();
        scene.FindAll(shots);
        return shots;
    }

    /// <summary>One shot of <paramref name="enemy"/> on its way from <paramref name="from"/> along <paramref name="direction"/>, as a volley makes each.</summary>
    public EnemyBlasterCtrl Shoot(EnemyCtrl enemy, Vec2 from, Vec2 direction)
    {
        SceneObject seen = scene.Instantiate(enemy.shotTemplate!, from);
        SceneObject checker = scene.Instantiate(enemy.shotCheckerTemplate!, from);
        seen.RequireBehaviour<Rigidbody>().AddForce(direction * EnemyVolley.ShotForce);
        checker.RequireBehaviour<Rigidbody>().AddForce(direction * EnemyVolley.ShotForce);
        EnemyBlasterCtrl blaster = checker.RequireBehaviour<EnemyBlasterCtrl>();
        blaster.myEnemy = enemy;
        blaster.damage = enemy.damage;
        blaster.myFakeObject = seen;
        return blaster;
    }
}
