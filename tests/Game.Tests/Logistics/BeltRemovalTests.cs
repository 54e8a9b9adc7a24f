/*
 * Checks what dismantling one belt leaves behind. The tests lay belts through the Belt helper,
 * which builds on a block and runs a frame so that the belt can connect, then pass one of them to
 * BuildingDismantler.Dismantle with the world's inventory and finder. One test reads the finder's
 * selection and the feeder's connector straight afterwards. The other lets a long stretch of game
 * time pass first, then looks for the riding items in the inventory or in a garbage container on
 * the freed block.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Logistics;
using Botworks.Game.Player;
using Botworks.Game.Tests.Player;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Logistics;

/// <summary>The player taking a belt apart: where its items go, its connections, and what is selected after.</summary>
public sealed class BeltRemovalTests
{
    /// <summary>
    /// Three blocks in a row along direction 0, so belts of variant 0 on them run Start to Removed
    /// to Next.
    /// </summary>
    private static readonly Vec2 Start = new(-3.6f, 1.28f);
    private static readonly Vec2 Removed = Start + BeltWorld.Step(0);
    private static readonly Vec2 Next = Removed + BeltWorld.Step(0);

    public enum Selected { Feeder, Next, Nothing }

    [Theory]
    [InlineData(true, true, Selected.Feeder)]
    [InlineData(false, true, Selected.Next)]
    [InlineData(false, false, Selected.Nothing)]
    public void Taking_a_belt_apart_selects_the_building_that_fed_it_else_the_one_it_fed(bool fed, bool feeds, Selected expected)
    {
        using var world = new SelectionWorld();
        world.Spawn(Vec2.zero);
        BuildigInfoCtrl? feeder = fed ? Belt(world, Start) : null;
        BuildigInfoCtrl removed = Belt(world, Removed);
        BuildigInfoCtrl? next = feeds ? Belt(world, Next) : null;

        // Only the middle belt goes. With both neighbours standing, the first row shows that the
        // feeder wins over the belt that was fed.
        BuildingDismantler.Dismantle(removed, world.inventory, world.finder);

        // The null-forgiving marks hold because the rows expect Feeder only where fed is true and
        // Next only where feeds is true. A new row has to keep to that.
        SceneObject? selected = expected switch
        {
            Selected.Feeder => feeder!.gameObject,
            Selected.Next => next!.gameObject,
            _ => null,
        };
        Assert.True(world.finder.closestGO == selected);
        // One belt item in all three cases: the dismantled belt comes back, and neighbours left
        // standing add nothing to the count.
        Assert.Equal(1, world.Count(ItemID.ConveyorBeltTier1));
        if (feeder != null)
            Assert.False(feeder.GetBehaviourInChildren<ConnectorCtrl>(true)!.isConnected);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_belt_s_items_go_back_to_the_inventory_or_wait_in_garbage_that_never_times_out(bool inventoryFull)
    {
        using var world = new SelectionWorld(inventoryFull ? "Apple:1000 Apple:1000 Apple:1000" : "_ _ _");
        // The quick slots already hold apples; a size of 0 takes away the rest of the room, so the
        // iron has to go elsewhere.
        if (inventoryFull)
            world.inventory.currentInventorySizeInItems = 0;
        world.Spawn(Vec2.zero);
        BuildigInfoCtrl belt = Belt(world, Removed);
        // Set by hand after the belt is built, so the check at the end can tell the outcomes
        // apart: it stays true on a block left empty and turns false under garbage.
        world.world.BlockAt(Removed).isWalkable = true;
        ConveyorCtrl conveyor = belt.RequireBehaviour<ConveyorCtrl>();
        conveyor.AddItemWithoutChecking(ItemID.OreIron, 0.7f);
        conveyor.AddItemWithoutChecking(ItemID.OreIron, 0.2f);
        // A copy of the list, because the items must still be reachable after they have left the
        // belt.
        var riding = conveyor.itemsOnConveyor.ToArray();

        BuildingDismantler.Dismantle(belt, world.inventory, world.finder);
        // Steps of Scene.MaxFrameTime cover far more game time than as many 0.02 s frames would.
        // Garbage that expired within it would fail the check below.
        for (int frame = 0; frame < 2100; frame++)
            world.scene.Step(Scene.MaxFrameTime);

        // Their objects wait, hidden, for the next items.
        Assert.All(riding, item => Assert.True(item.isIdle && !item.itemGO!.activeSelf));
        BlockCtrl block = world.world.BlockAt(Removed);
        BuildigInfoCtrl? garbage = block.buildingOnMe == null ? null : block.buildingOnMe.GetBehaviour<BuildigInfoCtrl>();
        Assert.Equal(inventoryFull, garbage != null);
        Assert.Equal(!inventoryFull, block.isWalkable);
        // Both ores must turn up in exactly one place: two in the inventory and no garbage, or
        // none in the inventory and two in the garbage.
        Assert.Equal(inventoryFull ? 0 : 2, world.Count(ItemID.OreIron));
        if (garbage != null)
        {
            Assert.Equal(ItemID.ContainerGarbage, garbage.createdFromItemID);
            Assert.Equal(2, garbage.myItemsContainer!.GetTotalCountOfItem(ItemID.OreIron));
        }
    }

    private static BuildigInfoCtrl Belt(SelectionWorld world, Vec2 at)
    {
        BuildigInfoCtrl belt = GeneratorCtrl.CreateBuildingAtHitByItemID(world.world.BlockAt(at), ItemID.ConveyorBeltTier1, 0);
        // A belt connects at the end of the frame it was built in, so without this frame the
        // dismantling would meet unconnected belts.
        world.world.Frames(1);
        return belt;
    }
}
