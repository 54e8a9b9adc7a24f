using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Logistics;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Buildings;

/// <summary>The desktop key that puts one item of the selected quick slot onto the belt the robot stands on.</summary>
public sealed class PutOnBeltTests
{
    [Theory]
    [InlineData(true, 1, 9)]
    [InlineData(false, 0, 10)]
    public void Its_key_puts_one_item_of_the_selected_slot_on_the_start_of_the_belt_under_the_robot(bool onTheBelt, int riding, int left)
    {
        using var world = new BuildingWorld("PlasmaCell:10 _ _");
        Vec2 beltAt = onTheBelt ? BuildingWorld.RobotAt : BuildingWorld.RobotAt + new Vec2(3.6f, 0f);
        ConveyorCtrl belt = world.Build(ItemID.ConveyorBeltTier1, beltAt).RequireBehaviour<ConveyorCtrl>();
        // The ground under the robot is looked at every 0.2 s.
        world.world.Seconds(0.3f);
        world.Select(0);

        world.Tap(KeyBindings.Of(KeyAction.PutOnBelt));

        Assert.Equal(riding, belt.itemsOnConveyor.Count);
        Assert.Equal(left, world.inventory.quickSlots[0].count);
        if (riding > 0)
            Assert.Equal(ItemID.PlasmaCell, belt.itemsOnConveyor[0].itemID);
    }
}
