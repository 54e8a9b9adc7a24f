using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Combat;

/// <summary>The enemies' world with unit spawners from the game's template, whose robots draw from the world's seeded source.</summary>
internal sealed class UnitWorld : IDisposable
{
    public UnitWorld(bool withRobot = false, int seed = EnemyWorld.Seed)
    {
        enemies = new EnemyWorld(withRobot, seed);
    }

    public EnemyWorld enemies { get; }
    public Scene scene => enemies.scene;

    public void Dispose() => enemies.Dispose();

    public void Frames(int count) => enemies.Frames(count);

    public void Seconds(float seconds) => enemies.Seconds(seconds);

    /// <summary>An empty unit spawner on the block at <paramref name="at"/>, past its first frame.</summary>
    public PlayerUnitsSpawnerCtrl Spawner(Vec2 at)
    {
        PlayerUnitsSpawnerCtrl spawner = enemies.Build(ItemID.PlayersUnitsSpawner, at).RequireBehaviour<PlayerUnitsSpawnerCtrl>();
        spawner.battleUnitTemplate = UnitTemplates.BattleRobot(enemies.random);
        spawner.healerUnitTemplate = UnitTemplates.HealerRobot(enemies.random);
        spawner.random = enemies.random;
        Frames(1);
        return spawner;
    }

    public static void Give(PlayerUnitsSpawnerCtrl spawner, ItemID robot, int count = 1)
    {
        spawner.myInfo.myItemsContainer!.TryToAddItemByItemID(robot, ref count, true, FeedItemFromType.NOONE);
    }

    /// <summary>
    /// The robot a spawner at <paramref name="spawnerAt"/> makes of <paramref name="kind"/>, past its first frame and
    /// put at <paramref name="at"/>, facing down and to the left as at construction, with no wish to walk for a long while.
    /// </summary>
    public T Robot<T>(ItemID kind, Vec2 spawnerAt, Vec2 at)
        where T : PlayerUnitCtrl
    {
        PlayerUnitsSpawnerCtrl spawner = Spawner(spawnerAt);
        Give(spawner, kind);
        Frames(2);
        T robot = spawner.currentUnit!.RequireBehaviour<T>();
        robot.transform.position = at;
        Stand(robot);
        robot.dir = new Vec2(0f, -1f);
        robot.sprRend.flipX = false;
        robot.animType = robot.animType;
        return robot;
    }

    public static void Stand(PlayerUnitCtrl robot)
    {
        robot.path.Clear();
        robot.timeToChoose = 0f;
        robot.timeBetweenPos = 1e6f;
    }
}
