/*
 * Checks what the robot's ground refresh leaves on PlayerCtrl and MusicCtrl, and which clip a
 * footstep takes from the ground. Each test builds its own PlayerWorld, alters blocks by hand,
 * spawns the robot and, where a refresh has to notice something, steps RefreshFrames before
 * asserting. Spawn itself runs one frame, so anything the robot must meet on arrival is set before
 * it. The footstep tests call PlayFootsteps directly and read the clip left on the audio source.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Logistics;
using Botworks.Game.Player;
using Botworks.Game.World;
using Botworks.Platform.Audio;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Player;

/// <summary>What the ground refresh tells the pickup, the biome the music hears, and footsteps by ground.</summary>
public sealed class PlayerGroundTests
{
    // A refresh looks at the ground every 0.2 s; this waits for at least one.
    private const int RefreshFrames = 12;

    public enum Offer { Nothing, Water, Crop }

    [Theory]
    [InlineData(BiomID.waterBlock, false, 0f, "BalloonEmpty:1", Offer.Water)]
    [InlineData(BiomID.waterBlock, false, 0f, "_", Offer.Nothing)]
    [InlineData(BiomID.waterBlock, false, 0f, "BalloonWithWater:1", Offer.Nothing)]
    [InlineData(BiomID.Grassland, true, 0.2f, "BalloonWithWater:1", Offer.Crop)]
    [InlineData(BiomID.Grassland, true, 0.2f, "BalloonEmpty:1", Offer.Nothing)]
    [InlineData(BiomID.Grassland, true, 0.6f, "BalloonWithWater:1", Offer.Nothing)]
    [InlineData(BiomID.Grassland, false, 0.2f, "BalloonWithWater:1", Offer.Nothing)]
    [InlineData(BiomID.waterColdedBlock, true, 0.2f, "BalloonWithWater:1", Offer.Nothing)]
    public void The_ground_under_the_robot_offers_water_to_an_empty_balloon_and_a_thirsty_planted_crop_to_a_full_one(
        BiomID ground, bool playerCrop, float water, string carried, Offer expected)
    {
        using var world = new PlayerWorld(ground, carried);
        // The crop stands there in every row, the water rows included, so an empty balloon gets
        // its water offer even with a crop on the block.
        UpperObjectCtrl crop = world.PlaceObject(ObjectID.Crops_Carrot, Vec2.zero);
        crop.isPlayerCrops = playerCrop;
        PlayerCtrl player = world.Spawn(Vec2.zero);
        // After the crop's start, which waters crops that nobody planted.
        crop.gidrationLevel = water;
        // 12 frames of 0.02 s make 0.24 s, just over one refresh interval.
        world.Frames(RefreshFrames);

        // Both fields are checked in every row, so an offer of one kind also proves the other is
        // null. A planted crop at 0.2 with a full balloon gives a null block and the crop; at 0.6
        // both are null.
        Assert.Equal(expected == Offer.Water ? world.BlockAt(Vec2.zero) : null, player.waterBlockUnderPlayer);
        Assert.Equal(expected == Offer.Crop ? crop : null, player.cropUnderPlayer);
        Assert.True(player.conveyorUnderPlayer == null);
    }

    [Fact]
    public void A_building_counts_as_sand_and_offers_only_a_belt_leaving_water_and_crop_as_they_were()
    {
        using var world = new PlayerWorld(BiomID.waterBlock, "BalloonEmpty:1");
        PlayerCtrl player = world.Spawn(Vec2.zero);
        BlockCtrl block = world.BlockAt(Vec2.zero);
        Assert.Equal(BiomID.waterBlock, player.currentBiom);
        world.Frames(RefreshFrames);
        Assert.Equal(block, player.waterBlockUnderPlayer);

        BuildigInfoCtrl belt = GeneratorCtrl.CreateBuildingAtHitByItemID(block, ItemID.ConveyorBeltTier1, 0);
        world.Frames(RefreshFrames);
        Assert.Equal(BiomID.SandBlocks, player.currentBiom);
        Assert.Equal(belt.GetBehaviour<ConveyorCtrl>(), player.conveyorUnderPlayer);

        // The chest is a bare object without a ConveyorCtrl, and it takes the belt's place as the
        // block's building. The belt offer must therefore go back to null while the ground still
        // counts as sand.
        block.buildingOnMe = world.scene.CreateObject("Chest");
        world.Frames(RefreshFrames);

        Assert.Equal(BiomID.SandBlocks, player.currentBiom);
        Assert.True(player.conveyorUnderPlayer == null);
        // This is the block offered before anything was built, so a refresh over a building leaves
        // the earlier offer in place and does not clear it.
        Assert.Equal(block, player.waterBlockUnderPlayer);
    }

    [Fact]
    public void The_music_follows_the_biome_region_of_the_block_under_the_robot()
    {
        using var world = new PlayerWorld();
        // LayGround gives every block the Grassland region, and this changes the region of one
        // block but not its myBiom. A change of music can then come only from myGlobalBiom.
        world.BlockAt(new Vec2(3.6f, 0f)).myGlobalBiom = BiomID.Desert;
        world.Spawn(Vec2.zero);
        Assert.Equal(BiomID.Grassland, MusicCtrl.currentGlobalBiom);

        // The robot is moved without walking, so it is the next refresh that has to notice the new
        // block.
        world.player.transform.position = new Vec2(3.6f, 0f);
        world.Frames(RefreshFrames);

        Assert.Equal(BiomID.Desert, MusicCtrl.currentGlobalBiom);
    }

    [Theory]
    [InlineData(BiomID.Desert, false, "sand")]
    [InlineData(BiomID.SandBlocks, false, "sand")]
    [InlineData(BiomID.Grassland, true, "sand")]
    [InlineData(BiomID.Arctic, false, "snow")]
    [InlineData(BiomID.Grassland, false, "just")]
    [InlineData(BiomID.Jungle, false, "just")]
    public void A_footstep_sounds_like_the_ground_underfoot(BiomID ground, bool building, string expected)
    {
        using var world = new PlayerWorld(ground);
        // The chest goes down before Spawn because Spawn's frame is the only one that runs before
        // the footstep. On Grassland it turns the expected clip from "just" to "sand".
        if (building)
            world.BlockAt(Vec2.zero).buildingOnMe = world.scene.CreateObject("Chest");
        PlayerCtrl player = world.Spawn(Vec2.zero);
        // With one clip in each set, the clip's name tells which set was chosen.
        player.sandSteps = new[] { Clip("sand") };
        player.snowSteps = new[] { Clip("snow") };
        player.justSteps = new[] { Clip("just") };

        player.PlayFootsteps();

        Assert.Equal(expected, player.audSrc!.clip!.name);
    }

    [Fact]
    public void A_footstep_waits_for_the_last_one_to_end()
    {
        using var world = new PlayerWorld(BiomID.Grassland);
        PlayerCtrl player = world.Spawn(Vec2.zero);
        player.justSteps = new[] { Clip("first") };
        player.PlayFootsteps();

        // The set is swapped so that a second start would show up by name. No frame runs between
        // the two calls, so the first clip has had no time to end.
        player.justSteps = new[] { Clip("second") };
        player.PlayFootsteps();

        Assert.Equal("first", player.audSrc!.clip!.name);
    }

    private static AudioClip Clip(string name) => new(name, new float[4410], 44100);
}
