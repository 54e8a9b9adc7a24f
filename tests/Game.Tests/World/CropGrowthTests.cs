/*
 * Runs one crop on one block through UpperObjectScene and checks how it grows, dries, dies and
 * ripens. The tests set growingProgress or gidrationLevel directly to reach a moment at once, then
 * run a few frames so that the crop's own update reacts. Water at or below 0.4 stops growth, and a
 * full growingMaxTime ends a period, in which the biome decides whether a planted crop survives.
 */
using Botworks.Game.Foundation;
using Botworks.Game.World;
using Botworks.Platform.Physics;

namespace Botworks.Game.Tests.World;

public class CropGrowthTests
{
    private static UpperObjectScene Planted(BiomID biome, ObjectID crop, int stage = 0)
    {
        var world = new UpperObjectScene(biome, crop, stage, isPlayerCrops: true);
        // Watered before its first frame, so a crop from here starts out able to grow and without
        // need of water.
        world.upper.gidrationLevel = 1f;
        world.Frames(1);
        return world;
    }

    [Theory]
    [InlineData(BiomID.Desert, ObjectID.Crops_Carrot, true)]
    [InlineData(BiomID.Desert, ObjectID.Crops_RedBerries, true)]
    [InlineData(BiomID.Arctic, ObjectID.Crops_Carrot, true)]
    [InlineData(BiomID.Arctic, ObjectID.Crops_BlueBerries, false)]
    [InlineData(BiomID.Jungle, ObjectID.Crops_BlueBerries, true)]
    [InlineData(BiomID.Jungle, ObjectID.Crops_Tomato, false)]
    [InlineData(BiomID.Grassland, ObjectID.Crops_Carrot, false)]
    [InlineData(BiomID.Grassland, ObjectID.Crops_RedBerries, false)]
    public void At_the_end_of_a_growth_period_a_crop_dies_or_grows_by_biome(BiomID biome, ObjectID crop, bool dies)
    {
        UpperObjectScene world = Planted(biome, crop);
        // Puts the crop at the end of its period, so the next frames decide its fate without the
        // whole time being simulated.
        world.upper.growingProgress = world.upper.growingMaxTime;

        world.Frames(2);

        if (dies)
        {
            Assert.True(world.upper == null);
            // A dead crop must also release its block, or the block would go on counting as
            // occupied.
            Assert.True(world.block.objectOnMe == null);
        }
        else
        {
            Assert.Equal(1, world.upper.spriteID);
            // Growth starts over for the new stage instead of carrying on from the old period's
            // end.
            Assert.True(world.upper.growingProgress < 1f);
            Assert.True(world.upper.machineableResourcesCount >= 6);
        }
    }

    [Theory]
    [InlineData(BiomID.Arctic, 700f)]
    [InlineData(BiomID.Desert, 150f)]
    [InlineData(BiomID.Jungle, 600f)]
    [InlineData(BiomID.Grassland, 500f)]
    public void A_dry_crop_does_not_grow_but_keeps_drying_down_to_zero(BiomID biome, float secondsToDryOut)
    {
        ObjectID crop = biome == BiomID.Arctic ? ObjectID.Crops_BlueBerries : ObjectID.Crops_Tomato;
        UpperObjectScene world = Planted(biome, crop);
        // 0.4 is the highest level that still counts as dry, so growth must stand still from the
        // first frame.
        world.upper.gidrationLevel = 0.4f;
        world.upper.growingProgress = 0f;

        world.Frames(10);

        Assert.Equal(0f, world.upper.growingProgress);
        // A full level lasts secondsToDryOut, so in the desert it falls by 1/150 a second. This
        // holds for a dry crop too.
        Assert.Equal(0.4f - 10 * UpperObjectScene.FrameTime / secondsToDryOut, world.upper.gidrationLevel, 4);

        // From 0.4 the desert crop is dry after about 60 s, but 150 s are run, so the level must
        // stop at zero and not go below it.
        world.Frames((int)(secondsToDryOut / UpperObjectScene.FrameTime));

        Assert.Equal(0f, world.upper.gidrationLevel);
        Assert.Equal(0, world.upper.spriteID);
    }

    [Fact]
    public void A_watered_crop_grows_by_the_frame_time()
    {
        UpperObjectScene world = Planted(BiomID.Grassland, ObjectID.Crops_Corn);
        // Planted has already run a frame, so the progress is measured from here and not from
        // zero.
        float before = world.upper.growingProgress;

        world.Frames(5);

        Assert.Equal(before + 5 * UpperObjectScene.FrameTime, world.upper.growingProgress, 4);
    }

    [Theory]
    [InlineData(BiomID.Arctic, ObjectID.Crops_RedBerries, UpperObjectCtrl.UpperObjectsLayer)]
    [InlineData(BiomID.Grassland, ObjectID.Crops_BushesGrassland, UpperObjectCtrl.UpperObjectsLayer)]
    [InlineData(BiomID.Grassland, ObjectID.Crops_Carrot, UpperObjectCtrl.UpperObjectsWalkableLayer)]
    public void A_ripening_crop_is_watered_and_tall_ones_block_the_way(BiomID biome, ObjectID crop, string layer)
    {
        UpperObjectScene world = Planted(biome, crop, stage: 1);
        // Half full is enough to grow but far from 1, so a level near 1 afterwards can come only
        // from ripening. Two decimals leave room for the drying of a frame.
        world.upper.gidrationLevel = 0.5f;
        world.upper.growingProgress = world.upper.growingMaxTime;

        world.Frames(2);

        Assert.Equal(UpperObjectCtrl.RipeStage, world.upper.spriteID);
        Assert.Equal(1f, world.upper.gidrationLevel, 2);
        Assert.Equal(layer, PhysicsLayers.LayerToName(world.upper.gameObject.layer));

        // A further period on a ripe crop must not advance the stage, and must leave the
        // machineable stock at its maximum.
        world.upper.growingProgress = world.upper.growingMaxTime;
        world.Frames(2);

        Assert.Equal(UpperObjectCtrl.RipeStage, world.upper.spriteID);
        Assert.Equal(world.upper.maxmachineableResourcesCount, world.upper.machineableResourcesCount);
    }

    [Theory]
    [InlineData(1.5f, 1f, false)]
    [InlineData(-1f, 0f, true)]
    [InlineData(0.4f, 0.4f, true)]
    [InlineData(0.41f, 0.41f, false)]
    public void Water_is_clamped_and_the_marker_shows_when_a_planted_crop_needs_water(float set, float stored, bool marker)
    {
        UpperObjectScene world = Planted(BiomID.Grassland, ObjectID.Crops_Beet);

        world.upper.gidrationLevel = set;

        Assert.Equal(stored, world.upper.gidrationLevel);
        // A marker that does not exist counts as hidden. 0.4 shows it and 0.41 does not, so the
        // limit itself belongs to the dry side.
        Assert.Equal(marker, world.upper.waterIndicator != null && world.upper.waterIndicator.activeSelf);
    }

    [Fact]
    public void A_seed_preview_waits_without_collision_until_it_is_planted()
    {
        var world = new UpperObjectScene(BiomID.Grassland, ObjectID.Crops_Carrot, 0, isPlayerCrops: true);
        // The preview is set before the first frame, which is why this test does not go through
        // Planted.
        world.upper.MakeAsGhost(true);
        world.upper.growingProgress = 0f;

        world.Frames(3);

        Assert.False(world.upper.shape!.enabled);
        Assert.True(world.upper.tipArrow != null && world.upper.tipArrow.activeSelf);
        Assert.Equal(0.9f, world.upper.sprRend.color.a);
        Assert.Equal(0f, world.upper.growingProgress);

        world.upper.MakeAsGhost(false);
        // Planting alone would not prove growth; the crop needs water above the dry limit before
        // its progress can move.
        world.upper.gidrationLevel = 1f;
        world.Frames(3);

        Assert.True(world.upper.shape.enabled);
        Assert.False(world.upper.tipArrow.activeSelf);
        Assert.True(world.upper.growingProgress > 0f);
    }

    [Fact]
    public void A_generated_ripe_crop_is_watered_and_never_grows()
    {
        var world = new UpperObjectScene(BiomID.Desert, ObjectID.Crops_Corn, UpperObjectCtrl.RipeStage, isPlayerCrops: false);
        // A period that has run out would kill a planted carrot in the desert, so surviving this
        // shows that growth is not applied to a generated crop.
        world.upper.growingProgress = world.upper.growingMaxTime;

        world.Frames(3);

        Assert.True(world.upper != null);
        Assert.Equal(1f, world.upper.gidrationLevel);
        Assert.True(world.upper.waterIndicator == null);
    }
}
