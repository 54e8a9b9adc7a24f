/*
 * Checks how PlayerCtrl.health is clamped and shown on its bar, and what a death does to the quick
 * slots, the block under the robot and the selected object. A write to health is stored and drawn
 * at once, so those asserts follow it directly. The outcome of a death is read after one more
 * frame. By then the static references to the robot compare equal to null, so whatever a test
 * needs from the robot's position is fetched beforehand.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Player;
using Botworks.Game.Tests.Items;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Player;

/// <summary>Health clamping and its bar; death with and without room for the bag.</summary>
public sealed class PlayerHealthTests
{
    /// <summary>
    /// The empty middle slot tells the two outcomes apart: a bag lists just the two filled stacks
    /// in slot order, while a death without a bag must leave the gap where it was.
    /// </summary>
    private const string Carried = "StoneRes:990 _ WoodLogRes:5";

    [Theory]
    [InlineData(100, 150, 100, false)]
    [InlineData(100, 100, 100, false)]
    [InlineData(100, 99, 99, true)]
    [InlineData(100, 25, 25, true)]
    [InlineData(200, 150, 150, true)]
    [InlineData(200, 1, 1, true)]
    public void Health_is_kept_at_most_the_maximum_and_the_bar_shows_the_fraction_below_full(int max, int written, int stored, bool barShown)
    {
        using var world = new PlayerWorld();
        PlayerCtrl player = world.Spawn(Vec2.zero);
        // The maximum is set before health is written, because the write is clamped against it:
        // 150 is stored as 100 under a maximum of 100 but stays 150 under 200.
        PlayerCtrl.healthMax = max;

        player.health = written;

        Assert.Equal(stored, player.health);
        Assert.Equal(barShown, player.healthIndicator!.activeSelf);
        if (!barShown)
            return;
        // 150 of 200 gives 0.75: the bar is scaled to 0.75 in width, keeps its full height and
        // takes the gradient's colour at 0.75.
        float fraction = (float)stored / max;
        Transform bar = player.healthIndicator.transform.GetChild(0);
        Assert.Equal(new Vec2(fraction, 1f), bar.localScale);
        Assert.Equal(player.healthGradient.Evaluate(fraction), bar.gameObject.GetBehaviour<SpriteRenderer>()!.color);
    }

    [Fact]
    public void A_new_robot_has_full_health_and_no_bar()
    {
        using var world = new PlayerWorld();
        PlayerCtrl player = world.Spawn(Vec2.zero);

        Assert.Equal(100, player.health);
        Assert.False(player.healthIndicator!.activeSelf);
    }

    [Theory]
    [InlineData(null, false, true)]
    [InlineData(ObjectID.GrasslandGrass, false, true)]
    [InlineData(ObjectID.GrasslandTree, false, false)]
    [InlineData(ObjectID.TundraStone, false, false)]
    [InlineData(ObjectID.OreIron, false, false)]
    [InlineData(null, true, false)]
    public void A_dying_robot_empties_its_quick_slots_into_a_bag_only_on_bare_ground_or_grass(ObjectID? standingThere, bool building, bool bagDropped)
    {
        using var world = new PlayerWorld(quickSlots: Carried);
        PlayerCtrl player = world.Spawn(Vec2.zero);
        // The block is looked up while the robot lives, since playerPosition goes through
        // PlayerCtrl.thisCtrl, which is gone after the death.
        BlockCtrl block = world.BlockAt(world.playerPosition);
        if (standingThere != null)
            world.PlaceObject(standingThere.Value, block.transform.position);
        SceneObject? existingBuilding = building ? world.scene.CreateObject("Building") : null;
        block.buildingOnMe = existingBuilding;

        player.health = -5;
        world.Frames(1);

        Assert.True(GeneralCtrl.player == null);
        Assert.True(PlayerCtrl.thisCtrl == null);
        if (bagDropped)
        {
            Assert.Equal("_ _ _", world.Slots);
            // Grass that stood here has been removed, and the bag is now registered as the block's
            // building.
            Assert.True(block.objectOnMe == null);
            ContainerItemCtrl bag = block.buildingOnMe!.GetBehaviour<ContainerItemCtrl>()!;
            Assert.Equal("StoneRes:990 WoodLogRes:5", StackNotation.Write(bag.itemsList.Select(s => (s.id, s.count))));
            Assert.All(bag.itemsList, s => Assert.Equal(FeedItemFromType.NOONE, s.fromType));
        }
        else
        {
            Assert.Equal(Carried, world.Slots);
            // In the tree, stone and ore rows existingBuilding is null, so this checks that no bag
            // was put on the block; in the building row it checks that the building was not
            // replaced.
            Assert.Equal(existingBuilding, block.buildingOnMe);
        }
    }

    [Fact]
    public void Two_killing_hits_in_one_frame_blow_up_one_robot()
    {
        using var world = new PlayerWorld(quickSlots: Carried);
        GeneralCtrl._explosionTemplate = new ObjectTemplate("Explosion").With<ExplosionMark>();
        PlayerCtrl player = world.Spawn(Vec2.zero);

        // Both writes come before the next frame, so the second one reaches a robot that is
        // already dying. The count of marks shows whether it set off another explosion.
        player.health = 0;
        player.health = -10;
        world.Frames(1);

        var explosions = new List<ExplosionMark>();
        world.scene.FindAll(explosions);
        Assert.Single(explosions);
    }

    [Fact]
    public void A_dying_robot_gives_the_selected_object_its_own_colour_back()
    {
        using var world = new SelectionWorld();
        PlayerCtrl player = world.Spawn(Vec2.zero);
        UpperObjectCtrl stone = world.PlaceObject(ObjectID.GrasslandStone, new Vec2(3.6f, 0f));
        world.Select(stone.transform.position);
        // Confirms that the stone is tinted before the death; without this, the white colour
        // checked below could mean it was never selected.
        Assert.Equal(world.finder.selectionColor, stone.sprRend.color);

        player.health = 0;
        world.world.Frames(1);

        Assert.Equal(Rgba.white, stone.sprRend.color);
        Assert.True(UpperFinderCollectorCtrl.prevSelectedBlock == null);
    }

    /// <summary>
    /// An empty marker carried by the explosion template, so that FindAll can count the explosions
    /// in the scene.
    /// </summary>
    private sealed class ExplosionMark : Behaviour
    {
    }
}
