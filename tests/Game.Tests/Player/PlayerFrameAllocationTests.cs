using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Player;
using Botworks.Game.Tests.Foundation;
using Botworks.Game.World;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Player;

/// <summary>Walking, sliding and dashing frames, with the drone, camera and dash button, and scanning and filling balloons, allocate nothing.</summary>
public sealed class PlayerFrameAllocationTests
{
    [Fact]
    public void A_frame_of_the_robot_walking_onto_water_with_a_dash_allocates_nothing()
    {
        using var world = new PlayerWorld();
        world.Paint(BiomID.waterBlock, 3f);
        world.Spawn(Vec2.zero);
        world.Hold(Key.D, Key.W);
        // A first dash and the first jets over water fill the effects' particle pools.
        world.Frames(20);
        world.dashButton.OnPlayerWjoohBtn();
        world.Seconds(2.5f);

        long before = ThreadAllocations.Start();
        world.dashButton.OnPlayerWjoohBtn();
        world.Frames(60);

        Assert.Equal(0, ThreadAllocations.Since(before));
    }

    [Fact]
    public void The_frames_of_a_scan_with_the_pickup_held_at_water_allocate_nothing_its_first_one_included()
    {
        using var world = new PlayerWorld(BiomID.waterBlock, "BalloonEmpty:1000 _ _");
        Canvas canvas = UiFactory.NewCanvas(world.scene, "Controls", 0);
        ScanerCtrl scanner = ScannerAssembly.BuildButton(canvas.gameObject);
        PickupItemsConveyorCtrl pickup = PickupAssembly.Build(canvas.gameObject);
        world.PlaceObject(ObjectID.OreIron, new Vec2(9f, 3.84f));
        world.Spawn(Vec2.zero);
        world.Hold(Key.Q);
        // A first scan and the first fillings fill the scanner's lists and the inventory's stacks.
        scanner.OnScan();
        world.Seconds(13f);
        Assert.False(ScanerCtrl.isScanerWorking);

        long before = ThreadAllocations.Start();
        scanner.OnScan();
        world.Seconds(3f);

        Assert.Equal(0, ThreadAllocations.Since(before));
        Assert.True(pickup.pickupBtnGO!.activeSelf);
        Assert.Equal(BiomID.waterBlock, world.player.currentBiom);
    }
}
