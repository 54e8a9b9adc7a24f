using Botworks.Game.Foundation;
using Botworks.Game.Player;
using Botworks.Game.World;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Player;

/// <summary>Keys to velocity, sliding on water and ice, what stops the robot, and what it bumps into.</summary>
public sealed class PlayerMovementTests
{
    // 160 per fixed step of 0.02 s on ground, 180 on water and ice.
    private const float WalkSpeed = 3.2f;
    private const float SlideSpeed = 3.6f;
    private const float Diagonal = 0.70710677f;

    [Theory]
    [InlineData("W D", Diagonal, Diagonal)]
    [InlineData("S A", -Diagonal, -Diagonal)]
    [InlineData("W S", 0f, 1f)]
    [InlineData("A D", -1f, 0f)]
    [InlineData("W S A D", -Diagonal, Diagonal)]
    [InlineData("S", 0f, -1f)]
    [InlineData("", 0f, 0f)]
    public void Keys_give_a_direction_of_length_at_most_one_with_W_over_S_and_A_over_D(string keys, float x, float y)
    {
        using var world = new PlayerWorld();
        PlayerCtrl player = world.Spawn(Vec2.zero);

        world.Hold(keys.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<Key>).ToArray());
        world.Frames(3);

        AssertNear(new Vec2(x, y) * WalkSpeed, player.thisBody.velocity);
    }

    [Fact]
    public void On_ice_the_robot_keeps_sliding_after_the_keys_are_let_go_and_slows_by_1_04_each_step()
    {
        using var world = new PlayerWorld(BiomID.waterColdedBlock);
        world.Spawn(Vec2.zero);
        world.Hold(Key.D);
        world.Frames(20);

        world.Release();
        var steps = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            float before = world.playerPosition.x;
            world.Frames(1);
            steps.Add(world.playerPosition.x - before);
        }

        // The last held frame left the slide at full strength for the first step after it.
        Assert.Equal(SlideSpeed * PlayerWorld.FrameTime, steps[0], 4);
        for (int i = 1; i < steps.Count; i++)
            Assert.Equal(steps[i - 1] / 1.04f, steps[i], 4);
    }

    [Theory]
    [InlineData(BiomID.Grassland, 0f)]
    [InlineData(BiomID.waterBlock, SlideSpeed)]
    public void Letting_go_stops_the_robot_at_once_on_ground_but_not_on_water(BiomID ground, float speedAfter)
    {
        using var world = new PlayerWorld(ground);
        world.Spawn(Vec2.zero);
        world.Hold(Key.W);
        world.Frames(10);

        // The step right after letting go still runs on the last input; the one after shows the difference.
        world.Release();
        world.Frames(1);
        float before = world.playerPosition.y;
        world.Frames(1);

        Assert.Equal(speedAfter / 1.04f * PlayerWorld.FrameTime, world.playerPosition.y - before, 4);
    }

    [Theory]
    [InlineData(0.99f, false)]
    [InlineData(1f, true)]
    public void The_robot_waits_for_the_loading_fade(float fade, bool moves)
    {
        using var world = new PlayerWorld();
        world.Spawn(Vec2.zero);
        GeneralCtrl.blackImgDisappearTime = fade;

        world.Hold(Key.D);
        world.Frames(10);

        Assert.Equal(moves, world.playerPosition.x > 0.1f);
    }

    [Fact]
    public void The_open_inventory_screen_holds_the_robot()
    {
        using var world = new PlayerWorld();
        world.Spawn(Vec2.zero);
        world.inventory.isShown = true;

        world.Hold(Key.D);
        world.Frames(10);

        Assert.Equal(0f, world.playerPosition.x, 3);
    }

    [Theory]
    [InlineData(ObjectID.GrasslandTree, true)]
    [InlineData(ObjectID.TundraStone, true)]
    [InlineData(ObjectID.DesertCactus, true)]
    [InlineData(ObjectID.OreIron, false)]
    [InlineData(ObjectID.Crops_Carrot, false)]
    [InlineData(ObjectID.GrasslandGrass, false)]
    public void The_robot_bumps_into_trees_stones_and_cacti_and_walks_over_ores_crops_and_grass(ObjectID id, bool blocks)
    {
        using var world = new PlayerWorld();
        world.PlaceObject(id, new Vec2(0f, 2.56f));
        world.Spawn(Vec2.zero);

        world.Hold(Key.W);
        world.Seconds(2f);

        Assert.Equal(blocks, world.playerPosition.y < 2.56f);
    }

    // A row of stones or mounds one lattice row up; the robot pushes diagonally into the lower face of one of
    // them, nearly head-on. Sliding along a convex shape keeps the part of the push that runs along its face.
    [Theory]
    [InlineData(ObjectID.GrasslandStone, "W D", -0.75f)]
    [InlineData(ObjectID.GroundBlockGrassland, "W D", -0.9f)]
    [InlineData(ObjectID.GrasslandStone, "W A", 0.75f)]
    public void Pushing_into_a_row_of_obstacles_slides_along_it_instead_of_stopping(ObjectID id, string keys, float startX)
    {
        using var world = new PlayerWorld();
        for (int k = -3; k <= 3; k++)
            world.PlaceObject(id, new Vec2(k * WorldGeometry.ColumnStep, 2f * WorldGeometry.RowStep));
        world.Spawn(new Vec2(startX, 0.4f));
        world.Hold(keys.Split(' ').Select(Enum.Parse<Key>).ToArray());

        world.Seconds(0.8f);

        // Free, the robot would cover 1.8 each way in that time; sliding round the first obstacle it still gets past
        // its centre sideways, where a robot that catches on it stays on the near side.
        float sideways = keys.Contains('D') ? world.playerPosition.x - startX : startX - world.playerPosition.x;
        Assert.True(sideways > 1.2f, $"stuck at {world.playerPosition}");
    }

    private static void AssertNear(Vec2 expected, Vec2 actual)
    {
        Assert.Equal(expected.x, actual.x, 3);
        Assert.Equal(expected.y, actual.y, 3);
    }
}
