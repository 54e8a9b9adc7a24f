using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Combat;

/// <summary>The enemies' world with a turret from the game's template on the block at <see cref="TurretAt"/>.</summary>
internal sealed class TurretWorld : IDisposable
{
    public static readonly Vec2 TurretAt = Vec2.zero;

    public TurretWorld(int plasmaCells = 300)
    {
        enemies = new EnemyWorld();
        building = enemies.Build(ItemID.Turel_T1, TurretAt);
        turret = building.RequireBehaviour<TurelCtrl>();
        if (plasmaCells > 0)
        {
            int count = plasmaCells;
            container.TryToAddItemByItemID(ItemID.PlasmaCell, ref count, true, FeedItemFromType.NOONE);
        }
        enemies.Frames(1);
    }

    public EnemyWorld enemies { get; }
    public BuildigInfoCtrl building { get; }
    public TurelCtrl turret { get; }
    public ContainerItemCtrl container => building.myItemsContainer!;
    public Scene scene => enemies.scene;

    /// <summary>Ammunition items the turret still holds: one fewer for every shot.</summary>
    public int ammo => container.GetTotalCountOfItem(ItemID.PlasmaCell);

    public void Dispose() => enemies.Dispose();

    /// <summary>A standing enemy with health to spare, <paramref name="distance"/> from the turret at <paramref name="degrees"/>.</summary>
    public EnemyCtrl EnemyAt(float distance, float degrees = 0f, short health = 30000)
    {
        float radians = degrees * (MathF.PI / 180f);
        EnemyCtrl enemy = enemies.StandingEnemy(TurretAt + distance * new Vec2(MathF.Cos(radians), MathF.Sin(radians)));
        enemy.enemyMaxHealth = health;
        enemy.health = health;
        return enemy;
    }

    /// <summary>The hitting parts of the shots on their way.</summary>
    public List<TurelBlasterCtrl> Shots()
    {
        var shots = new List<TurelBlasterCtrl>();
        scene.FindAll(shots);
        return shots;
    }

    /// <summary>One turret shot sent off 3.5 to the left of <paramref name="enemy"/>, straight at it.</summary>
    public TurelBlasterCtrl ShotAt(EnemyCtrl enemy)
    {
        Vec2 to = enemy.transform.position;
        Vec2 from = to + new Vec2(-3.5f, 0f);
        TurelBlasterCtrl shot = PlayerShots.Fire(scene, turret.shotTemplate!, turret.shotCheckerTemplate!, from, from, new Vec2(1f, 0f));
        shot.myTurel = turret;
        return shot;
    }
}
