/*
 * Tests the blaster in an EnemyWorld with a robot, using enemies that have too much health to die.
 * Standing places such an enemy, Hold starts the fire in one of three ways, and Blaster finds the
 * component whose target is read. Shots are counted by the plasma cells that leave the inventory,
 * and hits by the loss of enemy health. Most waits are counted in frames, because the target, its
 * list and the button are brought up to date as frames pass.
 */
using Botworks.Game.Combat;
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Player;
using Botworks.Game.Tests.Buildings;
using Botworks.Game.Tests.Player;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Combat;

/// <summary>The blaster on the fire button: its target, its series, its ray and its note when the ammunition is out.</summary>
public sealed class BlasterTests
{
    private static readonly Vec2 Robot = BuildingWorld.RobotAt;

    // The robot appears on its spawner's pad, which it stands inside; that must not hide the target either.
    [Theory]
    [InlineData("F", "", true)]
    [InlineData("button4", "", true)]
    [InlineData("fire button", "", true)]
    [InlineData("F", "tree", false)]
    [InlineData("F", "own pad", true)]
    public void Holding_fire_shoots_from_the_drone_at_the_target_unless_a_tree_stands_between(string how, string between, bool shot)
    {
        using var world = new EnemyWorld(withRobot: true, quickSlots: "PlasmaCell:10");
        EnemyCtrl enemy = Standing(world, Robot + new Vec2(0f, -3.84f));
        // The tree stands a third of the way to the enemy, at 1.28 of 3.84.
        if (between == "tree")
            world.PlaceObject(ObjectID.GrasslandTree, Robot + new Vec2(0f, -1.28f));
        else if (between == "own pad")
            world.Build(ItemID.PlayerSpawner, Robot);
        // A slot is selected on purpose: firing has to drop the selection, which the assert on
        // currentSelectedQSlot checks.
        world.buildings.Select(0);
        // The drone catches up with the robot, which has just appeared.
        world.Seconds(1f);
        Hold(world, how);

        world.Frames(2);

        Assert.Same(enemy.gameObject, Blaster(world).target);
        Assert.Null(InventoryCtrl.currentSelectedQSlot);
        Assert.Equal(shot ? 9 : 10, world.world.inventory.GetTotalCountOfItem(ItemID.PlasmaCell));
        // A cell is used when the shot leaves, but health falls only when it arrives, so the hit
        // needs this extra time. More shots may follow in it, so health is only compared with its
        // full value.
        world.Seconds(0.5f);
        Assert.Equal(shot, enemy.health < 30000);
        // The enemy turns on the robot; its own sight of a robot standing on a pad is blocked, and it lets go again.
        if (between != "own pad")
            Assert.Equal(shot, enemy.currentTarget == world.player.gameObject);
    }

    [Fact]
    public void A_series_is_four_shots_three_tenths_of_a_second_apart_then_a_pause_of_one_and_a_fifth()
    {
        // 100 cells can't run out during the test, so each gap comes from the clock and not from
        // missing ammunition.
        using var world = new EnemyWorld(withRobot: true, quickSlots: "PlasmaCell:100");
        Standing(world, Robot + new Vec2(0f, -3.84f));
        world.Seconds(1f);
        world.world.Hold(Key.F);

        var shotFrames = new List<int>();
        int left = 100;
        for (int frame = 0; frame < 150; frame++)
        {
            world.Frames(1);
            int now = world.world.inventory.GetTotalCountOfItem(ItemID.PlasmaCell);
            // A fall in the total marks the frame of a shot, so no access to the blaster's own
            // timers is needed.
            if (now != left)
                shotFrames.Add(frame);
            left = now;
        }

        // The clock is checked before it grows, so each wait is a frame or two longer than its share of the second.
        float[] gaps = shotFrames.Zip(shotFrames.Skip(1), (a, b) => (b - a) * PlayerWorld.FrameTime).Take(5).ToArray();
        Assert.Equal(5, gaps.Length);
        float[] expected = { 0.3f, 0.3f, 0.3f, 1.2f, 0.3f };
        for (int i = 0; i < gaps.Length; i++)
            Assert.InRange(gaps[i], expected[i], expected[i] + 0.05f);
    }

    [Fact]
    public void The_nearest_listed_enemy_is_the_target_and_one_that_left_the_area_is_kept_until_ten_away()
    {
        using var world = new EnemyWorld(withRobot: true);
        // The enemies stand 3.6 and 5.4 away on opposite sides, so the choice depends on distance
        // alone.
        EnemyCtrl near = Standing(world, Robot + new Vec2(3.6f, 0f));
        EnemyCtrl far = Standing(world, Robot + new Vec2(-5.4f, 0f));
        UiButton button = PlayerFireCtrl.fireBtn!;
        world.Frames(2);
        Assert.Same(near.gameObject, Blaster(world).target);
        Assert.True(button.interactable);

        // Gone at the end of the frame, dropped from the list in the next; the entry that moved up waits a frame.
        world.scene.Destroy(near.gameObject);
        world.Frames(2);
        // Comparing with == also accepts a destroyed object that is still referenced, whereas the
        // Assert.Null at the end wants the field itself emptied.
        Assert.True(Blaster(world).target == null);
        world.Frames(1);
        Assert.Same(far.gameObject, Blaster(world).target);

        // At 9.9 the enemy is off the list but still the target; at exactly 10 it is let go.
        // Leaving the list alone therefore doesn't end a target, only the distance does.
        far.transform.position = Robot + new Vec2(-9.9f, 0f);
        world.Frames(2);
        Assert.Empty(ProsvetlitelCtrl.currentPlayerTargetsList);
        Assert.Same(far.gameObject, Blaster(world).target);

        far.transform.position = Robot + new Vec2(-10f, 0f);
        world.Frames(1);
        Assert.Null(Blaster(world).target);
        Assert.False(button.interactable);
    }

    [Fact]
    public void The_open_inventory_hides_the_button_under_its_bin_and_the_blaster_holds_fire_until_it_closes()
    {
        using var world = new EnemyWorld(withRobot: true, quickSlots: "PlasmaCell:10");
        Standing(world, Robot + new Vec2(0f, -3.84f));
        UiButton button = PlayerFireCtrl.fireBtn!;
        world.Seconds(1f);
        InventoryCtrl inventory = world.world.inventory;

        inventory.isShown = true;
        // The key stays held from here to the end, so closing the inventory is enough for the
        // first shot to fall, with no new press.
        world.world.Hold(Key.F);
        world.Seconds(0.5f);
        Assert.Equal(10, inventory.GetTotalCountOfItem(ItemID.PlasmaCell));
        // Both flags have to be off: the graphic so that the bin can be seen, and interactable so
        // that the button takes no press.
        Assert.False(button.targetGraphic!.enabled || button.interactable);
        Assert.All(Children(button), child => Assert.False(child.activeSelf));

        inventory.isShown = false;
        world.Frames(2);
        Assert.True(button.targetGraphic.enabled && button.interactable);
        Assert.All(Children(button), child => Assert.True(child.activeSelf));
        Assert.Equal(9, inventory.GetTotalCountOfItem(ItemID.PlasmaCell));
    }

    /// <summary>
    /// Direct children only; each is checked by its own active flag.
    /// </summary>
    private static List<SceneObject> Children(UiButton button) =>
        Enumerable.Range(0, button.transform.childCount).Select(i => button.transform.GetChild(i).gameObject).ToList();

    [Fact]
    public void Holding_fire_without_ammunition_shows_the_note_once_while_it_is_shown()
    {
        // No quick slots are given, so the robot has a target but nothing to fire.
        using var world = new EnemyWorld(withRobot: true);
        SelectionAssembly.Build(world.scene, world.scene.Find("InterfaceCanvas")!.GetBehaviour<Canvas>()!);
        Standing(world, Robot + new Vec2(0f, -3.84f));
        world.Frames(1);
        world.world.Hold(Key.F);

        // Holding for a whole second asks for a shot again and again, and still a single note may
        // exist. The button stays usable, since missing ammunition does not disable it.
        world.Seconds(1f);

        var notes = new List<textNoteDestroyByTime>();
        world.scene.FindAll(notes);
        Assert.Single(notes);
        Assert.True(PlayerFireCtrl.fireBtn!.interactable);
    }

    private static EnemyCtrl Standing(EnemyWorld world, Vec2 at)
    {
        EnemyCtrl enemy = world.StandingEnemy(at);
        // 30000 outlasts the shots of these tests, and is the value the hit check compares with.
        enemy.enemyMaxHealth = 30000;
        enemy.health = 30000;
        return enemy;
    }

    private static PlayerFireCtrl Blaster(EnemyWorld world) => world.scene.FindFirst<PlayerFireCtrl>()!;

    /// <summary>
    /// Nothing here lets go again, so the fire stays held for the rest of the test. Names other
    /// than the first two press the button on the screen.
    /// </summary>
    private static void Hold(EnemyWorld world, string how)
    {
        switch (how)
        {
            case "F":
                world.world.Hold(Key.F);
                break;
            case "button4":
                world.world.input.SetButton(PlayerFireCtrl.FireMouseButton, true);
                break;
            default:
                Blaster(world).OnPointerDown();
                break;
        }
    }
}
