/*
 * Tests which items a unit spawner accepts, how it turns a stored item into its one robot, and
 * what happens to either when the other dies. Items enter through TryToAddItem, which may refuse
 * them, or through UnitWorld.Give, which fills the container directly; the frames run afterwards
 * let the spawner make the robot.
 */
using Botworks.Game.Combat;
using Botworks.Game.Foundation;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Combat;

/// <summary>The unit spawner: what it takes, the one robot it keeps, its icon and line.</summary>
public class UnitSpawnerTests
{
    private static readonly Vec2 SpawnerAt = Vec2.zero;

    [Fact]
    public void Fed_two_battle_robots_by_belt_it_takes_the_first_makes_the_robot_and_then_takes_the_second()
    {
        using var world = new UnitWorld();
        PlayerUnitsSpawnerCtrl spawner = world.Spawner(SpawnerAt);
        // With production held, the first battle robot stays stored, so a second is refused while
        // a healer still finds room: the limit of one counts per kind.
        spawner.isCanProduceUnits = false;

        Assert.False(spawner.TryToAddItem(ItemID.PlasmaCell));
        Assert.True(spawner.TryToAddItem(ItemID.BattleRobot));
        Assert.False(spawner.TryToAddItem(ItemID.BattleRobot));
        Assert.True(spawner.TryToAddItem(ItemID.HealerRobot));

        spawner.isCanProduceUnits = true;
        world.Frames(1);

        Assert.NotNull(spawner.battleUnit);
        Assert.Equal(ItemID.BattleRobot, spawner.itemID);
        Assert.Equal(0, spawner.myInfo.myItemsContainer!.GetTotalCountOfItem(ItemID.BattleRobot));
        Assert.True(spawner.TryToAddItem(ItemID.BattleRobot));
        // The living robot blocks further production, so both stored items must survive these
        // frames.
        world.Frames(3);
        Assert.Equal(1, spawner.myInfo.myItemsContainer.GetTotalCountOfItem(ItemID.BattleRobot));
        Assert.Equal(1, spawner.myInfo.myItemsContainer.GetTotalCountOfItem(ItemID.HealerRobot));
        Assert.Equal(spawner, spawner.battleUnit!.mySpawner);
    }

    /// <summary>
    /// The second value is the index into robotIcons expected for that kind.
    /// </summary>
    [Theory]
    [InlineData(ItemID.BattleRobot, 1)]
    [InlineData(ItemID.HealerRobot, 0)]
    public void Killing_its_robot_clears_the_icon_and_line_at_once_and_the_next_item_makes_a_new_robot(ItemID kind, int icon)
    {
        using var world = new UnitWorld();
        PlayerUnitsSpawnerCtrl spawner = world.Spawner(SpawnerAt);
        // One item makes the robot, the other its replacement, which leaves 0 at the end.
        UnitWorld.Give(spawner, kind, 2);
        world.Frames(2);
        PlayerUnitCtrl robot = spawner.unit!;
        // Away from the spawner, the line's end can be told from its resting place.
        robot.transform.position = new Vec2(3.6f, 0f);
        spawner.ShowLine();
        Assert.True(spawner.roboIconRend!.enabled);
        Assert.Equal(spawner.robotIcons[icon], spawner.roboIconRend.sprite);
        Assert.True(spawner.lineRend!.enabled && spawner.radiusViewer!.activeSelf);
        Assert.Equal(new Vec2(3.6f, 0f), spawner.lineRend.GetPosition(1));

        // Setting health must do the whole clean-up itself, as no frame runs before the checks
        // below.
        robot.health = 0;

        Assert.Null(spawner.currentUnit);
        Assert.Equal(ItemID.NOONE, spawner.itemID);
        Assert.False(spawner.roboIconRend.enabled);
        Assert.False(spawner.lineRend.enabled || spawner.radiusViewer.activeSelf);
        Assert.Equal(SpawnerAt, spawner.lineRend.GetPosition(1));
        world.Frames(1);
        Assert.NotNull(spawner.currentUnit);
        Assert.NotEqual(robot.gameObject, spawner.currentUnit);
        Assert.Equal(0, spawner.myInfo.myItemsContainer!.GetTotalCountOfItem(kind));
    }

    [Fact]
    public void A_spawner_destroyed_by_damage_takes_its_robot_along()
    {
        using var world = new UnitWorld();
        PlayerUnitsSpawnerCtrl spawner = world.Spawner(SpawnerAt);
        UnitWorld.Give(spawner, ItemID.BattleRobot);
        world.Frames(2);
        PlayerUnitCtrl robot = spawner.unit!;

        spawner.myInfo.health = 0;
        spawner.myInfo.CheckHealth(true, false, false);
        // The robot is looked at only after a frame, unlike the icon and line above, which must
        // change at once.
        world.Frames(1);

        Assert.True(robot == null, "the robot went with its spawner");
    }
}
