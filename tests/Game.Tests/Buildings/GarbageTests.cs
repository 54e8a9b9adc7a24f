/*
 * Puts garbage containers on a block in different ways (by the helper, from a quick slot, by the
 * robot's death, by PlayerGarbageBag.Drop) and checks when they leave it. Two things remove a
 * container here without the player taking it apart: its age, which depends on the two flags the
 * helper sets, and being empty. Tests about age therefore keep something inside, and the test
 * about emptiness uses garbage that does not age. Destroyed objects compare equal to null, which
 * is why the checks use == on references taken earlier.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Player;
using Botworks.Game.Tests.Player;
using Botworks.Game.World;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Timing;

namespace Botworks.Game.Tests.Buildings;

/// <summary>Garbage containers: enemy garbage goes by itself after 180 s of game time, the player's stays until emptied.</summary>
public sealed class GarbageTests
{
    private static readonly Vec2 Spot = new(1.8f, 0f);

    /// <summary>
    /// Creates the container directly instead of through world.Build, which would run a frame while
    /// it is still empty; an empty container is gone after that. The apples go in before the first
    /// frame.
    /// </summary>
    private static GarbageCtrl Garbage(BuildingWorld world, bool fromEnemy, bool isPlayerGarbage)
    {
        BuildigInfoCtrl garbage = GeneratorCtrl.CreateBuildingAtHitByItemID(world.BlockAt(Spot), ItemID.ContainerGarbage, 0);
        int count = 4;
        garbage.myItemsContainer!.TryToAddItemByItemID(ItemID.Apple, ref count, true, FeedItemFromType.NOONE);
        GarbageCtrl ctrl = garbage.GetBehaviour<GarbageCtrl>()!;
        ctrl.isAutodestroyable = fromEnemy;
        ctrl.isPlayerGarbage = isPlayerGarbage;
        // BuildingWorld makes the blocks walkable, so this one is blocked by hand; only then can a
        // test see that the removal frees it.
        world.BlockAt(Spot).isWalkable = false;
        return ctrl;
    }

    /// <summary>
    /// The third row carries both flags: being the player's garbage wins over being the enemy's,
    /// and the container stays.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    public void Only_garbage_of_an_enemy_building_goes_by_itself_after_180_seconds(bool fromEnemy, bool isPlayerGarbage, bool stays)
    {
        using var world = new BuildingWorld();
        GarbageCtrl garbage = Garbage(world, fromEnemy, isPlayerGarbage);

        // Just short of the limit, in long frames; the 0.3 s below carry the age past it to about
        // 180.1 s.
        world.LongWait(179.8f);
        Assert.True(garbage != null);

        world.world.Seconds(0.3f);
        Assert.Equal(stays, garbage != null);
        Assert.Equal(!stays, world.BlockAt(Spot).isWalkable);
    }

    [Fact]
    public void The_time_of_enemy_garbage_stops_while_the_game_is_paused()
    {
        using var world = new BuildingWorld();
        GarbageCtrl garbage = Garbage(world, true, false);

        GameTime.timeScale = 0f;
        // 200 s would be more than enough to remove the garbage if paused time counted.
        world.LongWait(200f);
        // The time scale is static and outlives this world, so it has to return to 1, also for the
        // one second that is measured next.
        GameTime.timeScale = 1f;
        world.world.Seconds(1f);

        Assert.True(garbage != null);
        Assert.InRange(garbage.time, 0.9f, 1.1f);
    }

    [Fact]
    public void Emptied_garbage_goes_in_the_next_frame()
    {
        using var world = new BuildingWorld();
        // Player garbage that is not marked as the enemy's, so only the missing apples can be the
        // reason it goes.
        GarbageCtrl garbage = Garbage(world, false, true);
        world.world.Frames(2);

        garbage.myInfo!.myItemsContainer!.RemoveItemByItemID(ItemID.Apple);
        world.world.Frames(2);

        Assert.True(garbage == null);
        Assert.True(world.BuildingOn(Spot) == null);
    }

    [Fact]
    public void The_ghost_of_an_empty_garbage_container_stays_until_it_is_placed()
    {
        using var world = new BuildingWorld("ContainerGarbage:1 _ _");
        world.Select(0);
        world.world.Frames(3);
        Assert.True(world.ghostInfo!.isGhost);

        // Once placed it is no longer a ghost, and being empty it vanishes. The spent quick slot
        // below shows that it was really placed and not refused.
        world.PlaceAt(Spot);
        world.world.Frames(1);

        Assert.True(world.BuildingOn(Spot) == null);
        Assert.Equal("_ _ _", world.Slots);
    }

    [Fact]
    public void The_robot_s_garbage_looks_like_its_bag_and_never_goes_by_itself()
    {
        using var world = new BuildingWorld("StoneRes:9 _ _");
        // The robot's death drops the bag on the block it stands on, and that block is no longer
        // walkable.
        world.world.player.health = 0;
        world.world.Frames(1);

        BuildigInfoCtrl bag = world.BuildingOn(BuildingWorld.RobotAt)!;
        GarbageCtrl garbage = bag.GetBehaviour<GarbageCtrl>()!;
        Assert.True(garbage.isPlayerGarbage);
        Assert.Equal(garbage.playerBagSprite, bag.sprite!.sprite);
        Assert.False(world.BlockAt(BuildingWorld.RobotAt).isWalkable);
        // Longer than the 180 s after which enemy garbage goes.
        world.LongWait(200f);
        Assert.True(garbage != null);
    }

    [Fact]
    public void The_robot_s_garbage_is_selected_offered_to_the_inventory_screen_and_taken_apart_like_a_building()
    {
        using var world = new SelectionWorld("StoneRes:7 _ _");
        world.Spawn(Vec2.zero);
        ContainerItemCtrl bag = PlayerGarbageBag.Drop(world.world.BlockAt(Spot), world.inventory.quickSlots);
        // The drop moves the seven stones out of the quick slots, so the seven counted at the end
        // must have come back from the bag.
        Assert.Equal(0, world.Count(ItemID.StoneRes));
        world.world.Frames(1);

        world.Select(Spot);
        Assert.Same(bag, InventoryCtrl.containerCtrl);
        // Holding G takes the selected bag apart: its contents are handed over together with one
        // container item.
        world.world.Hold(Key.G);
        world.world.Seconds(1.5f);

        Assert.True(bag == null);
        Assert.Equal(7, world.Count(ItemID.StoneRes));
        Assert.Equal(1, world.Count(ItemID.ContainerGarbage));
    }
}
