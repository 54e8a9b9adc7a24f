using Botworks.Game.Foundation;
using Botworks.Game.Player;
using Botworks.Game.Tests.Player;
using Botworks.Game.World;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Combat;

/// <summary>Trees, palms and mounds the robot stands behind turn see-through, and come back when it leaves.</summary>
public sealed class PlayerTargetAreaTests
{
    private static readonly Vec2 ObjectAt = Vec2.zero;

    // Two rows up the robot is behind the object, one row down in front of it; 3.2 up is still behind a palm;
    // a column aside it stands clear of a tree's canopy.
    [Theory]
    [InlineData(ObjectID.GrasslandTree, 0f, 1.28f, 0.5f)]
    [InlineData(ObjectID.JunglePalm, 0f, 3.2f, 0.5f)]
    [InlineData(ObjectID.AppleTree, 0.9f, 1.28f, 0.5f)]
    [InlineData(ObjectID.GroundBlockGrassland, 0f, 1.28f, 0.5f)]
    [InlineData(ObjectID.GrasslandTree, 0f, -0.64f, 1f)]
    [InlineData(ObjectID.GrasslandTree, 1.8f, 1.28f, 1f)]
    [InlineData(ObjectID.GrasslandStone, 0f, 1.28f, 1f)]
    [InlineData(ObjectID.DesertCactus, 0f, 1.28f, 1f)]
    public void What_stands_in_front_of_the_robot_turns_see_through_if_its_kind_is_translucent(ObjectID id, float robotX, float robotY, float alpha)
    {
        using var world = new PlayerWorld();
        UpperObjectCtrl upper = world.PlaceObject(id, ObjectAt);
        world.Spawn(new Vec2(robotX, robotY));

        world.Frames(3);

        Assert.Equal(alpha, upper.sprRend.color.a);
        Assert.Equal(1f, upper.sprRend.color.r);
    }

    [Fact]
    public void Walking_from_behind_to_in_front_and_away_brings_the_picture_back()
    {
        using var world = new PlayerWorld();
        UpperObjectCtrl tree = world.PlaceObject(ObjectID.GrasslandTree, ObjectAt);
        world.Spawn(new Vec2(0.9f, 1.28f));
        world.Frames(3);
        Assert.Equal(0.5f, tree.sprRend.color.a);

        world.Hold(Key.S);
        world.Seconds(0.6f);
        Assert.True(world.playerPosition.y < ObjectAt.y);
        // Walking past selects it, so it may carry the selection's tint; it is whole again either way.
        Assert.Equal(1f, tree.sprRend.color.a);

        world.Hold(Key.W);
        world.Seconds(0.6f);
        world.Hold(Key.D);
        world.Seconds(1.5f);
        Assert.True(world.playerPosition.x > 5f);
        Assert.Equal(Rgba.white, tree.sprRend.color);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_robot_that_dies_behind_a_tree_leaves_it_white_selected_or_not(bool selected)
    {
        using var world = new SelectionWorld();
        UpperObjectCtrl tree = world.PlaceObject(ObjectID.GrasslandTree, ObjectAt);
        world.Spawn(new Vec2(0f, 1.28f));
        world.world.Frames(3);
        Assert.Equal(0.5f, tree.sprRend.color.a);
        if (selected)
        {
            world.Select(tree.transform.position);
            // The selected tree keeps the selection's tint and is see-through all the same.
            world.world.Frames(2);
            Assert.Equal(world.finder.selectionColor.WithAlpha(0.5f), tree.sprRend.color);
        }

        world.world.player.health = 0;
        world.world.Frames(2);

        Assert.Equal(Rgba.white, tree.sprRend.color);
    }
}
